using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Christmas;

/// <summary>The day's free turns of the Christmas arena, spent by the event popup's Play and the result's Try Again.</summary>
public static class ChristmasTurns
{
    public const int MAX_FREE_TURNS = WeeklyEventData.FreeTurnsPerDay;

    public static bool HasFreeTurn => WeeklyEventData.Cache.freePlayTurns > 0;

    /// <summary>"Play (3/5)" while free turns are left, else the bare word beside the ad icon. One line: a button has room for no more.</summary>
    public static string Label(string verb) =>
        HasFreeTurn ? $"{verb} ({WeeklyEventData.Cache.freePlayTurns}/{MAX_FREE_TURNS})" : verb;

    /// <summary>
    /// Loads the arena for a free turn, or for a rewarded ad when none is left. A press while a scene is already on its
    /// way does nothing, so that a quick double press spends one turn.
    /// </summary>
    public static void Play()
    {
        if (GameSceneManager.I.IsSwitching)
        {
            return;
        }

        if (HasFreeTurn)
        {
            GameSceneManager.I.LoadChristmasScene();
            var record = WeeklyEventData.Load();
            record.freePlayTurns--;
            record.Save();
        }
        else
        {
            AdsManager.I.ShowRewardedAd(GameSceneManager.I.LoadChristmasScene, RewardLogWhy.christmas_mode);
        }
    }
}
