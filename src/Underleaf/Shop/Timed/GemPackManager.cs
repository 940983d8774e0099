namespace Underleaf.Shopping;

/// <summary>The offer of gems for an ad. It belongs on the canvas just behind the main popups.</summary>
public sealed class GemPackManager : Singleton<GemPackManager>
{
    // PENDING
    public bool OpenNotEnoughGemPopup() => IsDestroyed;
}
