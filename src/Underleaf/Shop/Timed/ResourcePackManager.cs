namespace Underleaf.Shopping;

/// <summary>The offer of rice and weed for an ad. It belongs on the canvas just in front of the main popups.</summary>
public sealed class ResourcePackManager : Singleton<ResourcePackManager>
{
    // PENDING
    public bool OpenNotEnoughResourcePopup() => IsDestroyed;
}
