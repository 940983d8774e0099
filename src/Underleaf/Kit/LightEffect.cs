namespace Underleaf.UiKit;

/// <summary>Two suns of rays that turn against each other behind a reward. It takes up no room.</summary>
public sealed class LightEffect : Widget
{
    private readonly Image bigYellowLight;
    private readonly Image smallYellowLight;

    public LightEffect(float size)
    {
        this.Sized(0);
        bigYellowLight = Add(Kit.Image("ui/rays", size).Tinted(Palette.Gold));
        smallYellowLight = Add(Kit.Image("ui/rays", size * 0.7f).Tinted(Palette.Paper.WithAlpha(0.7f)));
        Add(Kit.Image("ui/glow", size * 0.7f).Tinted(Palette.Gold));
    }

    public void DeactiveEffect() => Active = false;

    protected override void OnUpdate()
    {
        bigYellowLight.LocalRotation -= 360f / 6 * Time.Delta;
        smallYellowLight.LocalRotation += 360f / 4 * Time.Delta;
    }
}
