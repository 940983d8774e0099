using System.Globalization;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.Shopping;

namespace Underleaf.Christmas;

/// <summary>The end of a Christmas arena run: it pays the candy, counts it up, and offers another try or the way back.</summary>
public sealed partial class FinishChristmasController : PopupSingleton<FinishChristmasController>
{
    private const float FirstCount = 2;
    private const float SecondCount = 1.5f;
    private const float BeforeCounting = 2;
    private const float BetweenCounts = 2.5f;

    private int candyNum;

    /// <param name="isWin">Whether the clock ran out; otherwise the player's bug died.</param>
    /// <param name="level">The player's level as shown, 0 after a death.</param>
    /// <param name="top">The player's place, 1 for the first.</param>
    public void Show(bool isWin, int score, int level, int top)
    {
        ShowPopup();
        AudioManager.I.Play(SoundID.Event_end_game);
        title.Label.Text = isWin ? "Time's up!" : "You were eaten!";
        buttons.Active = false;
        CheckNoAd();

        var bonus = ChristmasReward.PlaceBonus(top);
        candyNum = ChristmasReward.LevelCandy(level);
        scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
        bonusCaption.Text = $"Place {top}";
        bonusText.Text = bonus.ToString(CultureInfo.InvariantCulture);
        rewardText.Text = "0";

        var record = WeeklyEventData.Load();
        record.AddPlayTimes();
        record.weeklyEventCandy += candyNum + bonus;
        record.Save();
        FirebaseManager.LogWeeklyEvent(isWin);
        StartRoutine(CountUp(score, bonus));
    }

    /// <summary>The offer to remove all ads, unless taken; and the try again button as the day's turns stand.</summary>
    public void CheckNoAd()
    {
        noAdBtn.Active = !NewUserData.Cache.isRemoveAds_all;
        adIcon.Active = !ChristmasTurns.HasFreeTurn;
        tryAgainBtn.Text = ChristmasTurns.Label("Try Again");
    }

    protected override void LoadData() { }

    private static void OnTryAgain() => ChristmasTurns.Play();

    private static void OnReturnToMain()
    {
        if (!GameSceneManager.I.IsSwitching)
        {
            AudioManager.I.PlayClickBtn();
            GameSceneManager.I.LoadMainScene(static () => UIMainManager.I.ShowChristmasPopup());
        }
    }

    private void OnPurchaseNoAds()
    {
        Packs.Grant(IAPProductId.remove_ads_all);
        CheckNoAd();
    }

    /// <summary>Turns the score into the level's candy, and then the place's bonus into the rest.</summary>
    private IEnumerator<Wait> CountUp(int score, int bonus)
    {
        yield return Wait.Seconds(BeforeCounting);
        this.AnimateNumber(scoreText, score, 0, FirstCount);
        this.AnimateNumber(rewardText, 0, candyNum, FirstCount);
        yield return Wait.Seconds(BetweenCounts);
        this.AnimateNumber(bonusText, bonus, 0, SecondCount);
        var counting = this.AnimateNumber(rewardText, candyNum, candyNum + bonus, SecondCount);
        yield return Wait.Seconds(SecondCount);

        // The count may be a frame from its end; the buttons come with the whole sum.
        counting.Dispose();
        (bonusText.Text, rewardText.Text) = ("0", (candyNum + bonus).ToString(CultureInfo.InvariantCulture));
        buttons.Active = true;
    }
}
