namespace Underleaf.Engine;

/// <summary>A widget that reacts to the pointer. Its look is its children.</summary>
public abstract class Control : Widget
{
    protected Control(params ReadOnlySpan<Node> children) : base(children) => BlocksPointer = true;

    public bool IsPressed { get; private set; }

    private protected Vector2 LocalPointer => ToLocal(Input.Pointer);

    internal void Press()
    {
        IsPressed = true;
        OnPress();
    }

    internal void Drag()
    {
        if (IsPressed)
        {
            OnDrag();
        }
    }

    internal void Release(bool clicked)
    {
        if (IsPressed)
        {
            IsPressed = false;
            OnRelease(clicked);
        }
    }

    protected override void OnDisable() => Release(clicked: false);

    protected virtual void OnPress() { }

    protected virtual void OnDrag() { }

    /// <param name="clicked">Whether the press ended on this control, with the control still usable.</param>
    protected virtual void OnRelease(bool clicked) { }
}

public class Button(params ReadOnlySpan<Node> children) : Control(children)
{
    public event Action? Clicked;

    public event Action? Pressed;

    /// <summary>Raised at the end of every press, clicked or not.</summary>
    public event Action? Released;

    /// <summary>
    /// Whether Escape clicks it: the way out of what it stands in, such as a popup's close button. Escape clicks the
    /// frontmost such button, and only when a tap on it would reach it.
    /// </summary>
    public bool AnswersEscape { get; set; }

    /// <summary>Whether the button dips under the pointer. A whole-screen one should not.</summary>
    public bool Dips { get; init; } = true;

    internal bool LooksPressed => IsPressed && Dips;

    /// <summary>Does what a click does, without the pointer.</summary>
    public void Click() => Clicked?.Invoke();

    protected override void OnPress() => Pressed?.Invoke();

    protected override void OnRelease(bool clicked)
    {
        Released?.Invoke();
        if (clicked)
        {
            Click();
        }
    }
}

public static class ButtonExtensions
{
    public static T OnClick<T>(this T button, Action action) where T : Button
    {
        button.Clicked += action;
        return button;
    }
}

/// <summary>A button that is on or off, and shows one of two looks accordingly.</summary>
public class Toggle : Button
{
    private readonly Widget on;
    private readonly Widget off;

    public Toggle(Widget on, Widget off, bool isOn = true) : base(on, off)
    {
        (this.on, this.off, IsOn) = (on, off, isOn);
        Clicked += () =>
        {
            IsOn = !IsOn;
            ValueChanged?.Invoke(IsOn);
        };
    }

    /// <summary>Raised by a click, not by setting <see cref="IsOn"/>.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => on.Active;
        set => (on.Active, off.Active) = (value, !value);
    }
}
