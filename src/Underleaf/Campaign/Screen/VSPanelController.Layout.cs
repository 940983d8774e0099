/*
 * Builds the widgets that the versus view and the team-up view share or swap. Whatever belongs to
 * just one view starts at scale 0 or transparent where it has to be animated in, and the show and
 * hide methods bring it up. Changing a start value here changes where those animations begin.
 */
using Underleaf.UiKit;

namespace Underleaf.Campaign;

public sealed partial class VSPanelController
{
    private readonly Ribbon currentStageTxt = Title("ui/ribbon");
    private readonly Ribbon stageTeamUp = Title("ui/ribbon-blue").Scaled(0);
    private readonly Label allyCP = Kit.Text(CampaignPower.Text(0), 56).Within(320);
    private readonly Label enemyCP = Kit.Text("", 56).Within(320);
    private readonly Label enemyName = Kit.Text("", 38).Tinted(Palette.Gold).Within(320);
    private readonly Label allyCPTeamUp = Kit.Text("0", 68);
    private readonly Label statusCP = Kit.Text("", 56);
    /// <summary>
    /// The colour itself is only 30% opaque, so a full fade to 1 still lets the field through.
    /// </summary>
    private readonly ColorBox splashTrans = new(Palette.Ink.WithAlpha(0.3f)) { Alpha = 0 };
    private readonly Image vsIconTrans = Kit.Image("ui/versus", 310);

    /// <summary>Covers what little of the enemy's front row the team-up view would show.</summary>
    private readonly Image teamUpBar = new Image("ui/tab-bar") { LocalScale = new(1, -1), Alpha = 0 }.Docked(Anchor.Top, 0, -16);

    /// <summary>
    /// Holds the splash and both banners, which are switched off together. The versus icon stays
    /// outside, because it still shrinks after this has gone.
    /// </summary>
    private readonly Widget versus;
    private readonly Widget allyBanner;
    private readonly Widget enemyBanner;
    private readonly Widget allyCPTeamUpGO;

    public VSPanelController()
    {
        allyBanner = Banner("ui/banner-blue", side: -1, Kit.Text("Your team", 38).Tinted(Palette.Gold), allyCP);
        enemyBanner = Banner("ui/banner-red", side: 1, enemyName, enemyCP);
        versus = new Widget(splashTrans.Sized(Screen.Width, 220), allyBanner, enemyBanner);
        // The change in power has a holder of its own, so SetCP can put it back to 0, 0 and let it
        // rise from there.
        allyCPTeamUpGO = Kit.Row(
            Kit.Background("ui/pill"),
            Kit.Image(Icon.Power, 88),
            Kit.Text("CP", 48).Tinted(Palette.Gold),
            allyCPTeamUp,
            new Widget(statusCP).Sized(220, 80).Docked(Anchor.Right, -220)).Spaced(14).Sized(null, 116).Padded(32, 0, 48, 0);

        // As large as the whole screen, so that a banner ad cannot shift it against the field.
        this.Sized(Screen.Width, Screen.Height).Docked(Anchor.Top).With(
            versus.At(0, 22), vsIconTrans.At(0, 22), allyCPTeamUpGO.At(0, 660).Scaled(0),
            teamUpBar, currentStageTxt, stageTeamUp);
    }

    /// <summary>
    /// The text stays empty until Show fills it in. The fight's title is made here too, so the
    /// ribbons keep the same size and place.
    /// </summary>
    public static Ribbon Title(string picture) => Kit.Ribbon("", picture).Sized(720, null).Docked(Anchor.Top, 0, 4);

    /// <summary>
    /// side is -1 for the left and 1 for the right. At -1 the banner stands at -340 and its text at
    /// +10 within it, a little towards the middle; at 1 both signs turn round.
    /// </summary>
    private static Widget Banner(Picture picture, int side, Label name, Label power) => new Widget(
        new Image(picture).Sized(900, 244).Scaled(0.72f),
        Kit.Column(name, power).Spaced(0).At(side * -10, 6)).At(side * 340, 0).Scaled(0);
}
