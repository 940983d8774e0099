/*
 * Builds the arena screen's widgets and handles the start button. The constructor must call Build
 * before anything touches the fields declared here, since they hold null until then; its first
 * ShowTime already writes to the clock's label. The joystick and the pause button stay out of use
 * until StartGame turns them on.
 */
using Underleaf.UiKit;

namespace Underleaf.Christmas;

public sealed partial class UIManager
{
    /// <summary>
    /// The leaderboard stays blank until this many bugs are ranked; after that, a player in eighth
    /// place takes the fifth row.
    /// </summary>
    private const int Rows = 5;

    /// <summary>Gold, silver and bronze cups.</summary>
    private static readonly ImmutableArray<Color> colorsOfRank = [Color.White, Color.Hex(0xD8E4F0), Color.Hex(0xF0A070)];

    private TextButton startBtn = null!;
    private Widget variableJoystickCanvas = null!;
    private Label timeLeftTxt = null!;
    private Label PlayerLevelTxt = null!;
    private Button SurrenderBtn = null!;
    private Bar process = null!;
    private RankRow[] rankRows = null!;

    public Joystick variableJoystick { get; private set; } = null!;
    public ArenaPausePopup SurrenderPopup { get; private set; } = null!;

    private void Build()
    {
        // Made before the tree, which spreads these same rows into the leaderboard column.
        rankRows = [.. Enumerable.Range(0, Rows).Select(_ => new RankRow(colorsOfRank))];
        var pad = new Image("ui/joystick-base").Sized(300).Docked(Anchor.Bottom, 0, 170);
        variableJoystick = new Joystick(pad, new Image("ui/joystick-knob").Sized(130)) { Interactable = false }.Filling().Named("joystick");
        Add(new SafeArea(
            variableJoystickCanvas = new Widget(variableJoystick) { Alpha = 0 }.Filling(),
            Kit.Column(
                Kit.Row(
                    SurrenderBtn = Kit.IconButton("icons/pause", ShowSurrender).Named("surrender").Hidden(),
                    Kit.Row(Kit.Background("ui/pill"), Kit.Image(Icon.Clock, 64), timeLeftTxt = Kit.Text("", 56).Sized(90, null))
                        .Spaced(12).Padded(22, 10, 30, 10)),
                Kit.Row(
                    PlayerLevelTxt = Kit.Text("Lv. 1", 44),
                    process = Kit.Bar(300, 48, "ui/bar-blue")).Spaced(16))
                .Aligned(Anchor.Left).Spaced(16).Docked(Anchor.TopLeft, Kit.Margin, 36),
            Kit.Column([Kit.Background("ui/pill").Tinted(Color.White.WithAlpha(0.8f)), .. rankRows])
                .Spaced(2).Padded(14, 14).Docked(Anchor.TopRight, Kit.Margin, 36),
            startBtn = new TextButton("Start", ButtonStyle.Primary, "icons/play").Sized(460, 160).Named("start").OnClick(OnStartPressed)
                .Docked(Anchor.Bottom, 0, 420),
            SurrenderPopup = new ArenaPausePopup(Resume, BackToMain)));
        // A full bar is one level's experience, matching the LevelProcess that UpgradeScore puts
        // in it.
        process.MaxValue = BugBase.ExpPerLevel;
    }

    private void OnStartPressed()
    {
        Services.AudioManager.I.PlayClickBtn();
        // StartBattle sets IsStartGame, without which the player's bug ignores the joystick;
        // StartGame then enables the stick and starts the clock.
        Game.StartBattle();
        StartGame();
    }
}
