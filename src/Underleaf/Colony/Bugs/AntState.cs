namespace Underleaf.Colony;

/// <summary>What a bug of the colony's map is doing.</summary>
public enum AntState
{
    Wandering,

    /// <summary>On its way to a mine.</summary>
    Collecting,

    /// <summary>On its way home with a load.</summary>
    Returning,

    Battling,

    /// <summary>Pausing between two legs of a stroll.</summary>
    Idling,

    Dead,

    /// <summary>Walking in towards the nest.</summary>
    ShowUp,
}
