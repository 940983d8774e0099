using Underleaf.MainScreen;

namespace Underleaf.Tutorial;

/// <summary>What a stage introduces, and the line that tells the player what to do with it.</summary>
/// <param name="Subject">Hidden until its stage comes.</param>
/// <param name="InWorld">For a stage on the map, the thing that stands in the light.</param>
public sealed record GameObjectTutorial(string Line, Node Subject, Node? InWorld = null)
{
    public void SetActive(bool active) => Subject.Active = active;

    /// <summary>Lifts a stage's control above the mask and points at it, or lets it down again.</summary>
    public void EnableOverrideSorting(bool enable)
    {
        if (InWorld is null && Subject is Widget widget)
        {
            widget.Raised = enable;
            (widget as MainTab)?.Hand.Active = enable;
        }
    }
}
