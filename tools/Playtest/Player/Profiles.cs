using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Playtest;

public enum Profile
{
    /// <summary>An empty data folder.</summary>
    Fresh,

    /// <summary>The tutorial just done.</summary>
    Early,

    Mid,

    /// <summary>Everything at its top.</summary>
    Late,
}

/// <summary>
/// Saves to start from. Each has had today's daily reward, free spin and Christmas event, so that little greets the player.
/// </summary>
public static class Profiles
{
    private const int StagesPerMap = 50;

    public static void Write(Profile profile)
    {
        var roster = GameDesign.Bugs.collectableBugList;
        switch (profile)
        {
            case Profile.Early:
                Colony(nestLevel: 2, workers: 10, mineLevel: 1, food: 500, gems: 100, trophies: 64);
                Bugs([BugsEnum.TankerAnt], 3);
                Bugs([BugsEnum.ArcherAnt, BugsEnum.SpinySpider], 1);
                Campaign(stagesWon: 1);
                break;
            case Profile.Mid:
                Colony(nestLevel: 5, workers: 40, mineLevel: 4, food: 50_000, gems: 2_000, trophies: 1_200);
                Bugs(roster.Where((bug, index) => index % 3 == 1 || bug == BugsEnum.TankerAnt), 7);
                Campaign(stagesWon: 24);
                break;
            case Profile.Late:
                Colony(nestLevel: 10, workers: 150, mineLevel: 8, food: 50_000_000, gems: 90_000, trophies: 20_000);
                Bugs(roster, 20);
                Campaign(stagesWon: 99);
                break;
        }
    }

    /// <summary>Sets the campaign as it stands after a number of won stages.</summary>
    public static void Campaign(int stagesWon)
    {
        var campaign = CampaignData.Load();
        var inMap = stagesWon % StagesPerMap;
        campaign.currentLevel = campaign.totalBattlePlayed = stagesWon;
        campaign.currentBossLevel = 1 + inMap / 10;
        campaign.currentCampaignLevel = inMap - inMap / 10;
        campaign.WorldMapStatus = [stagesWon / StagesPerMap, inMap > 0 ? 1 : 0];
        campaign.PreviousTimeClaimIdle = Clock.UtcNow;
        campaign.Save();
    }

    /// <summary>Gives the player bugs at a level.</summary>
    public static void Bugs(IEnumerable<BugsEnum> bugs, int level)
    {
        var user = NewUserData.Load();
        foreach (var bug in bugs)
        {
            user.AddGeneralBugCard(bug, level);
            user.UpdateGeneralBugLevel(bug, level);
        }

        user.Save();
    }

    /// <summary>
    /// Makes the waits for the next enemy attack and the next raid last some time from now. A profile makes them a month
    /// long, so that neither interrupts a script that is about something else. A day's first wait for an attack is always
    /// the shortest, so today counts one defence already.
    /// </summary>
    public static void Peace(TimeSpan time)
    {
        var (attack, raid) = (UnderAttackDatas.Load(), RareBugAttackData.Load());
        attack.TimeStart = raid.TimeStart = Clock.Now;
        (attack.totalWaitTime, attack.PlayDate, attack.DailyUnderAttackTime) = ((float)time.TotalMinutes, Stored.Today, 1);
        (raid.totalWaitTime, raid.firstTime) = ((float)time.TotalMinutes, true);
        attack.Save();
        raid.Save();
    }

    private static void Colony(int nestLevel, int workers, int mineLevel, long food, long gems, long trophies)
    {
        // The opponents are drawn first: drawing them later would give the player the trophies of their old rank.
        for (var drawing = InfoPlayerDatas.Cache.Init(); drawing.MoveNext();)
        {
        }

        var user = NewUserData.Load();
        (user.name, user.version, user.tutorialStep, user.isClaimTutorialReward) = ("Queen Maple", App.Version, 8, true);
        (user.level, user.riceAntNum, user.weedAntNum) = (nestLevel, workers, workers);
        (user.riceNum, user.weedNum, user.gemNum, user.larvalNum) = (food, food, gems, food / 10);
        user.lastTimePlayed = user.lastTimeClaimDaily = user.lastTimeSpin = Clock.UtcNow.Ticks;
        (user.FirstPlayDate, user.currentDailyNumber, user.battlePlayedNum) = (Clock.UtcNow.Date.Ticks, "1,1", 2);
        user.UpdateTrophy(trophies);
        user.Save();
        Peace(TimeSpan.FromDays(30));
        new ResourceMineLevelData { RiceNestLevels = [mineLevel, mineLevel], WeedNestLevels = [mineLevel, mineLevel] }.Save();
        new WeeklyEventData { lastTimePlayedDate = Clock.UtcNow.Date.Ticks }.Save();
    }
}
