/*
 * Lets either side strike the other's army with thunder. Each BeginBattle starts
 * TriggerEnemySkill, which rolls against EnemyThunderChance and, on success, waits 4 to 12 seconds
 * before it strikes the allies. CallThunder starts Strike for the chosen side unless the battle
 * has ended. Strike drops its bolts one by one from a copy of the side's list, because deaths
 * during the strike shrink the list itself.
 */
using Underleaf.Colony;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Battles;

// The thunder skill, the player's and the enemy's.
public sealed partial class AntBattleManager
{
    private const int Bolts = 40;
    private const float BoltInterval = 0.05f;
    private const int BattlesWithoutEnemyThunder = 4;

    /// <summary>The chance that the enemy throws thunder in a fight. It spares newcomers and those who keep losing.</summary>
    public static float EnemyThunderChance(long winStreak, int tutorialStep, long battlesPlayed)
    {
        var isNew = tutorialStep < ArenaProperties.LastTutorialStep || battlesPlayed < BattlesWithoutEnemyThunder;
        // For a player who is no longer new, a streak of 4 or more gives 0.9, one from -1 to 3
        // gives 0.15, and -2 or lower gives 0.
        return isNew || EnemyArmies.IsLosingStreak(winStreak) ? 0 : EnemyArmies.IsWinningStreak(winStreak) ? 0.9f : 0.15f;
    }

    /// <param name="isEnemy">Whether it is the enemy's side that is struck.</param>
    public void CallThunder(bool isEnemy)
    {
        if (!isBattleEnd)
        {
            StartRoutine(Strike(isEnemy));
        }
    }

    private IEnumerator<Wait> TriggerEnemySkill()
    {
        var user = NewUserData.Cache;
        if (Rng.Value < EnemyThunderChance(user.winStreak, user.tutorialStep, user.battlePlayedNum))
        {
            yield return Wait.Seconds(Rng.Range(4f, 12f));
            CallThunder(isEnemy: false);
        }
    }

    private IEnumerator<Wait> Strike(bool isEnemy)
    {
        if (isEnemy)
        {
            BattleGameplayUI.I.SetCanStrikeThunder(false);
        }

        List<Ant> unstruck = [.. (isEnemy ? enemyAnts : allyAnts).Ants];
        AudioManager.I.Play(SoundID.Thunder);
        for (var bolt = 0; bolt < Bolts; bolt++)
        {
            if (isBattleEnd || unstruck.Count == 0)
            {
                yield break;
            }

            var ant = unstruck[Rng.Range(0, unstruck.Count)];
            // An ant that has died since the copy was made uses up this bolt without a flash or a
            // wait.
            if (ant.Exists() && ant.State != AntState.Dead)
            {
                (isEnemy ? ThunderFX.Friendly : ThunderFX.Hostile).GetPooledInstance(ant.Position);
                ant.ThunderStriked();
                // Taken out so that no ant is struck twice by one strike. All 40 bolts, 0.05
                // seconds apart, last about 2 seconds.
                unstruck.Remove(ant);
                yield return Wait.Seconds(BoltInterval);
            }
        }

        yield return Wait.Seconds(1);
        if (isEnemy)
        {
            BattleGameplayUI.I.SetCanStrikeThunder(true);
        }
    }
}
