/*
 * Runs the Christmas event popup: it refills daily turns, sells candy offers, starts arena turns
 * and swaps the music. LoadData refills the turns, refreshes the widgets and starts the countdown,
 * and OnShowComplete starts the wait for the event music. Purchases and plays end in UpdateUI,
 * which reads the stored records again, so the widgets hold no state of their own. Closing the
 * popup opens the pack popup and brings the main music back.
 */
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.Shopping;
using Underleaf.UiKit;

namespace Underleaf.Christmas;

/// <summary>The Christmas event: the player's candy, the candy shop, the time left and the day's turns in the arena.</summary>
public sealed partial class ChristmasPopup : PopupSingleton<ChristmasPopup>
{
    public const int LIMITED_FRAGS_PRICE = 100;
    public const int LIMITED_FRAGS_LIMIT = 10;
    public const int LIMITED_FRAGS_NUM = 10;
    public const int EPIC_FRAGS_PRICE = 80;
    public const int EPIC_FRAGS_LIMIT = 10;
    public const int EPIC_FRAGS_NUM = 10;
    public const int RESOURCE_PRICE = 40;
    public const int RESOURCE_LIMIT = 30;
    public const int RESOURCE_MINUTES_NUM = 1;
    public const int SMALL_GEM_PRICE = 70;
    public const int SMALL_GEM_LIMIT = 5;
    public const int SMALL_GEM_NUM = 200;
    public const int BIG_GEM_PRICE = 100;
    public const int BIG_GEM_LIMIT = 1;
    public const int BIG_GEM_NUM = 500;
    public const int LARVAL_PRICE = 30;
    public const int LARVAL_LIMIT = 30;
    public const int LARVAL_MINUTES_NUM = 20;

    public const BugsEnum LimitedBug = BugsEnum.Dryocampa;
    public const BugsEnum EpicBug = BugsEnum.Gagatophorus;

    /// <summary>Local time. The countdown says nothing more once it has passed, and the event goes on.</summary>
    private static readonly DateTime EndDate = new(2024, 3, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Set by UpdateUI along with the card texts and read by the purchase handlers, so that the
    /// amount granted is the amount shown.
    /// </summary>
    private long resourceNum;
    private long larvalNum;
    private Routine? countdown;
    private Routine? music;

    /// <summary>What the countdown reads at a local time.</summary>
    public static string EndsIn(DateTime now) => "Ends in: " + GameUtilities.FormatTimeToDatesLeft((EndDate - now).TotalHours);

    /// <summary>Refills the day's free turns on the first show of a new UTC day. The candy shop never restocks.</summary>
    public static void CheckNewDay()
    {
        var record = WeeklyEventData.Load();
        // A stored day equal to or later than today changes nothing, so setting the clock back
        // gives no extra refill.
        if (record.lastTimePlayedDate < Records.Stored.Today)
        {
            record.lastTimePlayedDate = Records.Stored.Today;
            // The count is set, not added to, so unused turns do not carry over to the next day.
            record.freePlayTurns = WeeklyEventData.FreeTurnsPerDay;
            record.Save();
        }
    }

    public override void HidePopup()
    {
        base.HidePopup();
        // The routine can still be null here if the popup was never loaded, hence the null check.
        countdown?.Stop();
        UIMainManager.I.ShowChristmasPackPopup();
        AudioManager.I.Play(SoundID.BGM_main);
        AudioManager.I.Stop(SoundID.Christmas_popup_BG);
    }

    public void UpdateUI()
    {
        candyNumText.Value = WeeklyEventData.Cache.weeklyEventCandy;
        foreach (var card in offers)
        {
            card.UpdateStock();
        }

        adIcon.Active = !ChristmasTurns.HasFreeTurn;
        playBtn.Style = ChristmasTurns.HasFreeTurn ? ButtonStyle.Primary : ButtonStyle.Ad;
        playBtn.Text = ChristmasTurns.Label("Play");

        // Both amounts follow the current units: if the larvae unit is 50, the card shows and
        // grants 50 × 20 = 1000.
        resourceNum = PackContents.ResourceUnit * RESOURCE_MINUTES_NUM;
        larvalNum = PackContents.LarvalUnit() * LARVAL_MINUTES_NUM;
        resourcesCard.Amount = GameUtilities.FormatNumber(resourceNum);
        larvalCard.Amount = GameUtilities.FormatNumber(larvalNum);
    }

    protected override void LoadData()
    {
        // The refill must come before UpdateUI, or the play button would show yesterday's turns.
        CheckNewDay();
        UpdateUI();
        // Ends the loop of an earlier show, so that two countdowns never write the same label.
        countdown?.Stop();
        countdown = StartRoutine(Countdown());
    }

    protected override void OnShowComplete()
    {
        music?.Stop();
        music = StartRoutine(PlayEventMusic());
    }

    /// <summary>The colony starts its own music as its loading ends, so the event's waits until then.</summary>
    private IEnumerator<Wait> PlayEventMusic()
    {
        yield return Wait.Until(() => !GameSceneManager.I.LoadingManager.IsCovering);
        // The popup may have been closed during the wait; without this check the event music would
        // start over the main screen.
        if (IsShown)
        {
            AudioManager.I.Stop(SoundID.BGM_main);
            AudioManager.I.Play(SoundID.Christmas_popup_BG);
        }
    }

    private IEnumerator<Wait> Countdown()
    {
        var second = Wait.RealSeconds(1);
        while (IsShown)
        {
            // The time left is computed anew from the clock on each pass, so late ticks add up to
            // no error. A day before the end, 24 hours go to the formatter.
            endInText.Text = EndsIn(Clock.Now);
            yield return second;
        }
    }

    private void Play()
    {
        ChristmasTurns.Play();
        UpdateUI();
    }

    private void OnPurchaseLimitedFrags() => Purchase(CandyOffer.LimitedFrags, new(Bug: LimitedBug, Cards: LIMITED_FRAGS_NUM));

    private void OnPurchaseEpicFrags() => Purchase(CandyOffer.EpicFrags, new(Bug: EpicBug, Cards: EPIC_FRAGS_NUM));

    private void OnPurchaseResources() => Purchase(CandyOffer.Resources, new(Resources: resourceNum));

    private void OnPurchaseSmallGem() => Purchase(CandyOffer.SmallGem, new(Gems: SMALL_GEM_NUM));

    private void OnPurchaseBigGem() => Purchase(CandyOffer.BigGem, new(Gems: BIG_GEM_NUM));

    private void OnPurchaseLarval() => Purchase(CandyOffer.Larval, new(Larvae: larvalNum));

    private void Purchase(CandyOffer offer, PackContents grant)
    {
        // A refused purchase changes nothing on screen; a successful one refreshes the candy, the
        // stock and the amounts together.
        if (offer.Buy(grant))
        {
            UpdateUI();
        }
    }
}
