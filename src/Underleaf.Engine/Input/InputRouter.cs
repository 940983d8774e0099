/*
 * Turns one frame's queued input into calls on the widgets and colliders, and into the state that
 * Input reads. Deliver empties the queue entry by entry; a press picks its list, control and
 * collider once, and later moves and the release go to those, wherever the pointer has got to. A
 * control inside a list can lose its press to scrolling.
 */
using Kind = Underleaf.Engine.InputQueue.Kind;

namespace Underleaf.Engine;

/// <summary>Hands input to the control, list or collider that it is meant for.</summary>
internal sealed class InputRouter
{
    /// <summary>A press that moves this far inside a list scrolls the list instead.</summary>
    private const float ScrollThreshold = 20;

    private Control? pressedControl;
    private ScrollView? pressedList;
    private Collider? pressedCollider;
    private Vector2 pressedAt;

    public Vector2 Pointer { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool IsDown { get; private set; }
    public bool IsPressingWorld { get; private set; }
    public float Pinch { get; private set; }
    public HashSet<Key> HeldKeys { get; } = [];
    public HashSet<Key> PressedKeys { get; } = [];
    public InputField? Focus { get; set; }

    public void Deliver(InputQueue queue)
    {
        (PointerDelta, Pinch) = (Vector2.Zero, 0);
        PressedKeys.Clear();
        while (queue.Entries.TryDequeue(out var entry))
        {
            // Caught for each entry, so that a handler that throws does not keep the rest of the
            // queue from being delivered.
            try
            {
                Deliver(entry);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        // Raised once a frame while the press lasts, even if the pointer stood still; a press
        // released within the same frame gets none.
        if (pressedCollider.Exists())
        {
            pressedCollider.RaiseDragged();
        }
    }

    private void Deliver(InputQueue.Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.Down:
                // A second press without a release between ends the first one, without a click.
                Release(completed: false);
                Press(entry.Point);
                break;
            case Kind.Move:
                Move(entry.Point);
                break;
            case Kind.Up:
                // Moves first, so that the click is judged where the pointer came up and a last
                // jump can still turn into a scroll.
                Move(entry.Point);
                Release(completed: true);
                break;
            // Over a widget the wheel never pinches, even if no list is there to turn.
            case Kind.Wheel when Canvas.WidgetAt(Pointer) is { } widget:
                widget.FindInParents<ScrollView>()?.TurnWheel(entry.Point.Y);
                break;
            case Kind.Wheel:
                Pinch += entry.Point.Y;
                break;
            case Kind.KeyDown:
                HeldKeys.Add(entry.Key);
                // Kept until the next delivery, so a key that goes down and up within one frame
                // still counts as pressed.
                PressedKeys.Add(entry.Key);
                Focus?.Press(entry.Key);
                if (entry.Key == Key.Escape)
                {
                    Canvas.EscapeButton()?.Click();
                }

                break;
            case Kind.KeyUp:
                HeldKeys.Remove(entry.Key);
                break;
            case Kind.Text:
                Focus?.Type(entry.Text!);
                break;
        }
    }

    private void Press(Vector2 point)
    {
        (Pointer, pressedAt, IsDown) = (point, point, true);
        var widget = Canvas.WidgetAt(point);
        IsPressingWorld = widget is null && Screen.Rect.Contains(point);
        pressedList = widget?.FindInParents<ScrollView>();
        pressedControl = widget?.FindInParents<Control>() is { IsUsable: true } control ? control : null;
        pressedCollider = IsPressingWorld ? Input.ColliderAt(point) : null;
        pressedList?.Grab();
        pressedControl?.Press();
        pressedCollider?.RaisePressed();
    }

    private void Move(Vector2 point)
    {
        var step = IsDown ? point - Pointer : Vector2.Zero;
        Pointer = point;
        PointerDelta += step;
        // Pressed at 0 and moved to 15, the control keeps the press; at 25 it is released
        // unclicked, and the list is dragged by the last step, 10.
        if (pressedList is { } list && (list.IsDragged || Vector2.Distance(point, pressedAt) > ScrollThreshold))
        {
            var control = pressedControl;
            pressedControl = null;
            control?.Release(clicked: false);
            list.Drag(step);
        }

        pressedControl?.Drag();
    }

    private void Release(bool completed)
    {
        // Cleared before any handler runs, so that one that throws leaves no press behind.
        var (control, list, collider) = (pressedControl, pressedList, pressedCollider);
        (pressedControl, pressedList, pressedCollider, IsDown, IsPressingWorld) = (null, null, null, false, false);
        list?.LetGo();
        if (control.Exists())
        {
            control.Release(completed && control.IsUsable && Canvas.WidgetAt(Pointer)?.FindInParents<Control>() == control);
        }

        if (collider.Exists())
        {
            collider.RaiseReleased();
        }
    }
}
