namespace Underleaf.Collection;

/// <summary>The egg in the colony, which opens the gacha.</summary>
public sealed class BugEgg : Node
{
    /// <summary>Lifts the egg above the tutorial's mask over the map.</summary>
    public bool Raised { get; set; } // PENDING

    public void OpenGachaUI() { } // PENDING

    public void CheckCanRoll() { } // PENDING
}
