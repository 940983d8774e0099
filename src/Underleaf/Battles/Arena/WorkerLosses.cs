using Underleaf.Records;

namespace Underleaf.Battles;

/// <summary>The workers that a fight costs the colony for good. The caller saves the profile.</summary>
public static class WorkerLosses
{
    /// <summary>The fallen are lost, half from each kind; but a costly win still leaves 70 to 90 % of the workers.</summary>
    /// <param name="survivors">The player's bugs still standing, generals included.</param>
    public static void AfterWin(NewUserData user, int survivors, int deadGenerals, int ownedGenerals)
    {
        var keepWeed = Share(user.weedAntNum, 0.7f, 0.9f);
        var keepRice = Share(user.riceAntNum, 0.7f, 0.9f);
        if (survivors + deadGenerals - ownedGenerals < keepWeed + keepRice)
        {
            (user.WeedAntNum, user.RiceAntNum) = (keepWeed, keepRice);
        }
        else
        {
            var lost = (user.GetTotalAntNum() + ownedGenerals - survivors) / 2;
            user.WeedAntNum -= lost;
            user.RiceAntNum -= lost;
        }
    }

    public static void AfterDefeat(NewUserData user)
    {
        if (user.tutorialStep > ArenaProperties.LastTutorialBattle)
        {
            Keep(user, 0.48f, 0.5f);
        }
        else
        {
            Keep(user, 0.85f, 0.85f);
        }
    }

    public static void AfterSurrender(NewUserData user) => Keep(user, 0.65f, 0.7f);

    private static void Keep(NewUserData user, float least, float most)
    {
        user.WeedAntNum = Share(user.weedAntNum, least, most);
        user.RiceAntNum = Share(user.riceAntNum, least, most);
    }

    private static int Share(int count, float least, float most) => (int)Rng.Range(count * least, count * most);
}
