using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Battles;

/// <summary>How many workers an enemy brings. A losing streak meets fewer, and a winning streak more.</summary>
public static class EnemyArmies
{
    public const int MostInAttack = 600;

    private const int MostInArena = 150;

    public static bool IsLosingStreak(long winStreak) => winStreak < -1;

    public static bool IsWinningStreak(long winStreak) => winStreak > 3;

    /// <summary>An arena opponent's workers, and the level of the nest that stands behind them.</summary>
    public static (int Workers, int NestLevel) ForArena(int workers, int nestLevel, long winStreak)
    {
        if (IsWinningStreak(winStreak))
        {
            return WinStreakEnemyAntNum(nestLevel);
        }

        return IsLosingStreak(winStreak)
            ? (Math.Clamp(Weakened(workers), 1, MostInArena), nestLevel - 1)
            : (Math.Clamp(GetEnemyWorkerAntNum(workers, nestLevel), 1, MostInArena), nestLevel);
    }

    /// <summary>A full nest of one or two levels above the player's.</summary>
    private static (int Workers, int NestLevel) WinStreakEnemyAntNum(int nestLevel)
    {
        var level = Math.Min(nestLevel + Rng.Range(1, 3), GameDesign.AntData.MaxLevel);
        return (LevelStatSheet.Get(level).maxAnts, level);
    }

    /// <summary>The workers of a colony that attacks the player's.</summary>
    public static int ForAttack(int workers, int nestLevel, long winStreak) => IsWinningStreak(winStreak)
        ? (int)(Rng.Range(0.95f, 1.1f) * workers)
        : Math.Clamp(IsLosingStreak(winStreak) ? Weakened(workers) : GetEnemyWorkerAntNum(workers, nestLevel), 1, MostInAttack);

    /// <summary>About as many as the player has; but keeping the nest half empty does not make the enemy weaker.</summary>
    public static int GetEnemyWorkerAntNum(int allyWorkerAntNum, int nestLevel)
    {
        var cap = LevelStatSheet.Get(nestLevel).maxAnts;
        return (int)(allyWorkerAntNum < cap ? Rng.Range(0.55f, 0.85f) * cap : Rng.Range(0.75f, 1.25f) * allyWorkerAntNum);
    }

    /// <summary>The army of a tutorial battle, measured against all the player's fighters.</summary>
    public static Army ForTutorial(int step, int allies)
    {
        var luck = Rng.Range(-3, 4);
        return step == ArenaProperties.FirstTutorialBattle
            ? new() { enemyAnts = (int)(allies * 0.7f + luck), enemyBugs = [new(BugsEnum.AssassinAnt, 1)] }
            : new() { enemyAnts = (int)(allies * 1.5f + luck), enemyBugs = [new(BugsEnum.Spider, 5), new(BugsEnum.TankerAnt, 6)] };
    }

    private static int Weakened(int workers) => Rng.Range((int)(workers * 0.5f), (int)(workers * 0.7f));
}
