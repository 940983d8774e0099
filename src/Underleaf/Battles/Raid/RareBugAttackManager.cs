using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>
/// Every few minutes a rare bug seizes a mine and stays until it is beaten or has beaten the colony three times. This
/// part keeps the schedule and puts the bug on the map.
/// </summary>
public sealed partial class RareBugAttackManager : Singleton<RareBugAttackManager>
{
    private const int RaidsPerDay = 5;
    private const int RaiderLevel = 9;

    private readonly Image openPopupBugImage;

    public RareBugAttackManager()
    {
        openRareBugStatBtn = Kit.Opener("icons/skull", "Raid", OpenStatPopup).Named("raid").Hidden();
        openPopupBugImage = openRareBugStatBtn.FindAll<Image>()[1];
        openRareBugStatBtn.Add(Kit.Badge());
    }

    /// <summary>The opener that shows the raider. The main screen gives it a place; the raid shows and hides it.</summary>
    public Widget openRareBugStatBtn { get; }

    public GeneralAnt? AttackRareBug { get; private set; }

    /// <summary>The bug on the map. The record forgets it at midnight, even in the middle of a fight; this does not.</summary>
    public BugsEnum Raider { get; private set; } = BugsEnum.None;

    private static RareBugAttackData Data => RareBugAttackData.Cache;

    /// <summary>Restores a pending raider to its mine, or else counts down to the next.</summary>
    public void StartRareBugAttack()
    {
        StopCounting();
        if (Data.DailyAttackTime >= RaidsPerDay || NewUserData.Cache.tutorialStep <= ArenaProperties.LastTutorialStep)
        {
            return;
        }

        if (Data.GetBugID() != BugsEnum.None)
        {
            SpawnAttackBug();
            RareBugAttackPopup.I.StandDown();
            return;
        }

        Quorlin.Log($"Rare Bug Attack Time left: {Data.TimeLeft}, TimeStart: {Data.TimeStart}");
        if (Data.TimeLeft > TimeSpan.Zero || PutOffForAttack())
        {
            Data.Save();
            StartRoutine(CountDown());
        }
        else
        {
            SpawnAttackBug();
        }
    }

    /// <summary>Stops the countdown and takes the raid off the screen, since the map has been cleared of its bug.</summary>
    public void StopCounting()
    {
        StopAllRoutines();
        (AttackRareBug, IsBattling, openRareBugStatBtn.Active) = (null, false, false);
        RareBugAttackPopup.Live?.StandDown();
    }

    public void SpawnAttackBug()
    {
        if (Data.DailyAttackTime >= RaidsPerDay)
        {
            return;
        }

        if (Data.GetBugID() == BugsEnum.None)
        {
            var playerCP = AntManager.GetPlayerCP();
            RaiderDraw.Into(Data, NewUserData.Cache, playerCP, CampaignData.Cache.currentLevel, ArenaRewards.Ratio);
            Data.Save();
            Quorlin.Log(Data.BugID);
        }

        Raider = Data.BugID;
        var mine = MainConstructionManager.I.MinesOf(Data.ResourceType)[(int)Data.RareBugPosition];
        AttackRareBug = AntManager.Instance.SpawnBug(new(Raider, RaiderLevel), AntType.RareBug, mine.Position, radius: 0);
        AttackRareBug.SetDamageHP(Data.BugATK, Data.BugHP);
        openPopupBugImage.Picture = UIData.BugUISpriteDict[Raider];
        openPopupBugImage.Scale = UIData.RarityItemScale[(int)GameDesign.Bugs.GetBugModel(Raider).Rarity];
        openRareBugStatBtn.Active = true;
        UIMainManager.I.ShowRareBugAttackPopup();
        this.PostEvent(EventID.OnRareBugAttack, (Data.ResourceType, (int)Data.RareBugPosition));
        UIManager.I.MainGameplayUI.CheckWarningFilter();
    }

    /// <summary>For the developer console: a raid now, whatever the day's count, unless one is on the map.</summary>
    public void Spawn()
    {
        Data.DailyAttackTime = 0;
        Data.Save();
        if (AttackRareBug is null && GameManager.Instance.GameMode == GameMode.Main)
        {
            StopAllRoutines();
            SpawnAttackBug();
        }
    }

    public void OpenStatPopup() => RareBugAttackPopup.Live?.OpenStatPopup();

    public void ShowPlayerCP() => Quorlin.Log(AntManager.GetPlayerCP());

    /// <summary>When an enemy colony is about to attack, moves the raid so that the two do not come at once.</summary>
    private static bool PutOffForAttack()
    {
        var attack = UnderAttackDatas.Cache;
        var minutesToAttack = attack.TimeDelay.TotalMinutes;
        if (minutesToAttack > 1 || attack.isUnderAttack)
        {
            return false;
        }

        Quorlin.Log($"Total Wait Time: {Data.totalWaitTime} - underattack time left: {minutesToAttack}");
        Data.DelayTimeStart(1 - Math.Max(minutesToAttack, 0) - Data.totalWaitTime);
        Quorlin.Log(Data.TimeLeft);
        return true;
    }

    private IEnumerator<Wait> CountDown()
    {
        do
        {
            yield return Wait.RealSeconds(1);
        }
        while (Data.TimeLeft > TimeSpan.Zero);

        if (GameManager.Instance.GameMode == GameMode.Main)
        {
            SpawnAttackBug();
        }
    }
}
