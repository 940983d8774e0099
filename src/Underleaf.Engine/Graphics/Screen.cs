namespace Underleaf.Engine;

/// <summary>The canvas that the game is designed on: 1080 by 1920 units, origin in the middle, y up.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;
    public const float Aspect = Width / Height;

    public static Vector2 Size => new(Width, Height);
    public static Rect Rect => Rect.Around(Vector2.Zero, Size);

    /// <summary>The part of the canvas that nothing covers: no notch, no banner.</summary>
    public static Rect SafeArea
    {
        get => PerRun<State>.Value.SafeArea;
        set => PerRun<State>.Value.SafeArea = value;
    }

    /// <summary>Canvas units that the pointer crosses with one pixel. The window keeps it up to date.</summary>
    public static float UnitsPerPixel
    {
        get => PerRun<State>.Value.UnitsPerPixel;
        set => PerRun<State>.Value.UnitsPerPixel = value;
    }

    /// <summary>Where the canvas lies in a window, in that window's units from its top left.</summary>
    public static Rect Fit(Vector2 window)
    {
        var size = Vector2.Round(Size * Math.Min(window.X / Width, window.Y / Height));
        var corner = Vector2.Truncate((window - size) / 2);
        return new(corner, corner + size);
    }

    /// <summary>The canvas point under a point of a window, measured from its top left.</summary>
    public static Vector2 FromWindow(Vector2 point, Vector2 window)
    {
        var viewport = Fit(window);
        return (point - viewport.Center) / viewport.Size * new Vector2(Width, -Height);
    }

    private sealed class State
    {
        public Rect SafeArea { get; set; } = Rect;
        public float UnitsPerPixel { get; set; } = 2;
    }
}
