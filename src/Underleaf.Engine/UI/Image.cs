namespace Underleaf.Engine;

/// <summary>
/// A picture in the UI. One with slice margins stretches over the widget; any other keeps its proportions, and a single
/// given side decides the other.
/// </summary>
public class Image(Picture? picture = null) : Widget, IColored
{
    public Picture? Picture { get; set => Change(ref field, value); } = picture;
    public Color Color { get; set; } = Color.White;

    /// <summary>The share that is shown: from the left or, when <see cref="Radial"/>, clockwise from the top.</summary>
    public float FillAmount { get; set; } = 1;

    public bool Radial { get; set; }

    /// <summary>Lets a picture without slice margins lose its proportions.</summary>
    public bool Distorts { get; set; }

    private bool KeepsProportions => !Distorts && Picture?.File.Slice is null;

    protected override void OnDraw(Painter painter)
    {
        if (Picture is not { } shown || FillAmount <= 0)
        {
            return;
        }

        var fit = LaidOutRect.Size / shown.Size;
        var rect = KeepsProportions ? Rect.Around(Vector2.Zero, shown.Size * Math.Min(fit.X, fit.Y)) : LaidOutRect;
        var filled = rect with { Max = new(float.Lerp(rect.Min.X, rect.Max.X, Math.Min(FillAmount, 1)), rect.Max.Y) };
        if (FillAmount < 1 && Radial)
        {
            painter.DrawPie(shown, rect, Color, FillAmount);
        }
        else if (FillAmount < 1 && KeepsProportions)
        {
            painter.PushClip(filled);
            painter.Draw(shown, rect, Color);
            painter.PopClip();
        }
        else
        {
            painter.Draw(shown, filled, Color);
        }
    }

    private protected override Vector2 MeasureContent()
    {
        var natural = Picture?.Size ?? Vector2.Zero;
        return Picture is not null && KeepsProportions ? natural * (Width / natural.X ?? Height / natural.Y ?? 1) : natural;
    }
}

/// <summary>A rectangle of one colour: a dimming, a curtain, a rule.</summary>
public class ColorBox(Color color) : Widget, IColored
{
    public Color Color { get; set; } = color;

    protected override void OnDraw(Painter painter) => painter.Fill(LaidOutRect, Color);
}
