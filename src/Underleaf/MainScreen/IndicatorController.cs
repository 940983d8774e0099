namespace Underleaf.MainScreen;

/// <summary>Keeps one indicator on its target, even while that indicator is hidden.</summary>
public sealed class IndicatorController : Singleton<IndicatorController>
{
    private TargetIndicator? followed;

    /// <summary>It takes the place of the one before.</summary>
    public void AddTargetIndicator(TargetIndicator indicator) => followed = indicator;

    protected override void OnLateUpdate()
    {
        if (followed.Exists())
        {
            followed.UpdateTargetIndicator();
        }
    }
}
