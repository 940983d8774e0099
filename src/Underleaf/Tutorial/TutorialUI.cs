namespace Underleaf.Tutorial;

/// <summary>Leads a new player through the colony. Its mask lies over screens and popups; what is raised shows through.</summary>
public sealed class TutorialUI : Node
{
    public const int REQUIRED_CAMPAIGN_STAGE = 3;

    // PENDING: all below.
    public Widget UITutorialMask { get; } = new();

    public void TriggerTutorial() { }

    public void StartTutorial() { }

    public void ShowUITutorialMask(bool show) { }

    public void ShowIngameTutorialMask(bool show) { }
}
