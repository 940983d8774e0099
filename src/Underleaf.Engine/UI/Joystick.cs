namespace Underleaf.Engine;

public enum JoystickMode
{
    /// <summary>The stick stays in its place and is always shown.</summary>
    Fixed,

    /// <summary>The stick appears wherever the pointer goes down.</summary>
    Floating,
}

/// <summary>An on-screen stick. The widget is the area that takes the press; the arrow keys move it too.</summary>
public class Joystick : Control
{
    private readonly Widget pad;
    private readonly Widget knob;
    private Vector2 pulled;

    /// <param name="pad">The stick's base, placed where it rests in fixed mode.</param>
    public Joystick(Widget pad, Widget knob) : base(pad.With(knob)) => (this.pad, this.knob) = (pad, knob);

    public JoystickMode Mode { get; set; }

    /// <summary>Horizontal and vertical, each from -1 to 1, and at most 1 long.</summary>
    public Vector2 Direction => IsPressed ? pulled : IsUsable ? Input.Arrows : Vector2.Zero;

    private float Reach => pad.Size.X / 2;

    protected override void OnPress()
    {
        if (Mode == JoystickMode.Floating)
        {
            pad.Position = Input.Pointer;
        }

        OnDrag();
    }

    protected override void OnDrag()
    {
        var pull = pad.ToLocal(Input.Pointer) / Reach;
        pulled = pull.Length() > 1 ? pull.Normalized() : pull;
    }

    protected override void OnRelease(bool clicked) => pad.LocalPosition = Vector2.Zero;

    protected override void OnUpdate()
    {
        knob.LocalPosition = Direction * Reach * 0.6f;
        pad.Alpha = Mode == JoystickMode.Fixed || IsPressed || Direction != Vector2.Zero ? 1 : 0;
    }
}
