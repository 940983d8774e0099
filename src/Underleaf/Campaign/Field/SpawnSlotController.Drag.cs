/*
 * Lets the player drag a bug from one slot to another of the same side. A press on an occupied
 * slot creates cloneIcon, which also serves as the sign that a drag is on: while it is null,
 * dragging and releasing do nothing. Dragging keeps SlotBugSwap at the slot under the pointer, and
 * releasing swaps the contents of the two slots.
 */
using Underleaf.Design;
using Underleaf.Services;

namespace Underleaf.Campaign;

public sealed partial class SpawnSlotController
{
    private const int CloneOrder = 55;
    private const float TargetSwell = 1.15f;

    /// <summary>The picture of the bug that follows the pointer.</summary>
    private Sprite? cloneIcon;

    /// <summary>The slot on which the bug would land.</summary>
    private SpawnSlotController? SlotBugSwap
    {
        get;
        set
        {
            // The old target shrinks before the new one swells to 11.4 × 1.15 = 13.11, so setting
            // the same slot again leaves it swollen, and null just restores the last.
            field?.slotBg.Width = Diameter;
            (field = value)?.slotBg.Width = Diameter * TargetSwell;
        }
    }

    private void OnPress()
    {
        Log.Info("Mouse down");
        AudioManager.I.PlayClickBtn();
        if (CampaignManager.Instance.isCoolDown)
        {
            return;
        }

        if (IsEmpty)
        {
            onOpenSelectBug?.Invoke();
            return;
        }

        var row = GameDesign.Bugs.GetBugModel(BugItem.NameItem);
        cloneIcon = Add(new Sprite(row.Sprite) { Width = row.Length * row.CampaignScale * TargetSwell, Order = CloneOrder });
        // Hides the bug itself while its picture is carried, so the slot looks empty though
        // IsEmpty stays false.
        ShowMarks(isLifted: true);
    }

    private void OnDrag()
    {
        if (cloneIcon is not null)
        {
            cloneIcon.Position = Input.PointerInWorld;
            SlotBugSwap = OtherSlotAt(Input.PointerInWorld);
        }
    }

    private void OnRelease()
    {
        if (cloneIcon is null)
        {
            return;
        }

        // Brings the target up to date with the point of release.
        OnDrag();
        cloneIcon.DestroyNow();
        // Shows the bug again even if no swap follows.
        ShowMarks();
        if (SlotBugSwap is { } target)
        {
            SwapBug(target);
        }

        (cloneIcon, SlotBugSwap) = (null, null);
    }

    /// <summary>
    /// Null over its own slot or open ground, where a release changes nothing.
    /// </summary>
    private SpawnSlotController? OtherSlotAt(Vector2 point)
    {
        for (var i = 0; i < Parent!.ChildCount; i++)
        {
            if (Parent.Children[i] is SpawnSlotController slot && slot != this && slot.boxCollider2D.Contains(point))
            {
                return slot;
            }
        }

        return null;
    }

    private void SwapBug(SpawnSlotController other)
    {
        (BugController, other.BugController) = (other.BugController, BugController);
        (BugItem, other.BugItem) = (other.BugItem, BugItem);
        // Both lists are copied before either move, since taking nodes in changes the children
        // being read. An empty target just gives an empty list, which makes the swap a plain move.
        var (ours, theirs) = (slotSpawn.Children.ToList(), other.slotSpawn.Children.ToList());
        TakeIn(theirs);
        other.TakeIn(ours);
    }

    private void TakeIn(List<Node> bugs)
    {
        bugs.ForEach(bug => slotSpawn.Add(bug));
        foreach (var minion in bugs.OfType<MinionController>())
        {
            // A minion's home depends on the slot's position, so it is worked out anew before
            // wandering restarts.
            minion.wanderCenterPoint = BugFactory.MinionHome(Position);
            minion.ChangeState(minion.stateController.wanderState);
        }

        ShowMarks();
    }
}
