/*
 * Books the outcome of a battle in the player's profile. WinBattle, LoseBattle and Surrender go
 * through Close first, which lets one caller pass until Muster clears isBooked. The caller then
 * takes the worker losses and hands the profile to Book, which changes trophies and streak, saves,
 * and settles either a defence or an arena battle. Only the arena branch uses the spoils, which
 * were drawn when the battle was set up.
 */
using Underleaf.Colony;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Battles;

// The three ways in which a battle is booked. Whichever comes first is the only one.
public sealed partial class AntBattleManager
{
    private bool isBooked;

    public void WinBattle()
    {
        if (Close())
        {
            var user = NewUserData.Load();
            // The count of allies includes generals, so the dead and the available ones go along
            // for AfterWin to reckon them out of the workers.
            WorkerLosses.AfterWin(user, allyAnts.Count, deadGeneralBugs.Count, AntManager.AvailableGeneralBugs());
            Book(user, isWin: true, rewards.Win);
        }
    }

    public void LoseBattle()
    {
        if (Close())
        {
            var user = NewUserData.Load();
            WorkerLosses.AfterDefeat(user);
            Book(user, isWin: false, rewards.Lose);
        }
    }

    public void Surrender()
    {
        if (!Close())
        {
            return;
        }

        var user = NewUserData.Load();
        // Giving up costs workers only in an arena fight that has begun; a defence or a battle
        // still in its intro leaves them untouched.
        if (isBattleBegin && !IsDefence)
        {
            WorkerLosses.AfterSurrender(user);
        }

        Book(user, isWin: false, isBattleBegin ? rewards.Surrender : null);
        this.PostEvent(EventID.OnBattleLose);
    }

    /// <summary>Ends the battle for good, thunder and double speed with it. False when that has been done already.</summary>
    private bool Close()
    {
        if (isBooked)
        {
            return false;
        }

        // Setting isBattleEnd too makes AntDeadUpdate ignore late deaths and CallThunder refuse
        // new strikes.
        isBooked = isBattleEnd = true;
        StopAllRoutines();
        SetX2Speed(false);
        return true;
    }

    /// <param name="spoils">What the arena pays; none for a battle that was given up before it began.</param>
    private static void Book(NewUserData user, bool isWin, Spoils? spoils)
    {
        var oldTrophy = user.trophy;
        user.UpdateTrophy(oldTrophy + (isWin ? ArenaProperties.TrophiesWon : -ArenaProperties.TrophiesLost));
        // A result against the streak restarts it from zero: a win turns -3 into 1 and 4 into 5, a
        // defeat turns 4 into -1 and -3 into -4.
        user.winStreak = isWin ? Math.Max(user.winStreak, 0) + 1 : Math.Min(user.winStreak, 0) - 1;
        user.Save();
        if (IsDefence)
        {
            SettleDefence(isWin, oldTrophy);
        }
        else
        {
            SettleArena(user, isWin, oldTrophy, spoils);
        }

        user.BattlePlayedNum++;
        user.Save();
    }

    private static void SettleDefence(bool isWin, long oldTrophy)
    {
        UnderAttackController.I.FinishUnderAttack();
        var panel = BattleGameplayUI.I.FinishUnderAttackUI;
        if (isWin)
        {
            panel.VictoryNoti(UnderAttackDatas.Cache, oldTrophy);
        }
        else
        {
            panel.FailNoti(UnderAttackDatas.Cache, oldTrophy);
        }

        FirebaseManager.LogUnderAttackEvent(isWin);
    }

    private static void SettleArena(NewUserData user, bool isWin, long oldTrophy, Spoils? spoils)
    {
        // Without spoils there is neither payment nor result notice, and the game goes straight
        // back to its main mode.
        if (spoils is { } paid)
        {
            paid.PayTo(user, isWin ? ResourceLogWhy.win : ResourceLogWhy.lose);
            BattleGameplayUI.I.Noti(isWin, oldTrophy, paid);
        }
        else
        {
            GameManager.Instance.GameMode = GameMode.Main;
        }

        FirebaseManager.LogArenaEvent(isWin);
    }
}
