namespace Underleaf.UiKit;

/// <summary>A title on a ribbon.</summary>
public sealed class Ribbon : Image
{
    internal Ribbon(string title, Picture picture) : base(picture) => Label = Add(Kit.Text(title, 68).Filling(150, 40, 150, 56));

    public Label Label { get; }
}
