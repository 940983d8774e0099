using Underleaf.UiKit;

namespace Underleaf.MainScreen;

/// <summary>An entry of the wooden bar. Until the tutorial has introduced it, it is inactive and a lock shows in its place.</summary>
public sealed class MainTab : Button
{
    private const float TabWidth = 212;
    private const float TabHeight = 184;

    private readonly Image padlock = Kit.Image("icons/lock", 76);

    /// <param name="isHome">The middle entry stands taller, on paper.</param>
    public MainTab(Picture icon, string caption, Action onClick, bool isHome = false)
    {
        if (isHome)
        {
            this.Sized(232, 216).With(
                Kit.Background("ui/tab-active"),
                Kit.Image(icon, 150).At(0, 26),
                Kit.PaperText(caption, 46).Docked(Anchor.Bottom, 0, 14));
        }
        else
        {
            this.Sized(TabWidth, TabHeight).With(
                Kit.Image("ui/glow", 170).Tinted(Palette.Paper.WithAlpha(0.3f)).At(0, 20),
                Kit.Image(icon, 118).At(0, 22),
                Kit.Text(caption, 36).Docked(Anchor.Bottom, 0, 14));
        }

        this.OnClick(onClick).With(Badge, Hand);
        padlock.Alpha = 0.55f;
        Slot = new Widget(padlock.Docked(Anchor.Bottom, 0, 54), this).Sized(Width, Height);
    }

    /// <summary>The tab's place in the bar, which stays while the tab is locked.</summary>
    public Widget Slot { get; }

    public Image Badge { get; } = Kit.Badge().Docked(Anchor.TopRight, 24, 2).Hidden();
    public TutorialHand Hand { get; } = new TutorialHand().Hidden();

    protected override void OnEnable() => padlock.Active = false;

    protected override void OnDisable()
    {
        base.OnDisable();
        padlock.Active = true;
    }
}
