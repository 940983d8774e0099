namespace Underleaf.DevTools;

/// <summary>Writes the frame rate into the label that it is added to.</summary>
public sealed class FPSCheck : Node
{
    private Label fpsText = null!;

    protected override void OnStart() => fpsText = (Label)Parent!;

    // Real time: game time runs fast at double speed and stands still under an ad.
    protected override void OnUpdate() => fpsText.Text = Time.RealDelta > 0 ? $"{1 / Time.RealDelta:0.0}" : fpsText.Text;
}
