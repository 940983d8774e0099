namespace Brennock;

/// <summary>A toggle that is one of two pictures on a background.</summary>
public sealed class SwapImageToggle : Toggle
{
    public SwapImageToggle(Widget background, Picture onImage, Picture offImage, float iconSize)
        : base(new Image(onImage).Sized(iconSize), new Image(offImage).Sized(iconSize)) => Add(background).SiblingIndex = 0;
}
