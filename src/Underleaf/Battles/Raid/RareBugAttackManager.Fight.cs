/*
 * Fights the raider with the colony's ants and settles the outcome. StartAttackingRareBug gathers
 * the ants into one side, and AntDeadUpdate removes the dead until the raider or the last ant
 * falls. Decide then fixes the result, and after a short delay Finish shows it, applies worker
 * losses and updates the raid record. IsBattling stays true through that delay, while isDecided
 * shuts out later deaths.
 */
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Battles;

// The whole colony against the raider.
public sealed partial class RareBugAttackManager
{
    private const int MostFailures = 3;
    private const float ResultDelay = 1;

    private readonly Side ants = new();

    /// <summary>One side has fallen. Whatever dies after that changes nothing.</summary>
    private bool isDecided;

    public bool IsBattling { get; private set; }

    public void StartAttackingRareBug()
    {
        if (AttackRareBug is not { } raider)
        {
            return;
        }

        (IsBattling, isDecided, openRareBugStatBtn.Active) = (true, false, false);
        // The raider is in AntList as well. Counted among the ants, it would keep their side from
        // ever being empty while it lived.
        ants.Reset(AntManager.Instance.AntList.Where(ant => ant != raider));
        ants.StartBattling();
        raider.State = AntState.Battling;
        ShowHealth();
        MainConstructionManager.I.ShowMaxAntsBubble(false);
        UnderAttackController.I.StopUnderAttack();
        AudioManager.I.Stop(SoundID.BGM_main);
        AudioManager.I.Play(SoundID.BGM_battle);
        // With no ants there would be no death to end the fight, so it is lost at once.
        if (ants.Count == 0)
        {
            Decide(isWin: false);
        }
    }

    /// <summary>
    /// The raider picks from the ants, and every other type gets the raider. The result is null
    /// when that side has nobody left.
    /// </summary>
    public Ant? GetTarget(AntType type) => type == AntType.RareBug ? ants.Any() : AttackRareBug;

    public void UpdateBattleHP(int damage) => ShowHealth();

    public void AntDeadUpdate(Ant ant)
    {
        // Keeps one ant from being counted twice and ignores deaths outside an undecided fight.
        if (ant.State == AntState.Dead || !IsBattling || isDecided)
        {
            return;
        }

        ants.Remove(ant);
        if (ant == AttackRareBug || ants.Count == 0)
        {
            Decide(isWin: ant == AttackRareBug);
        }
    }

    private void ShowHealth()
    {
        if (AttackRareBug is { } raider)
        {
            RareBugAttackPopup.I.UpdateRareBugHP(raider.Health, raider.MaxHealth);
        }
    }

    private void Decide(bool isWin)
    {
        isDecided = true;
        this.PostEvent(isWin ? EventID.OnAttackRareBugVictory : EventID.OnAttackRareBugFail);
        this.Delay(ResultDelay, () => Finish(isWin));
    }

    private void Finish(bool isWin)
    {
        IsBattling = false;
        AudioManager.I.Play(isWin ? SoundID.Win : SoundID.Lose);
        RareBugAttackPopup.I.ShowFinishPopup(isWin);

        var user = NewUserData.Load();
        if (isWin)
        {
            WorkerLosses.AfterWin(user, ants.Count, deadGenerals: 0, AntManager.AvailableGeneralBugs());
        }
        else
        {
            WorkerLosses.AfterDefeat(user);
            Data.FailAttackTime++;
        }

        user.Save();
        // The failure was counted above, so the third defeat ends the raid just as a win does: the
        // bug is forgotten, the next wait starts and the day's count rises. After a first or
        // second defeat the bug stays on record and returns.
        if (isWin || Data.FailAttackTime >= MostFailures)
        {
            Data.TimeStart = Clock.Now;
            Data.SetBugID(BugsEnum.None);
            Data.DailyAttackTime++;
            Data.TotalInvasionTimes++;
        }

        Data.Save();
        UIManager.I.MainGameplayUI.CheckWarningFilter();
        AudioManager.I.Stop(SoundID.BGM_battle);
        AudioManager.I.Play(SoundID.BGM_main);
        FirebaseManager.LogInvasionEvent(isWin);
    }
}
