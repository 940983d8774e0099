using Underleaf.Battles;

namespace Underleaf.MainScreen;

/// <summary>A button that acts once for a tap, and again and again while it is held.</summary>
public class HoldButton(Action onHold) : Button
{
    public const float RequiredHoldTime = 0.5f;
    public const float EventResetTime = 0.1f;

    private bool pointerDown;
    private float heldFor;
    private float nextRepeatAt;

    /// <summary>Not once the pointer has slid off, nor once a popup has opened over the button.</summary>
    private bool IsStillHeld => IsUsable && Canvas.WidgetAt(Input.Pointer) == this && !RareBugAttackManager.I.IsBattling;

    protected override void OnPress() => (pointerDown, heldFor, nextRepeatAt) = (IsStillHeld, 0, RequiredHoldTime + EventResetTime);

    protected override void OnRelease(bool clicked)
    {
        var isTap = pointerDown && clicked && heldFor < RequiredHoldTime + EventResetTime;
        pointerDown = false;
        if (isTap)
        {
            onHold();
        }
    }

    protected override void OnUpdate()
    {
        pointerDown = pointerDown && IsStillHeld;
        if (pointerDown && (heldFor += Time.Delta) >= nextRepeatAt)
        {
            nextRepeatAt = heldFor + EventResetTime;
            onHold();
        }
    }
}
