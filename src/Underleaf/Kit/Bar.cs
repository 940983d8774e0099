namespace Underleaf.UiKit;

/// <summary>A progress bar with a caption on it.</summary>
public sealed class Bar : Slider
{
    internal Bar(Picture fill, float height) : base(Kit.Background(Kit.BarTrack), new Image(fill).Filling(Math.Min(9, height * 0.15f))) =>
        Label = Add(Kit.Text("", Math.Min(40, height * 0.68f)).Filling(12, 0, 12, 2));

    public Label Label { get; }
}
