/*
 * Runs an attack cycle out of the player's profile. OnLateUpdate calls UpdateCountDown in the main
 * mode, which works out the time left and then announces an attack, drops a lapsed one or
 * refreshes the clock. Noti stores the attack before Init shows it, so OnStart can fill the dialog
 * again from the profile. Fight leaves this record behind: the battle is set up from the one
 * UnderAttackController keeps.
 */
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>
/// The older defence offer, which keeps its attack in the profile and announces one every fifteen minutes. It would run
/// beside <see cref="UnderAttackController"/>, so it joins the scene only when its setting asks for it.
/// </summary>
public sealed partial class UnderAttackManager : Node
{
    public const string SettingKey = "older_defence_panel";

    private const int FirstTutorialStep = 6;
    private const int GemReward = 50;

    /// <summary>The wait that an attack sets for the next.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);

    private double timeLeft;
    /// <summary>
    /// Whole second last written to the clocks. It starts at -1, which no remaining time can equal,
    /// so the first one is always written.
    /// </summary>
    private long shownSeconds = -1;

    public UnderAttackManager() => Add(Build());

    public static bool IsWanted => Settings.Get(SettingKey, false);

    public InfoPlayer infoPlayer { get; private set; } = new();
    public InfoPlayer infoOtherPlayer { get; private set; } = new();

    /// <summary>
    /// Draws an attack from the player's current strength without storing it. An upgrade price of
    /// 1000 gives a reward of 100 and a penalty of 200 each in rice and weed, or less if the player
    /// owns less: with 150 rice, the rice penalty is 150.
    /// </summary>
    public static UnderAttackInfo GetNewInfo(NewUserData user)
    {
        var workers = user.GetTotalAntNum();
        var reward = (int)(0.1f * AntManager.GetUpgradePrice(user.level));
        var generals = GameDesign.AntData.GetEnemyGeneralBug(user.rank, user.winStreak);
        // With 40 workers the enemy count is drawn between 30 and 44. The clamp keeps at least one
        // enemy for a tiny colony, whose lower bound rounds down to 0.
        return new(
            reward,
            ricePenalty: Math.Min(2L * reward, user.riceNum),
            weedPenalty: Math.Min(2L * reward, user.weedNum),
            GameDesign.AntData.GetRandomBugOf((GeneralRarity)user.HighestRarityBugs),
            bugRewardNum: Rng.Range(5, 11),
            InfoPlayerSheet.Rows.PickRandom().name,
            enemyAvatar: generals.LastOrDefault(BugsEnum.TankerAnt),
            enemyAntsNum: Math.Clamp(Rng.Range((int)(workers * 0.75f), (int)(workers * 1.1f)), 1, EnemyArmies.MostInAttack),
            generals.ToDictionary(bug => bug, AntManager.GetEnemyLevel));
    }

    /// <summary>Shows the stored attack, or else a new one.</summary>
    public void Noti()
    {
        var user = NewUserData.Load();
        var info = user.UnderAttack ?? GetNewInfo(user);
        user.UnderAttack = info;
        user.Save();
        Init(info);
        underAttackPopup.Active = true;
    }

    public void InitInfoPlayer()
    {
        var ranking = InfoPlayerDatas.Cache;
        infoPlayer = ranking.GetMyInfo();
        // A player ranked 50 or better meets an opponent from the first 50 places; others draw
        // from the whole listed range.
        infoOtherPlayer = ranking.GetPlayer(Rng.Range(0, infoPlayer.rank <= 50 ? 50 : ArenaRanks.Listed));
    }

    public void ShowTimeLeft() => Log.Info("Timeleft: " + timeLeft);

    protected override void OnStart()
    {
        // Fills the widgets from a stored attack but leaves the dialog closed.
        if (NewUserData.Cache.UnderAttack is { } info)
        {
            Init(info);
        }
    }

    protected override void OnLateUpdate()
    {
        if (GameManager.Instance.GameMode != GameMode.Main)
        {
            underAttackPopup.Active = countDownText.Active = false;
        }
        else if (NewUserData.Cache.tutorialStep >= FirstTutorialStep)
        {
            UpdateCountDown(NewUserData.Cache);
        }
    }

    private void UpdateCountDown(NewUserData user)
    {
        // A missing time counts as now, which leaves zero seconds and makes an attack due at once.
        // Time is measured against the clock, so it also runs while another mode is on.
        var next = Records.Stored.NoLaterThan(PackedTime.Unpack(user.DefendTimeLeft) ?? Clock.Now, Clock.Now, LongestWait);
        timeLeft = Math.Max((next - Clock.Now).TotalSeconds, 0);
        var isAnnounced = countDownText.Active = !string.IsNullOrEmpty(user.underAttack);
        if (timeLeft <= 0 && isAnnounced)
        {
            // The lapsed attack is only cleared. The time is still up at the next update, which
            // then finds nothing announced and offers a new attack.
            user.UnderAttack = null;
            user.Save();
        }
        else if (timeLeft <= 0)
        {
            Noti();
            // Without a new wait, the next update would find the time still up and drop the attack
            // just announced.
            user.ResetDefendTimeLeft();
        }
        else if (shownSeconds != (long)timeLeft)
        {
            shownSeconds = (long)timeLeft;
            countDownText.Text = popupCountDownText.Text = GameUtilities.FormatTimeSecond(shownSeconds);
        }
    }

    private void Init(UnderAttackInfo info)
    {
        attacker.Init(new InfoPlayer { name = info.EnemyName, avatarID = info.EnemyAvatar });
        riceReward.Value = weedReward.Value = info.ResourceReward;
        bugReward.Show(info.BugRewardID, info.BugRewardNum);
        penalty.Show(info.RicePenalty, info.WeedPenalty);
        // Hidden when there is nothing to lose, as for a player whose stores were empty when the
        // attack was drawn.
        losePenaltyContainer.Active = info.RicePenalty > 0 || info.WeedPenalty > 0;
    }

    private void Close()
    {
        AudioManager.I.PlayClickBtn();
        underAttackPopup.Active = false;
    }

    /// <summary>A defence is set up from the live cycle's record; without an army there, it would be a free win.</summary>
    private void Fight()
    {
        Close();
        if (UnderAttackDatas.Load().army is { enemyAnts: <= 0, enemyBugs: [] })
        {
            NotificationPopup.Show("The attackers have turned back", "icons/shield");
        }
        else
        {
            // Stops the live countdown so that it cannot lapse and take its penalty during the
            // battle.
            UnderAttackController.I.StopUnderAttack();
            GameManager.Instance.GameMode = GameMode.Defend;
        }
    }
}
