/*
 * Carries a battle from its start to the moment one side is empty. BeginBattle sets both sides
 * fighting and starts the enemy's thunder routine; each death then arrives through AntDeadUpdate,
 * which shrinks a side, shows the score and lets EndIfDecided judge. A decided fight either offers
 * a revive, which leaves it unbooked, or waits EndDelay seconds and calls WinBattle or LoseBattle.
 * Two flags divide the work: isBattleEnd stops the counting of deaths, while isBooked closes the
 * battle for good and rules out Revive.
 */
using Underleaf.Colony;
using Underleaf.Records;

namespace Underleaf.Battles;

// From the Fight button until one side has fallen.
public sealed partial class AntBattleManager
{
    public const float SPEED_UP_SPEED = 1.75f;

    private const float EndDelay = 1.5f;

    private bool isBattleBegin;
    private bool isBattleEnd;
    private bool isSpeedUp;

    public void BeginBattle()
    {
        if (isBooked)
        {
            return;
        }

        allyAnts.StartBattling();
        enemyAnts.StartBattling();
        (isBattleBegin, isBattleEnd) = (true, false);
        StartRoutine(TriggerEnemySkill());

        // A side that comes with nobody would never report the death that ends the battle.
        EndIfDecided();
    }

    /// <summary>
    /// An enemy draws its target from the allies, and an ant of another type from the enemies; null
    /// when that side is empty.
    /// </summary>
    public Ant? GetRandomEnemyAnt(Ant ant) => (ant.Type == AntType.Enemy ? allyAnts : enemyAnts).TargetFor(ant.BugClass);

    public void AntDeadUpdate(Ant ant)
    {
        // Without this, a death after the deciding one would run EndIfDecided again and post a
        // second result.
        if (isBattleEnd)
        {
            return;
        }

        if (ant.Type == AntType.Enemy)
        {
            enemyAnts.Remove(ant);
            BattleGameplayUI.I.UpdateThunderBuff();
        }
        else
        {
            allyAnts.Remove(ant);
            if (ant is GeneralAnt general)
            {
                deadGeneralBugs.Add(general);
            }
        }

        ShowScore();
        EndIfDecided();
    }

    /// <summary>Brings back the generals and half the workers, after the ad that pays for it.</summary>
    public void Revive()
    {
        if (isBooked)
        {
            return;
        }

        var gate = IsDefence ? Nest : AllyBase;
        // Integer division rounds down: a total of 41 brings back 20 workers.
        SpawnAnts(allyAnts, NewUserData.Cache.GetTotalAntNum() / 2, AntType.Worker, gate.Position);
        foreach (var general in deadGeneralBugs)
        {
            general.Revive();
            allyAnts.Add(general);
        }

        // A last shot may have landed while the offer was up, when deaths were not being counted.
        enemyAnts.Reset([.. enemyAnts.Ants.Where(ant => ant.State != AntState.Dead)]);
        ShowScore();
        BattleGameplayUI.I.BeginBattle();
    }

    public void SetX2Speed(bool speedUp)
    {
        isSpeedUp = speedUp;
        Time.Scale = speedUp ? SPEED_UP_SPEED : 1;
        BattleGameplayUI.Live?.UpdateX2SpeedBtn(speedUp);
    }

    public bool OnX2Speed()
    {
        SetX2Speed(!isSpeedUp);
        return isSpeedUp;
    }

    private void ShowScore() => InBattleController.I.UpgradeScore(allyAnts.Count, enemyAnts.Count);

    private void EndIfDecided()
    {
        if (allyAnts.Count > 0 && enemyAnts.Count > 0)
        {
            return;
        }

        isBattleEnd = true;
        // If both sides are empty, this counts as a defeat.
        var isWin = allyAnts.Count > 0;
        this.PostEvent(isWin ? EventID.OnBattleWin : EventID.OnBattleLose);
        if (!isWin && MayOfferRevive())
        {
            // Spent when the offer is shown, not when it is taken; Muster sets it again for the
            // next battle.
            canRevive = false;
            SetX2Speed(false);
            BattleGameplayUI.I.ShowRevivePopup();
        }
        else
        {
            StartRoutine(EndBattle(isWin ? WinBattle : LoseBattle));
        }
    }

    private bool MayOfferRevive() => canRevive
        && NewUserData.Cache.tutorialStep > ArenaProperties.LastTutorialStep
        && PurchaseData.Cache.reviveAdWatched < ArenaProperties.REVIVE_PER_DAY;

    private static IEnumerator<Wait> EndBattle(Action book)
    {
        yield return Wait.Seconds(EndDelay);
        book();
    }
}
