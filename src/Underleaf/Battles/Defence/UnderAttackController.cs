using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>
/// The cycle of enemy attacks: wait, announce one, and take the penalty when the player lets it lapse. All of it is in
/// the saved record, so whatever ran out during a battle or while the game was closed is settled at the next start.
/// </summary>
public sealed class UnderAttackController : Singleton<UnderAttackController>
{
    private const int FirstCampaignStage = 5;
    private const int DefencesPerDay = 5;

    private Routine? countdown;

    public UnderAttackController()
    {
        objBtnUnderAttack = Kit.Opener("icons/warning", "", BtnShowUnderAttackPopup).Named("under-attack").Hidden();
        TxtCDTime = objBtnUnderAttack.Find<Label>()!.Tinted(Palette.LightRed);
        objBtnUnderAttack.Add(new HeavingUIFx(1.08f));
    }

    /// <summary>The opener that counts the offer down. The main screen gives it a place; the cycle shows and hides it.</summary>
    public Widget objBtnUnderAttack { get; }

    public Label TxtCDTime { get; }

    private static UnderAttackDatas Data => UnderAttackDatas.Cache;

    private static bool IsGated => CampaignData.Cache.currentLevel < FirstCampaignStage
        || Data.DailyUnderAttackTime >= DefencesPerDay
        || NewUserData.Cache.tutorialStep <= ArenaProperties.LastTutorialStep;

    public void StartUnderAttack()
    {
        StopUnderAttack();
        if (IsGated)
        {
            WithdrawOffer();
            return;
        }

        ShowUnderAttackTime();
        countdown = StartRoutine(Data.isUnderAttack ? Offer() : WaitForAttack());
    }

    public void StopUnderAttack() => countdown?.Stop();

    /// <summary>
    /// Stops the countdown while an arena battle is fought. An offer that opened behind the ranking comes down with it;
    /// it is offered again when the colony returns, if its time has not run out.
    /// </summary>
    public void StandDownForBattle()
    {
        StopUnderAttack();
        if (UnderAttackPopup.Live is { IsShown: true })
        {
            UIMainManager.I.HideUnderAttackPopup();
        }
    }

    /// <summary>Books a defence that was won, lost or given up. The next wait begins now.</summary>
    public void FinishUnderAttack()
    {
        Data.DailyUnderAttackTime++;
        Data.TotalUnderAttackTimes++;
        EndAttack();
    }

    public void InitUnderAttackDatas()
    {
        var user = NewUserData.Load();
        var price = AntManager.GetUpgradePrice(user.level);
        Data.isUnderAttack = true;
        Data.infoOtherPlayer = InfoPlayerDatas.Cache.GetPlayer(Rng.Range(50, 99));
        Data.army = DrawArmy(user);
        Data.arrWinRewards = DefenceStakes.WinRewards(price, CampaignData.Cache.currentLevel, ArenaRewards.Ratio);
        Data.arrPenaltyRewards = DefenceStakes.Penalty(price);
        Data.TimeStart = Clock.Now;
        Data.Save();
    }

    public void BtnShowUnderAttackPopup() => UIMainManager.I.ShowUnderAttackPopup();

    public void ShowUnderAttackTime() => Quorlin.Log(
        $"underAttackDatas.TimeDelay: {Data.TimeDelay}"
        + $"\nunderAttackDatas.TimeLeft: {Data.TimeLeft}"
        + $"\nunderAttackDatas.isUnderAttack: {Data.isUnderAttack}"
        + $"\nunderAttackDatas.TimeStart: {Data.TimeStart}"
        + $"\nunderAttackDatas.DailyUnderAttackTime: {Data.DailyUnderAttackTime}");

    public void ShowBug() => Quorlin.Log(GameDesign.Bugs.GetBugModel(GetBugDefendReward()).Name);

    public BugsEnum GetBugDefendReward()
    {
        var user = NewUserData.Cache;
        return GameDesign.AntData.GetOwnedBug(UnderAttackCardRateSheet.Get(user.level), isOwn: true, user.BugLevels, user.level);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (UnderAttackDatas.Load().PlayDate < Records.Stored.Today)
        {
            (Data.PlayDate, Data.DailyUnderAttackTime) = (Records.Stored.Today, 0);
            Data.Save();
        }
    }

    private static Army DrawArmy(NewUserData user)
    {
        var bestLevel = user.BugLevels.Values.Append(1).Max();
        return new()
        {
            enemyAnts = EnemyArmies.ForAttack(user.GetTotalAntNum(), user.level, user.winStreak),
            enemyBugs = GameDesign.AntData.GetEnemyGeneralBug(user.rank, user.winStreak)
                .ConvertAll(bug => new Bugs(bug, Rng.Range(1, bestLevel)) { name = GameDesign.Bugs.GetBugModel(bug).Name }),
        };
    }

    private static void EndAttack()
    {
        Data.isUnderAttack = false;
        Data.TimeStart = Clock.Now;
        Data.Save();
    }

    private IEnumerator<Wait> WaitForAttack()
    {
        WithdrawOffer();
        yield return Wait.Frame;
        while (Data.TimeDelay > TimeSpan.Zero)
        {
            yield return Wait.RealSeconds(1);
        }

        InitUnderAttackDatas();
        yield return Wait.For(Offer());
    }

    /// <summary>The only countdown that settles a lapse, so that its penalty is taken once.</summary>
    private IEnumerator<Wait> Offer()
    {
        if (Data.TimeLeft > TimeSpan.Zero)
        {
            objBtnUnderAttack.Active = true;
            UIMainManager.I.ShowUnderAttackPopup();
            UIManager.I.MainGameplayUI.CheckWarningFilter();
        }

        while (Data.TimeLeft > TimeSpan.Zero)
        {
            TxtCDTime.Text = $@"{Data.TimeLeft:mm\:ss}";
            UnderAttackPopup.Live?.ShowTimeLeft(TxtCDTime.Text);
            yield return Wait.RealSeconds(1);
        }

        EndAttack();
        DefenceStakes.TakePenalty(Data);
        Log.Info($"FailNoti/underAttackDatas.arrPenaltyRewards[1]:{Data.arrPenaltyRewards[1]}");
        WithdrawOffer();
        UIMainManager.I.ShowUnderAttackPenaltyPopup();
    }

    private void WithdrawOffer()
    {
        objBtnUnderAttack.Active = false;
        if (UnderAttackPopup.Live is { IsShown: true })
        {
            UIMainManager.I.HideUnderAttackPopup();
        }

        UIManager.I.MainGameplayUI.CheckWarningFilter();
    }
}
