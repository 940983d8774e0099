/*
 * Simulates the arena battles of the time away by rolling dice, first for the opponents and then
 * for the player, and saves both results. OnStart runs it through UpdateRank, which does nothing
 * until the tutorial has reached its last step. The absence is cut to whole hours and capped, at
 * 48 for opponents and 2 for the player, so a long break moves the ranking only so far.
 */
using Underleaf.Colony;
using Underleaf.MainScreen;
using Underleaf.Records;

namespace Underleaf.Battles;

/// <summary>Moves the ranking for the time that the game was closed, by playing everyone's battles with dice.</summary>
public sealed class OfflineRankController : Singleton<OfflineRankController>
{
    private const int HoursPerRound = 3;
    private const int MostOpponentHours = 48;
    private const int MostPlayerHours = 2;
    private const float PlayerBattleChance = 0.3f;
    private const float PlayerWinChance = 0.35f;

    /// <summary>
    /// A loss never takes the count below zero: whoever holds fewer trophies than a loss costs ends
    /// at 0.
    /// </summary>
    public static long OfflineBattle(long trophy, bool isWin) =>
        Math.Max(trophy + (isWin ? ArenaProperties.TrophiesWon : -ArenaProperties.TrophiesLost), 0);

    /// <summary>The opponents battle once every three hours or so; the higher they stand, the more often they win.</summary>
    public static void UpdateEnemyRank(TimeSpan absence)
    {
        // The cast drops the part hour, and the clamp turns a negative absence into 0. An absence
        // of 10.9 hours gives 10 and so three rounds; 100 hours give 48 and so sixteen.
        var hours = (int)Math.Clamp(absence.TotalHours, 0, MostOpponentHours);
        Log.Info("enemy Time passed: " + hours);
        if (hours < HoursPerRound)
        {
            return;
        }

        var ranking = InfoPlayerDatas.Load();
        foreach (var (index, opponent) in ranking.arrOtherPlayerData.Index())
        {
            // The place comes from the order before any of these battles, and sorting waits until
            // the loop is done, so each opponent keeps one form for all rounds however their
            // trophies move.
            var (mostBattles, winChance) = FormAt(index + 1);
            for (var round = 0; round < hours / HoursPerRound; round++)
            {
                for (var battles = Rng.Range(0, mostBattles + 1); battles > 0; battles--)
                {
                    opponent.trophy = OfflineBattle(opponent.trophy, Rng.Value < winChance);
                }
            }
        }

        ranking.SortByTrophies();
        ranking.Save();
    }

    public static void UpdatePlayerRank(TimeSpan absence, int combatPower)
    {
        var user = NewUserData.Load();
        // A player who has not yet battled keeps their trophies untouched.
        if (user.battlePlayedNum == 0)
        {
            return;
        }

        var hours = (int)Math.Clamp(absence.TotalHours, 0, MostPlayerHours);
        Log.Info("Time passed: " + hours);
        if (hours == 0)
        {
            return;
        }

        var trophy = user.trophy;
        for (var hour = 0; hour < hours; hour++)
        {
            if (Rng.Value <= PlayerBattleChance)
            {
                // The opponent's power is rolled as a multiple of the player's own. Above 1.2
                // times, the battle is lost without a further roll; otherwise PlayerWinChance
                // decides.
                var isOutmatched = combatPower * 1.2f < Rng.Range(0.75f, 1.75f) * combatPower;
                trophy = OfflineBattle(trophy, !isOutmatched && Rng.Value < PlayerWinChance);
            }
        }

        user.UpdateTrophy(trophy);
        user.Save();
    }

    public void UpdateRank()
    {
        var user = NewUserData.Load();
        if (user.tutorialStep >= ArenaProperties.LastTutorialStep)
        {
            var absence = user.Absence;
            UpdateEnemyRank(absence);
            UpdatePlayerRank(absence, AntManager.GetPlayerCP());
        }
    }

    /// <summary>For the developer console: moves the ranking as a day away would.</summary>
    public void Test()
    {
        var user = NewUserData.Load();
        user.LastTimePlayed = Clock.UtcNow.AddDays(-1);
        user.Save();
        UpdateRank();
        UIMainManager.I.DestroyArenaPopup();
    }

    protected override void OnStart() => UpdateRank();

    /// <summary>
    /// Takes a place counted from 1. The arms are tried from the top, so "&lt; 10" means places 4
    /// to 9 and "&lt; 50" means 10 to 49.
    /// </summary>
    private static (int MostBattles, float WinChance) FormAt(int place) => place switch
    {
        1 => (1, 0.85f),
        2 => (1, 0.75f),
        3 => (1, 0.7f),
        < 10 => (1, 0.65f),
        < 50 => (1, 0.6f),
        _ => (2, 0.5f),
    };
}
