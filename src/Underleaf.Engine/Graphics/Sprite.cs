namespace Underleaf.Engine;

/// <summary>Something drawn in the world. It can also stand among widgets, where it needs a scale of <see cref="PixelsPerUnit"/>.</summary>
public abstract class Visual : Node, ISorted, IColored
{
    /// <summary>Design pixels of a picture that make one world unit.</summary>
    public const float PixelsPerUnit = 20;

    private protected static readonly Matrix3x2 ArtToWorld = Matrix3x2.CreateScale(1 / PixelsPerUnit);

    public int Order { get; set; }

    /// <summary>
    /// Whether it may be drawn before or after others of its order that also may, as one of a crowd that overlap in
    /// no set way. Such visuals are drawn after the rest of their order, those from one page of the atlas together.
    /// </summary>
    public bool InAnyOrder { get; set; }

    /// <summary>The page of the atlas that it last drew from, by number; 0 for none.</summary>
    internal int DrewFrom { get; set; }

    /// <summary>Multiplies the picture's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A colour laid over the whole shape, as thickly as its alpha says: frost, or the flash of a hit.</summary>
    public Color Overlay { get; set; }
}

/// <summary>A picture in the world, placed by its origin.</summary>
public class Sprite(Picture? picture = null) : Visual
{
    public Picture? Picture { get; set; } = picture;

    /// <summary>The width in the parent's units; setting it sets the scale.</summary>
    public float Width
    {
        get => Scale * Picture!.Size.X / PixelsPerUnit;
        set => Scale = value * PixelsPerUnit / Picture!.Size.X;
    }

    protected override void OnDraw(Painter painter)
    {
        if (Picture is { } shown)
        {
            painter.Draw(shown, ArtToWorld, Color);
            if (Overlay.A > 0)
            {
                painter.Draw(shown.Sheet, shown.Cell, shown.Bounds, ArtToWorld, Overlay, Sampling.Silhouette);
            }
        }
    }
}

/// <summary>A seamless picture repeated over an area round the node: a ground.</summary>
public sealed class TiledSprite(Picture picture, Vector2 area) : Visual
{
    public Picture Picture { get; set; } = picture;

    protected override void OnDraw(Painter painter) =>
        painter.Tile(Picture, Rect.Around(Vector2.Zero, area), Picture.Size / PixelsPerUnit, Color);
}
