using Underleaf.Battles;

namespace Underleaf.MainScreen;

/// <summary>
/// A button that acts once for a tap, and again and again while it is held. A hold stops counting once the repeats
/// begin, so letting go after repeats acts once more: every press acts at least once, however long it was.
/// </summary>
public class HoldButton(Action onHold) : Button
{
    public const float RequiredHoldTime = 0.4f;
    public const float EventResetTime = 0.1f;

    /// <summary>The longest press that still acts when it is let go.</summary>
    private const float TapTime = 0.5f;

    private bool pointerDown;
    private bool isStartInvoking;
    private float pointerDownTimeStamp;
    private float invokeResetTimeStamp;

    /// <summary>Not once the pointer has slid off, nor once a popup has opened over the button.</summary>
    private bool IsStillHeld => IsUsable && Canvas.WidgetAt(Input.Pointer) == this && !RareBugAttackManager.I.IsBattling;

    protected override void OnPress()
    {
        ResetHold();
        pointerDown = IsStillHeld;
    }

    protected override void OnRelease(bool clicked)
    {
        var acts = pointerDown && clicked && pointerDownTimeStamp <= TapTime;
        ResetHold();
        if (acts)
        {
            onHold();
        }
    }

    protected override void OnUpdate()
    {
        if (pointerDown && !IsStillHeld)
        {
            ResetHold();
        }

        if (!pointerDown)
        {
            return;
        }

        if (!isStartInvoking)
        {
            pointerDownTimeStamp += Time.Delta;
            isStartInvoking = pointerDownTimeStamp > RequiredHoldTime;
        }
        else if ((invokeResetTimeStamp += Time.Delta) >= EventResetTime)
        {
            invokeResetTimeStamp = 0;
            onHold();
        }
    }

    private void ResetHold() => (pointerDown, isStartInvoking, pointerDownTimeStamp, invokeResetTimeStamp) = (false, false, 0, 0);
}
