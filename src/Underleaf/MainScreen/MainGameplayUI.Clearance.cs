using Underleaf.Records;
using Underleaf.Tutorial;

namespace Underleaf.MainScreen;

public sealed partial class MainGameplayUI
{
    /// <summary>The rectangles of the canvas that the screen's buttons, texts and panels take up, and the tutorial's guide while it runs.</summary>
    /// <param name="roomForMore">
    /// Whether to keep room for what may come: an opener that joins the right-hand column, and the settings' drop-down.
    /// </param>
    public List<Rect> Taken(bool roomForMore)
    {
        var taken = new List<Rect>();
        if (NewUserData.Cache.tutorialStep < TutorialSteps.Finished)
        {
            taken.Add(TutorialUI.GuideBand);
        }

        foreach (var group in ButtonGroups)
        {
            Gather(group);
        }

        Gather(SettingPopup.I);

        // The under-attack and raid openers join the right-hand column when they come.
        var column = rightColumn.CanvasRect;
        if (roomForMore)
        {
            taken.Add(column with { Min = column.Min - new Vector2(0, OpenerSize + OpenerGap) });
            taken.Add(SettingPopup.DropDownArea);
        }

        return taken;

        void Gather(Node node)
        {
            if (!node.Active)
            {
                return;
            }

            if (node is Widget { CanvasRect: var rect } widget && (widget is Control || widget is Label { Text.Length: > 0 } || widget.BlocksPointer)
                && !(rect.Width >= Screen.Width && rect.Height >= Screen.Height))
            {
                taken.Add(rect);
            }

            foreach (var child in node.Children)
            {
                Gather(child);
            }
        }
    }
}
