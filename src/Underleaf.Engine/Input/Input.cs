namespace Underleaf.Engine;

public enum Key { Left, Right, Up, Down, Backquote, Enter, Escape, Backspace }

/// <summary>The pointer and the keys as of this frame. Positions are on the canvas.</summary>
public static class Input
{
    public static Vector2 Pointer => Router.Pointer;

    /// <summary>How far the pressed pointer has moved in this frame.</summary>
    public static Vector2 PointerDelta => Router.PointerDelta;

    public static Vector2 PointerInWorld => Camera.Main?.CanvasToWorld(Pointer) ?? Vector2.Zero;
    public static bool IsPointerDown => Router.IsDown;

    /// <summary>Whether the pointer is down and went down on no widget.</summary>
    public static bool IsPressingWorld => Router.IsPressingWorld;

    public static bool IsPointerOverUi => Canvas.WidgetAt(Pointer) is not null;

    /// <summary>Notches that the wheel has turned over the world in this frame; positive spreads the fingers.</summary>
    public static float Pinch => Router.Pinch;

    /// <summary>The direction of the arrow keys, at most 1 long. Zero while a field takes the keys.</summary>
    public static Vector2 Arrows => Router.Focus is not null
        ? Vector2.Zero
        : new Vector2(Held(Key.Right) - Held(Key.Left), Held(Key.Up) - Held(Key.Down)).Normalized();

    private static InputRouter Router => App.Current.Router;

    public static bool WasPressed(Key key) => Router.PressedKeys.Contains(key);

    /// <summary>The collider that a press at a canvas point would reach if no widget were in the way.</summary>
    public static Collider? ColliderAt(Vector2 point) => Camera.Main is { } camera
        ? Physics.OverlapPoint(camera.CanvasToWorld(point)).Where(hit => hit.TakesPointer).MaxBy(hit => hit.PointerPriority)
        : null;

    private static int Held(Key key) => Router.HeldKeys.Contains(key) ? 1 : 0;
}
