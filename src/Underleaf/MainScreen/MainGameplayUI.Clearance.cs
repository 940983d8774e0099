using Underleaf.Records;
using Underleaf.Tutorial;

namespace Underleaf.MainScreen;

public sealed partial class MainGameplayUI
{
    /// <summary>The rectangles of the canvas that the screen's buttons, texts and panels take up, and the tutorial's guide while it runs.</summary>
    public List<Rect> Taken()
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
