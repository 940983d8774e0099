using Underleaf.UiKit;

namespace Underleaf.Tutorial;

/// <summary>Darkens and blocks the whole screen but for a circle of light that follows a thing of the world.</summary>
public sealed class SpotlightMask : Widget
{
    /// <summary>In world units.</summary>
    private const float LightRadius = 13;

    /// <summary>Only the middle of the light takes presses, so that nothing near the target can be hit.</summary>
    private const float OpenShare = 0.5f;

    private static readonly Picture Light = "ui/spotlight";

    private Vector2 center;
    private float radius;

    public SpotlightMask() => this.Filling().Blocking().Hidden().With(Hand);

    public Node? Target { get; set; }
    public TutorialHand Hand { get; } = new();

    protected override void OnEnable() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        if (Target.Exists() && Camera.Main is { } camera)
        {
            (center, radius) = (camera.WorldToCanvas(Target.Position), LightRadius * camera.Zoom);
            Hand.At(center);
        }
    }

    protected override bool Covers(Vector2 local) => Vector2.Distance(local, center) > radius * OpenShare;

    protected override void OnDraw(Painter painter)
    {
        var (screen, light, shade) = (Screen.Rect, Rect.Around(center, new(2 * radius)), TutorialUI.Shade);
        painter.Draw(Light, light, shade);
        painter.Fill(new(screen.Min, new(screen.Max.X, light.Min.Y)), shade);
        painter.Fill(new(new(screen.Min.X, light.Max.Y), screen.Max), shade);
        painter.Fill(new(new(screen.Min.X, light.Min.Y), new(light.Min.X, light.Max.Y)), shade);
        painter.Fill(new(new(light.Max.X, light.Min.Y), new(screen.Max.X, light.Max.Y)), shade);
    }
}
