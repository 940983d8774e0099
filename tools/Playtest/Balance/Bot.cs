using Underleaf.Colony;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Playtest;

/// <summary>
/// A keen player who comes back a few times a day and does what the screens offer: claims the gifts, grows the colony,
/// collects and raises bugs, and fights. It watches rewarded ads but takes no pack that the shop gives away, and never
/// opens the console. Every step goes through the real screens.
/// </summary>
public sealed partial class Bot(Player player, Diary diary)
{
    /// <summary>How long the player looks on when the arena is out of reach, as behind the night's ad break.</summary>
    private const double Patience = 20;

    /// <summary>More popups than ever stand on one another.</summary>
    private const int MostPopups = 12;

    private long visitStart;

    private double VisitSeconds => player.Clock.GetElapsedTime(visitStart).TotalSeconds;

    /// <summary>Plays the tutorial of a new game to its end, and notes how long it took.</summary>
    public void LearnTheGame()
    {
        var began = player.Clock.GetTimestamp();
        player.WaitForLoading();
        player.PlayTutorial();
        diary.TutorialMinutes = player.Clock.GetElapsedTime(began).TotalMinutes;
        HomeToColony();
    }

    /// <summary>Plays for a number of minutes of real time, then quits wherever it stands.</summary>
    public void Visit(double minutes)
    {
        visitStart = player.Clock.GetTimestamp();
        var seconds = minutes * 60;
        HomeToColony();
        var lostStage = false;
        while (VisitSeconds < seconds)
        {
            TakeGifts();
            GrowTheColony();
            CollectBugs();
            RaiseBugs();
            DefendAndRaid();
            if (!lostStage && VisitSeconds < seconds)
            {
                lostStage = !PlayStages(seconds);
            }

            if (VisitSeconds < seconds && !FightInTheArena())
            {
                // Nothing to fight: the colony works on while the player looks on.
                player.Wait(Patience);
                Tidy();
            }
        }
    }

    /// <summary>Waits for the colony and clears away whatever greets the player.</summary>
    private void HomeToColony()
    {
        player.WaitForLoading();
        WaitForColony();
    }

    /// <summary>Waits behind the curtain, and any ads that come, for the colony, and tidies it.</summary>
    private void WaitForColony()
    {
        player.Until(() => IsInColony() && !Time.Suspended, 60, "the colony");
        player.Wait(1.2);
        Tidy();

        bool IsInColony()
        {
            player.DismissAds();
            return GameManager.Instance.GameMode == GameMode.Main && !GameSceneManager.I.LoadingManager.IsCovering;
        }
    }

    /// <summary>
    /// Closes popups: fights a defence or a raid that is offered, takes what is offered for an ad, and says no to every
    /// pack that is given away.
    /// </summary>
    private void Tidy()
    {
        for (var round = 0; round < MostPopups; round++)
        {
            if (!TidyOnce())
            {
                return;
            }
        }
    }

    private bool TidyOnce()
    {
        player.DismissAds();
        if (player.CanTap("defend"))
        {
            Defend();
            return true;
        }

        if (player.CanTap("raid-attack"))
        {
            Raid();
            return true;
        }

        return WatchAdFor("double") || WatchAdFor("get-now") || TryTap("collect-reward") || TryTap("ok") || TryTap("no-thanks")
            || TryTap("close");
    }

    /// <summary>Taps a button that plays a rewarded ad, and sits through the ad if one comes.</summary>
    /// <returns>Whether an ad was watched; there may be none ready.</returns>
    private bool WatchAdFor(string button)
    {
        if (!TryTap(button))
        {
            return false;
        }

        for (var waited = 0.0; waited < 3 && !Time.Suspended; waited += 0.2)
        {
            player.Wait(0.2);
        }

        if (!Time.Suspended)
        {
            return false;
        }

        player.Until(() => player.CanTap("finish-ad"), 10, "the end of the ad");
        player.Tap("close-ad");
        return true;
    }

    private bool TryTap(string name)
    {
        if (!player.IsSteady(name))
        {
            return false;
        }

        player.Tap(name);
        return true;
    }

    private static NewUserData User => NewUserData.Cache;
}
