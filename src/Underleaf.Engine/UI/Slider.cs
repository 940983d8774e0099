namespace Underleaf.Engine;

/// <summary>A value from 0 to a maximum, shown as a fill. It follows the pointer only when it is made interactable.</summary>
public class Slider : Control
{
    private float amount;
    private float max = 1;

    public Slider(Widget track, Image fill) : base(track, fill)
    {
        Fill = fill;
        Interactable = BlocksPointer = false;
        Value = 0;
    }

    public Image Fill { get; }

    public float MaxValue
    {
        get => max;
        set => Show(amount, value);
    }

    public float Value
    {
        get => amount;
        set => Show(value, max);
    }

    public Tween ValueTo(float value, float duration) => this.TweenTo(() => Value, now => Value = now, value, duration);

    protected override void OnPress() => OnDrag();

    protected override void OnDrag() => Value = (LocalPointer.X / Size.X + 0.5f) * MaxValue;

    private void Show(float value, float maxValue)
    {
        max = Math.Max(maxValue, 0);
        amount = Math.Clamp(value, 0, max);
        Fill.FillAmount = max > 0 ? amount / max : 0;
    }
}
