/*
 * Holds the widgets of the bug panel and arranges them. Build makes the popup once, from the
 * constructor, and fills in the fields that cannot be set where they are declared. The other half
 * of the class then writes levels, prices and stats into these same widgets, while ShowKind writes
 * what depends on the bug alone.
 */
using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Collection;

public sealed partial class GeneralStatUI
{
    /// <summary>
    /// CostText puts both colours into text markup after a "#", so they are kept as bare hex
    /// digits, the last two for opacity.
    /// </summary>
    private const string UpgradableColor = "B4F04EFF";
    private const string NonUpgradableColor = "FF8F7AFF";

    private readonly Ribbon bugName = Kit.Ribbon("");
    private readonly GeneralCard card = new(360) { ShowsPower = false };
    private readonly Particles sparks = CardEffects.Sparks();
    private readonly Label rarityText = Kit.Text("", 56).Within(340);
    private readonly Amount classText = Kit.Amount(Icon.Power, 44);
    private readonly Label CP = Kit.Text("", 60).Within(320);
    private readonly Label ATK = Kit.PaperText("", 52);
    private readonly Label HP = Kit.PaperText("", 52);
    private readonly Label nextATK = Kit.PaperText("", 52).Tinted(Palette.DarkGreen);
    private readonly Label nextHP = Kit.PaperText("", 52).Tinted(Palette.DarkGreen);
    private readonly Amount requiredCardPanel = Kit.Counter("icons/cards", 390);
    private readonly Amount requiredLarvalPanel = Kit.Counter(Icon.Larva, 390);
    private readonly TutorialHand tutorialHand = new TutorialHand().At(190, -10);
    /// <summary>
    /// These three are null until Build assigns them, since their callbacks are instance methods,
    /// which a field initialiser cannot name. Nothing may use them before that.
    /// </summary>
    private GuidedCross closeBtn = null!;
    private TextButton upgradeBtn = null!;
    private Widget frame = null!;

    /// <summary>
    /// The spacer between the two labels takes up the slack, so the gain stays at the far end
    /// however long the current value is.
    /// </summary>
    private static Stack StatRow(Picture icon, Label now, Label gain) =>
        Kit.Row(Kit.Background("ui/inset"), Kit.Image(icon, 80), now, Kit.Spacer(), gain)
            .Sized(Kit.PopupContentWidth, 112).Padded(28, 0, 40, 0);

    /// <summary>
    /// The assignments inside the expression keep hold of widgets that are changed later. The hand
    /// is a child of the upgrade button, so it keeps its place beside it wherever the column puts
    /// the button.
    /// </summary>
    private void Build() => Hold(
        new ColorBox(Palette.Dim).Filling(-Screen.Height).Blocking(),
        frame = Kit.Popup(bugName,
            closeBtn = new GuidedCross(Close),
            BuildStage(),
            Kit.Column(StatRow("icons/attack", ATK, nextATK), StatRow("icons/heart", HP, nextHP)).Spaced(14),
            Kit.Row(requiredCardPanel, requiredLarvalPanel).Spaced(40).Padded(0, 10),
            upgradeBtn = Kit.Button("", Upgrade).Sized(600, 150).Named("upgrade-bug").With(tutorialHand)));

    private Widget BuildStage()
    {
        var facts = Kit.Column(rarityText, classText, Kit.Image(Icon.Power, 130), CP).Spaced(22);
        var stage = Kit.Stage(650, card.At(-180, 4), sparks.At(-180, 40), facts.At(215, 10));
        // The light comes with the stage, so it has to be looked up, and a stage without one would
        // fail here. It takes its place from the sparks, which must therefore be positioned first,
        // on the line above.
        stage.Find<LightEffect>()!.At(sparks.LocalPosition).Scaled(1.4f);
        return stage;
    }

    /// <summary>
    /// Name, rarity and class do not change with the level, so Show calls this once for each
    /// opening and UpdateUI leaves them alone.
    /// </summary>
    private void ShowKind(BugDataStats bug)
    {
        bugName.Label.Text = bug.Name;
        (rarityText.Text, rarityText.Color) = (bug.Rarity.ToString(), Palette.Of(bug.Rarity));
        (classText.Text, classText.Icon.Picture) = (bug.Type.ToString(), Icon.Of(bug.Type));
    }
}
