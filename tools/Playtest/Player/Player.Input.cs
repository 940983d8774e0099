namespace Underleaf.Playtest;

public sealed partial class Player
{
    /// <summary>How long a tap waits afterwards: enough for a popup to finish opening or closing.</summary>
    private const double Settle = 0.26;

    /// <summary>The canvas point that lies <paramref name="x"/> from the left and <paramref name="y"/> from the top.</summary>
    public static Vector2 FromTopLeft(float x, float y) => Screen.FromWindow(new(x, y), Screen.Size);

    /// <summary>
    /// Taps a control or collider by name, then waits a moment, or for <paramref name="settle"/> seconds. It fails on one that
    /// is hidden, covered or disabled.
    /// </summary>
    public void Tap(string name, double settle = Settle) => Tap(Require(Named(name), name), settle);

    /// <summary>Taps the control that shows a text.</summary>
    public void TapText(string text) => Tap(Require(Showing(text), $"\"{text}\""));

    /// <summary>Waits until a control can be tapped, and taps it.</summary>
    public void TapWhenReady(string name, double seconds = 10)
    {
        Until(() => CanTap(name), seconds, name);
        Tap(name);
    }

    /// <summary>Taps a canvas point, then waits a moment, or for <paramref name="settle"/> seconds.</summary>
    public void Tap(Vector2 point, double settle = Settle)
    {
        Hold(point, FrameTime.TotalSeconds);
        Wait(settle);
    }

    public void Hold(string name, double seconds) => Hold(Require(Named(name), name), seconds);

    public void Hold(Vector2 point, double seconds)
    {
        App.Input.PointerDown(point);
        Wait(seconds);
        App.Input.PointerUp(point);
        Frame();
    }

    /// <summary>Drags between canvas points and rests before letting go, so that nothing is flung.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        const int Steps = 10;
        App.Input.PointerDown(from);
        for (var step = 0; step <= Steps; step++)
        {
            App.Input.PointerMove(Vector2.Lerp(from, to, step / (float)Steps));
            Frame();
        }

        Wait(Settle);
        App.Input.PointerUp(to);
        Frame();
    }

    /// <summary>Turns the wheel where the pointer is; positive is away from the player.</summary>
    public void Wheel(float notches)
    {
        App.Input.Wheel(notches);
        Frame();
    }

    /// <summary>Turns the wheel over a list until a named widget in it is in view.</summary>
    public void ScrollTo(string name)
    {
        var widget = Active<Widget>().FindLast(found => found.Name == name) ?? throw new PlayException($"No list holds {name}.\n{Look()}");
        if (widget.FindInParents<ScrollView>() is { } list)
        {
            App.Input.PointerMove(list.Position);
            Wheel((list.Offset - list.OffsetOf(widget)) / ScrollView.WheelStep);
        }
    }

    public void Type(string text)
    {
        App.Input.Text(text);
        Frame();
    }

    public void Press(Key key)
    {
        App.Input.KeyDown(key);
        App.Input.KeyUp(key);
        Frame();
    }

    private Vector2 Require(Target? target, string what) => target?.Point ?? throw new PlayException($"Cannot tap {what}.\n{Look()}");
}
