/*
 * Draws the egg with its nest and badge, and opens the gacha when it is tapped outside a battle.
 * CheckCanRoll compares the saved gems and board and sets the badge; it runs when the node is
 * enabled, on a gem update and when the gacha popup hides. OnUpdate reads only the badge's state,
 * so the wobble follows it.
 */
using Underleaf.Battles;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Collection;

/// <summary>The egg in the colony, which opens the gacha. It wears a badge and wobbles while the player could recruit.</summary>
public sealed class BugEgg : Node
{
    private const int DrawOrder = 3;
    private const float TapRadius = 5.5f;
    private const float WobblePeriod = 2.4f;
    private const float WobbleTime = 0.8f;
    private const float WobbleDegrees = 10;

    private readonly Sprite straw = new("colony/egg-nest");
    private readonly Sprite egg = new Sprite("colony/egg").At(0, -1.7f);
    private readonly Sprite canBuyNotification = new Sprite("ui/badge").At(3, 3.8f).Scaled(1.2f);

    public BugEgg()
    {
        this.With(straw, egg, canBuyNotification);
        Add(new ColliderEventTrigger(new CircleCollider(TapRadius).Named("egg"), OpenGachaUI));
        this.Listen(EventID.OnGemUpdate, CheckCanRoll);
        straw.Order = egg.Order = canBuyNotification.Order = DrawOrder;
    }

    public bool ShowsBadge => canBuyNotification.Active;

    /// <summary>
    /// Each read wraps the current GachaData.Cache anew, so no board is held here that could go
    /// stale.
    /// </summary>
    private static GachaBoard Board => new(GachaData.Cache);

    /// <summary>
    /// An expired board counts as a full one of three, since it is due to be replaced.
    /// </summary>
    public static int GachaCardLeft() => Board.IsExpired ? GachaBoard.Slots : Board.CardsLeft;

    public void OpenGachaUI()
    {
        // The tap is dropped before the click sound and the tutorial step, so a battle leaves both
        // untouched.
        if (RareBugAttackManager.I.IsBattling)
        {
            return;
        }

        AudioManager.I.PlayClickBtn();
        UIMainManager.I.ShowGachaUI();
        if (NewUserData.Cache.tutorialStep == TutorialSteps.Egg)
        {
            UIManager.I.TutorialUI.StartTutorial();
            HideButtonsManager.I.ShowButton(1, 0.25f);
        }
    }

    public void CheckCanRoll()
    {
        var gems = NewUserData.Cache.gemNum;
        canBuyNotification.Active = Board.CanRoll(gems);
        Quorlin.Log($"Egg: {GachaCardLeft()} cards left, {gems} gems, badge {ShowsBadge}");
    }

    protected override void OnEnable() => CheckCanRoll();

    protected override void OnUpdate()
    {
        // Here t runs from 0 to 3 over 2.4 seconds, so the egg moves for the first 0.8 seconds and
        // rests for 1.6. SinPi(5 * t) makes two and a half swings, and 1 - t damps them to
        // nothing: at 0.08 seconds t is 0.1 and the angle is 10 * 1 * 0.9 = 9 degrees.
        var t = (float)(Time.Game % WobblePeriod) / WobbleTime;
        egg.LocalRotation = ShowsBadge && t < 1 ? WobbleDegrees * float.SinPi(5 * t) * (1 - t) : 0;
    }
}
