/*
 * Builds the main screen once, in the constructor: two side columns of openers, a header with the
 * profile and balances, and a footer with the breeding panel and tab bar. The other members of the
 * class reach the widgets through the fields set here, and the tabs through properties. Header and
 * Footer are called while ButtonGroups is filled, and Header also sets foodNumber, which ArrowRoom
 * reads later.
 */
using Underleaf.Shopping;
using Underleaf.UiKit;

namespace Underleaf.MainScreen;

public sealed partial class MainGameplayUI
{
    /// <summary>
    /// PackButtonsController takes its width from this too, and Taken reserves 148 + 36 = 184 below
    /// the right-hand column for one more opener.
    /// </summary>
    internal const float OpenerSize = 148;
    internal const float OpenerGap = 36;

    private const float ColumnTop = 262;

    /// <summary>Where the balances start, below the gear.</summary>
    internal const float CountersTop = 140;

    /// <summary>The right-hand column starts below the settings' drop-down, which opens under the gems.</summary>
    private const float RightColumnTop = SettingPopup.DropDownBottom + 24;
    private const float TabBarHeight = 196;

    private readonly Label userRankText = Kit.Text("", 34);
    private readonly Image noticeDaily = Kit.Badge();
    private readonly Image noticeWheel = Kit.Badge();
    private readonly Image warning = new Image("ui/warning-edge") { Distorts = true }.Filling().Named("warning").Hidden();
    private readonly TargetIndicator targetIndicator;
    private readonly MainTab shopTab;
    private readonly Button battleBtn;
    private readonly Button starterPackBtn;
    private readonly Button openNoAdsPopupBtn;
    private readonly PackButtonsController packButtonsController;
    private readonly Stack leftColumn;
    private readonly Stack rightColumn;
    /// <summary>
    /// Null until Header runs inside the constructor, so nothing may read it before ButtonGroups is
    /// filled.
    /// </summary>
    private FoodNumber foodNumber = null!;

    public MainGameplayUI()
    {
        // ArrowRoom is handed over as a method, not called here: foodNumber does not exist yet,
        // and the room is worked out anew whenever the arrow needs it.
        targetIndicator = new() { Room = ArrowRoom };
        shopTab = new MainTab("icons/shop", "Shop", OpenShop).Named("shop");
        GeneralBugTab = new MainTab("icons/bugs", "Bugs", OpenGeneralBugPanel).Named("bugs");
        NestTab = new MainTab("icons/nest", "Nest", UpgradeNest, isHome: true).Named("nest");
        CampaignTab = new MainTab("icons/map", "Campaign", OpenCampaign).Named("campaign");
        LeaderBoardTab = new MainTab("icons/trophy", "Arena", OpenArenaPopUp).Named("arena");

        // The two pack buttons and their controller are assigned inside this expression. Their
        // order matters: PackButtonsController puts the first active one in front, so Starter
        // comes before No Ads while both are offered.
        leftColumn = SideColumn(Anchor.TopLeft, ColumnTop,
            Kit.Opener("icons/gift", "Daily", OpenDailyPopup).With(noticeDaily).Named("daily"),
            Kit.Opener("icons/wheel", "Wheel", OpenSpinWheelPopup).With(noticeWheel).Named("wheel"),
            packButtonsController = new(
                starterPackBtn = Kit.Opener("icons/starter-pack", "Starter", OpenStarterPackPopup).Named("starter-pack"),
                openNoAdsPopupBtn = Kit.Opener("icons/no-ads", "No Ads", OpenNoAdsPopup).Named("no-ads")));
        // RightColumnTop comes to 444: the balances start at 140, the drop-down at 140 + 120 + 12
        // = 272, it ends at 272 + 120 + 2 * 14 = 420, and 24 is left free.
        rightColumn = SideColumn(Anchor.TopRight, RightColumnTop,
            battleBtn = Kit.Opener("icons/swords", "Battle", Battle).Named("quick-battle"),
            Kit.Opener("icons/christmas", "Event", OpenChristmasPopup).Named("christmas"),
            new TimedPackButtons().Spaced(OpenerGap));

        ButtonGroups = [Header(), leftColumn, rightColumn, Footer()];
        // SettingPopup stays out of ButtonGroups, so the switch that hides the buttons is not
        // faded along with them.
        this.With(warning, new SafeArea([new Image("ui/canopy-top").Docked(Anchor.Top), .. ButtonGroups, new SettingPopup()]));
        Add(targetIndicator);
        // Comes last because the handlers use tabs and badges that must already be built.
        ListenToProfile();
    }

