namespace Underleaf.Engine;

/// <summary>A window onto content that is longer than it, moved by dragging, with inertia, or by the wheel. Give it a size.</summary>
public class ScrollView : Widget
{
    /// <summary>How far one notch of the wheel scrolls.</summary>
    public const float WheelStep = 160;

    private readonly Axis axis;
    private float offset;
    private float velocity;
    private float draggedThisFrame;

    public ScrollView(Widget content, Axis axis = Axis.Vertical) : base(content)
    {
        (Content, this.axis) = (content, axis);
        Clips = BlocksPointer = true;
    }

    public event Action? Scrolled;

    public Widget Content { get; }

    /// <summary>The share of its speed that a flung list keeps after a second; 0 for no inertia.</summary>
    public float DecelerationRate { get; set; } = 0.06f;

    /// <summary>Off, the player cannot move the list, but what is in it still reacts.</summary>
    public bool CanScroll { get; set; } = true;

    public bool IsHeld { get; private set; }
    public bool IsDragged { get; private set; }

    /// <summary>How far the window has moved from the content's top or left end.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            velocity = 0;
            MoveTo(value);
        }
    }

    public float MaxOffset => RangeWithin(Size);

    /// <summary>The way the content moves as the offset grows.</summary>
    private Vector2 Forward => axis == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>The offset that puts a widget of the content in the middle, as nearly as the ends allow.</summary>
    public float OffsetOf(Widget widget)
    {
        EnsureLayout();
        var inContent = Vector2.Zero;
        for (Node node = widget; node != this; node = node.Parent!)
        {
            inContent = Vector2.Transform(inContent, node.LocalMatrix);
        }

        return Math.Clamp(offset - Vector2.Dot(inContent, Forward), 0, MaxOffset);
    }

    public Tween ScrollTo(float target, float duration) => this.TweenTo(() => Offset, value => Offset = value, target, duration);

    internal void Grab() => (IsHeld, velocity) = (true, 0);

    internal void LetGo() => IsHeld = IsDragged = false;

    internal void Drag(Vector2 step)
    {
        IsDragged = true;
        var distance = IsUsable && CanScroll ? Vector2.Dot(step, Forward) : 0;
        draggedThisFrame += distance;
        MoveTo(offset + distance);
    }

    internal void TurnWheel(float notches) => Offset -= IsUsable && CanScroll ? notches * WheelStep : 0;

    protected override void OnUpdate()
    {
        var delta = Math.Max(Time.RealDelta, 1e-4f);
        if (IsHeld)
        {
            velocity = float.Lerp(velocity, draggedThisFrame / delta, 0.5f);
        }
        else if (Math.Abs(velocity) > 10)
        {
            velocity *= MathF.Pow(DecelerationRate, delta);
            MoveTo(offset + velocity * delta);
        }

        draggedThisFrame = 0;
    }

    private protected override void ArrangeFlow(Rect area)
    {
        var length = Vector2.Abs(Forward);
        var size = Content.Wanted * length + area.Size * (Vector2.One - length);
        Content.Place(area.Center + Forward * (area.Size - size) / 2, size);
        offset = Math.Min(offset, RangeWithin(LaidOutRect.Size));
        Content.LocalPosition = Forward * offset;
    }

    private float RangeWithin(Vector2 window) => Math.Max(0, Vector2.Dot(Content.Wanted + Padding.Size - window, Vector2.Abs(Forward)));

    private void MoveTo(float target)
    {
        target = Math.Clamp(target, 0, MaxOffset);
        if (target != offset)
        {
            offset = target;
            Content.LocalPosition = Forward * offset;
            Scrolled?.Invoke();
        }
    }
}
