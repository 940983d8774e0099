namespace Underleaf.Playtest;

public sealed partial class Player
{
    /// <summary>How long a tap waits afterwards: enough for a popup to finish opening or closing.</summary>
    private const double Settle = 0.26;

    /// <summary>
    /// Whether a tap that a popup took from under the pointer goes by quietly, as for a player who simply taps again. A
    /// test wants to hear of it; a long run, where popups open on their own at any moment, does not.
    /// </summary>
    public bool ForgivesLostTaps { get; set; }

    /// <summary>The canvas point that lies <paramref name="x"/> from the left and <paramref name="y"/> from the top.</summary>
    public static Vector2 FromTopLeft(float x, float y) => Screen.FromWindow(new(x, y), Screen.Size);

    /// <summary>
    /// Taps a control or collider by name, then waits a moment, or for <paramref name="settle"/> seconds. It fails on one that
    /// is hidden, covered or disabled, and on a control that moves away from under the pointer before it lifts.
    /// </summary>
    public void Tap(string name, double settle = Settle) => Tap(Named(name), name, settle);

    /// <summary>Taps the control that shows a text.</summary>
    public void TapText(string text) => Tap(Showing(text), $"\"{text}\"");

    /// <summary>Taps a control twice within one frame: as fast as a press can be repeated.</summary>
    public void DoubleTap(string name)
    {
        var point = Require(Named(name), name);
        for (var press = 0; press < 2; press++)
        {
            App.Input.PointerDown(point);
            App.Input.PointerUp(point);
        }

        Frame();
    }

    /// <summary>Waits until a control can be tapped and stands still, and taps it.</summary>
    public void TapWhenReady(string name, double seconds = 10)
    {
        Until(() => IsSteady(name), seconds, name);
        Tap(name);
    }

    /// <summary>
    /// Whether a control can be tapped at a point that is still on it a frame later. One that is still growing or sliding
    /// in would move away from under the pointer before it lifts, and the tap would be lost without a word.
    /// </summary>
    public bool IsSteady(string name)
    {
        if (Named(name) is not { Node: Control control } target)
        {
            return CanTap(name);
        }

        Frame();
        return CanTap(name) && Canvas.WidgetAt(target.Point)?.FindInParents<Control>() == control;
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

    /// <summary>Puts the pointer down and keeps it there, as on a joystick, for a frame.</summary>
    public void PointerDown(Vector2 point)
    {
        App.Input.PointerDown(point);
        Frame();
    }

    /// <summary>Moves the pointer, pressed or not, for a frame.</summary>
    public void PointerMove(Vector2 point)
    {
        App.Input.PointerMove(point);
        Frame();
    }

    public void PointerUp(Vector2 point)
    {
        App.Input.PointerUp(point);
        Frame();
    }

    /// <summary>Holds a key down for a while, as on the arrow keys, and lets go.</summary>
    public void HoldKey(Key key, double seconds)
    {
        App.Input.KeyDown(key);
        Wait(seconds);
        App.Input.KeyUp(key);
        Frame();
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

    /// <summary>Taps a target, and fails when it moves away from under the pointer before the pointer lifts.</summary>
    private void Tap(Target? target, string what, double settle = Settle)
    {
        var point = Require(target, what);
        App.Input.PointerDown(point);
        Frame();
        var isLost = target!.Node is Control control && Canvas.WidgetAt(point)?.FindInParents<Control>() != control;
        App.Input.PointerUp(point);
        Frame();
        if (isLost && !ForgivesLostTaps)
        {
            throw new PlayException($"{what} moved away from under the pointer, and the tap was lost.\n{Look()}");
        }

        Wait(settle);
    }

    private Vector2 Require(Target? target, string what) => target?.Point ?? throw new PlayException($"Cannot tap {what}.\n{Look()}");
}
