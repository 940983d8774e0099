namespace Brennock;

/// <summary>Fills the part of the screen that nothing covers, and follows it when a banner comes or goes.</summary>
public sealed class SafeArea(params ReadOnlySpan<Node> children) : Widget(children)
{
    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        var (low, high) = (Screen.SafeArea.Min - Screen.Rect.Min, Screen.Rect.Max - Screen.SafeArea.Max);
        this.Filling(low.X, high.Y, high.X, low.Y);
    }
}