    public AntBreedUI AntBreedUI { get; } = new();
    public MainTab GeneralBugTab { get; }
    public MainTab NestTab { get; }
    public MainTab CampaignTab { get; }
    public MainTab LeaderBoardTab { get; }

    /// <summary>What <see cref="HideButtonsManager"/> fades.</summary>
    public IReadOnlyList<Widget> ButtonGroups { get; }

    /// <summary>Puts a <see cref="Kit.Opener"/> in the right-hand column. An inactive one leaves no gap.</summary>
    public T AddSideButton<T>(T button) where T : Widget => rightColumn.Add(button);

    /// <summary>Between the balances and the breeding panel, so that the arrow to something out of sight covers neither.</summary>
    private Rect ArrowRoom()
    {
        // Canvas heights grow upwards, so the room runs from the upper edge of the breeding panel
        // to the lower edge of the balances. It must contain the middle of the screen, or
        // TargetIndicator.OnEdge gives a wrong point.
        var (top, bottom) = (foodNumber.CanvasRect.Min.Y, AntBreedUI.CanvasRect.Max.Y);
        return new(new(Screen.Rect.Min.X, bottom), new(Screen.Rect.Max.X, top));
    }

    private static Stack SideColumn(Anchor corner, float top, params ReadOnlySpan<Node> openers) =>
        Kit.Column(openers).Spaced(OpenerGap).Docked(corner, Kit.Margin - 2, top);

    private Widget Header()
    {
        var name = Kit.Text("", 42).Within(460);
        var rank = new Widget(Kit.Background("ui/rank"), userRankText).Sized(null, 62).Padded(20, 0, 20, 4);
        var avatar = new Button(new Avatar(176, isMainPlayer: true, name)).Named("avatar").OnClick(OpenAvatarSelector);
        return new Widget(
            Kit.Row(Kit.Background("ui/pill"), name, rank).Spaced(16).Sized(null, 88).Padded(96, 0, 14, 0).Docked(Anchor.TopLeft, 110, 32),
            (foodNumber = new FoodNumber(OpenShop)).Docked(Anchor.TopRight, Kit.Margin - 6, CountersTop),
            avatar.Docked(Anchor.TopLeft, 14, Kit.Margin)).Filling();
    }

    /// <summary>
    /// The tabs enter the row through their Slots, which keep the place and show the padlock while
    /// a tab is inactive. With no spacing, four slots of 212 and the home slot of 232 fill 1080.
    /// The breeding panel sits 196 + 40 = 236 above the bottom, clear of the bar.
    /// </summary>
    private Widget Footer() => new Widget(
        new Image("ui/canopy-bottom").Docked(Anchor.Bottom),
        AntBreedUI.Docked(Anchor.Bottom, 0, TabBarHeight + 40),
        Kit.Row(
            Kit.Background("ui/tab-bar").Blocking(),
            Divider(Anchor.Left),
            Divider(Anchor.Right),
            shopTab.Slot,
            GeneralBugTab.Slot,
            NestTab.Slot,
            CampaignTab.Slot,
            LeaderBoardTab.Slot).Spaced(0).Aligned(Anchor.Bottom).Sized(Screen.Width, TabBarHeight).Docked(Anchor.Bottom)).Filling();

    /// <summary>
    /// An inset of 210 with a width of 5 puts the line over the seam at 212, where the outer tab
    /// ends. Change it together with the tab's width.
    /// </summary>
    private static ColorBox Divider(Anchor side) => new ColorBox(Palette.Pill.WithAlpha(0.7f)).Sized(5, 128).Docked(side, 210, -10);
}
