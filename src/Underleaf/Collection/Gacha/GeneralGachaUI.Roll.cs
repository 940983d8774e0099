using Underleaf.Records;
using Underleaf.Services;
using Underleaf.Shopping;
using Underleaf.UiKit;

namespace Underleaf.Collection;

// Paying for a pick, and the show that reveals it. The pick is decided and saved before the show begins.
public sealed partial class GeneralGachaUI
{
    private const float FirstStepTime = 0.05f;
    private const float LastStepTime = 0.75f;
    private const float SlowdownPerSecond = 0.15f;
    private const float TickTime = 0.5f;
    private const float NewBoardDelay = 1;

    /// <summary>While a roll is shown, no button of the screen reacts.</summary>
    public bool IsRolling
    {
        get;
        private set
        {
            field = value;
            frame.Interactable = backBtn.Active = !value;
            frame.FindAll<TextButton>().ForEach(button => button.Interactable = !value);
        }
    }

    /// <summary>The tutorial asks for no more gems than the player has, so that it can always go on.</summary>
    private int Price => IsTeaching ? (int)Math.Clamp(NewUserData.Cache.gemNum, 0, Board.Price) : Board.Price;

    /// <summary>Pays gems for a pick, be it the first of a board or a later one.</summary>
    public void Recruit()
    {
        var price = Price;
        if (NewUserData.Cache.gemNum >= price)
        {
            FirebaseManager.LogResourcesEvent(
                ResourceLogType.gem, price, isIn: false, ResourceLogWhy.gacha, ResourceLogWhere.main);
            Roll(IsTeaching ? GetCardByIndex(TutorialPick) : GetCard(), price);
        }
        else if (!GemPackManager.I.OpenNotEnoughGemPopup())
        {
            NotificationPopup.Show("Not enough gem!", Icon.Gem);
        }
    }

    public void RollOneMoreTimeGem() => Recruit();

    public void RollOneMoreTimeAds() => AdsManager.I.ShowRewardedAd(RollForAd, RewardLogWhy.gacha);

    private void RollForAd()
    {
        gachaData.rollAgainTimesLeft--;
        Roll(GetCard(), gems: 0);
    }

    private GachaCardStat GetCard() => Board.Draw(Rng.Value);

    private GachaCardStat GetCardByIndex(int index) => Board.Rewards()[Math.Min(index, Board.CardsLeft - 1)];

    private void Roll(GachaCardStat winner, int gems)
    {
        Quorlin.Log($"Gacha winner: {winner.Bug}");
        var remainCards = Board.Rewards().ConvertAll(reward => cards[reward.Slot]);
        IsRolling = true;
        StopPointing();
        Board.Take(winner, NewUserData.Cache, gems);
        StartRoutine(SelectingCard(remainCards, cards[winner.Slot]));
    }

    private IEnumerator<Wait> SelectingCard(List<GachaCardContainer> remainCards, GachaCardContainer winner)
    {
        remainCards.ForEach(slot => slot.ShowHalo(false));
        if (remainCards.Count > 1)
        {
            yield return Wait.For(Spin(remainCards, winner));
        }
        else
        {
            SelectCard(remainCards, winner);
        }

        winner.ShowHalo(true);
        winner.ShowWinPrizeFx(true);
        this.PostEvent(EventID.OnUpdateGeneralCard, winner.Card.BugName);
        AudioManager.I.Play(SoundID.Win_gacha);
        yield return Wait.Until(() => !winner.Card.IsUpdating);

        winner.ShowWinPrizeFx(false);
        winner.ShowNewBanner(false);
        winner.Ticked();
        remainCards.Remove(winner);
        remainCards.ForEach(slot => slot.Show());
        yield return Wait.Seconds(TickTime);

        guaranteeBar.UpdateGuaranteeSlider(gachaData);
        if (remainCards.Count == 0)
        {
            yield return Wait.Seconds(NewBoardDelay);
            ShowRewards();
        }

        IsRolling = false;
        ShowOffer();
    }

    /// <summary>Runs the spotlight round the cards, slower and slower, until it is slow enough to stay on the winner.</summary>
    private static IEnumerator<Wait> Spin(List<GachaCardContainer> slots, GachaCardContainer winner)
    {
        var start = Time.Game;
        for (var step = 0; ; step++)
        {
            var slot = slots[step % slots.Count];
            var rollingTime = Math.Min(FirstStepTime + SlowdownPerSecond * (float)(Time.Game - start), LastStepTime);
            SelectCard(slots, slot);
            AudioManager.I.Play(SoundID.Gacha_select);
            if (rollingTime >= LastStepTime && slot == winner)
            {
                yield break;
            }

            yield return Wait.Seconds(rollingTime);
        }
    }

    private static void SelectCard(List<GachaCardContainer> slots, GachaCardContainer selected)
    {
        foreach (var slot in slots)
        {
            slot.Selected(slot == selected);
        }
    }
}
