/*
 * Creates the widgets of the battle screen and wires their clicks: the header, the controls along
 * the bottom, the intro, the dialogs and the result panels. Build does not decide what is seen in
 * a battle; ResetControls, BattleIntro, BeginBattle and BattleEnd do that by switching Active.
 */
using Underleaf.UiKit;

namespace Underleaf.Battles;

public sealed partial class BattleGameplayUI
{
    private const float Edge = 36;

    private readonly InBattleController header = new();
    private readonly IntroBattleController intro = new();
    private readonly IngameBuffUI ingameBuffUI = IngameBuffUI.Thunder();
    private readonly TutorialHand tutorialHand = new TutorialHand().At(150, 0);
    private readonly RevivePopup revivePopup = new();
    private readonly SurrenderPopup surrenderPopup = new();
    private readonly Label surrenderRankText = Kit.Text("", 96);
    /// <summary>
    /// This and the fields after it are null until the constructor has called Build, since their
    /// click handlers need the instance.
    /// </summary>
    private Widget controls = null!;
    private TextButton fightBtn = null!;
    private TextButton speedUpBtn = null!;
    private Button surrenderBtn = null!;
    private Button returnToMainBtn = null!;
    private Dialog surrenderFinishNoti = null!;

    public FinishBattleUI FinishBattleUI { get; } = new();
    public FinishUnderAttackUI FinishUnderAttackUI { get; } = new();

    private SafeArea Build()
    {
        fightBtn = new TextButton("Fight", ButtonStyle.Primary, "icons/swords").OnClick(BeginBattle).Named("fight");
        fightBtn.Label.FontSize = 76;
        speedUpBtn = new TextButton("x1", ButtonStyle.Wood, "icons/fast").OnClick(OnSetX2Speed);
        // Opens the surrender popup rather than giving up at once.
        surrenderBtn = Kit.IconButton("icons/flag-white", () => ShowSurrenderPopup(true), ButtonStyle.Red).Named("surrender");
        returnToMainBtn = Kit.IconButton("icons/home", ReturnToMain).Named("return");
        // One parent for the buttons and the skill, so that the intro and the return to the colony
        // can show or hide them together while each keeps its own Active flag.
        controls = new Widget(
            Kit.Row(surrenderBtn.Sized(140), returnToMainBtn.Sized(140), speedUpBtn.Sized(250, 140).Named("speed"))
                .Docked(Anchor.BottomLeft, Edge, Edge),
            fightBtn.Sized(520, 180).With(new HeavingUIFx(1.05f), tutorialHand).Docked(Anchor.Bottom, 0, Edge),
            ingameBuffUI.Docked(Anchor.BottomRight, Edge, Edge + 16)).Filling();
        // Return is the only button here, and it leaves the battle through ReturnToMain.
        surrenderFinishNoti = new Dialog(Kit.Popup("Surrendered",
            Kit.PaperText("Your rank", 48),
            surrenderRankText,
            Kit.Button("Return", ReturnToMain).Named("surrender-return")));
        return new(header, controls, intro, surrenderPopup, revivePopup, surrenderFinishNoti, FinishBattleUI, FinishUnderAttackUI);
    }
}
