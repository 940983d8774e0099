using Underleaf.Battles;
using Underleaf.Collection;
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Colony;

/// <summary>Owns the main scene's mode. Every road between the colony and its battles leads through here.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    private const float CurtainTime = 2;

    private GameMode gameMode;
    private MainConstructionManager mainGameplayObjects = null!;
    private Battlefield battleGameplayObjects = null!;

    public static GameManager Instance => I;

    /// <summary>Setting it switches behind the curtain, a second later, even to the mode that it has.</summary>
    public GameMode GameMode
    {
        get => gameMode;
        set => GameSceneManager.I.LoadingManager.BlankLoading(() => SwitchGameMode(value), CurtainTime);
    }

    public Nest Nest => mainGameplayObjects.Nest;
    public BugEgg BugEgg => mainGameplayObjects.BugEgg;
    public MapGrid Map { get; private set; } = null!;

    /// <summary>Clears the map and sets a mode up at once.</summary>
    public void SwitchGameMode(GameMode mode)
    {
        AntManager.Instance.DisableAllAnts();
        gameMode = mode;
        switch (mode)
        {
            case GameMode.Main:
                EnterColony();
                break;
            case GameMode.Battle:
                EnterBattle(CameraManager.I.SwitchToBattle, AntBattleManager.I.SetUpBattle);
                break;
            case GameMode.Defend:
                EnterBattle(CameraManager.I.SwitchToUnderAttack, AntBattleManager.I.SetUpDefendBattle);
                break;
        }
    }

    /// <summary>Forgets the attack that the profile describes and returns to the colony behind the curtain.</summary>
    public void FinishDefend(Action? action) => GameSceneManager.I.LoadingManager.BlankLoading(
        () =>
        {
            var user = NewUserData.Load();
            user.UnderAttack = null;
            user.Save();
            SwitchGameMode(GameMode.Main);
            action?.Invoke();
        },
        CurtainTime);

    public void ResetResourceNest() => mainGameplayObjects.ResetResourceNest();

    protected override void OnCreate()
    {
        base.OnCreate();
        GameDesign.Load();
        mainGameplayObjects = MainConstructionManager.I;
        battleGameplayObjects = App.Current.Scenes.Root.Find<Battlefield>()!;
        Map = new MapGrid(ColonyPlan.WalkableExtent, Nest.Position, BugEgg.Position);
    }

    protected override void OnStart()
    {
        var user = NewUserData.Load();
        if (user.FirstPlayDate == 0)
        {
            user.FirstPlayDate = Records.Stored.Today;
            user.Save();
        }
    }

    private void EnterColony()
    {
        AudioManager.I.StopAllAudio();
        if (SettingData.SoundEnable)
        {
            AudioManager.I.Play(SoundID.BGM_main);
        }

        UIManager.I.SwitchToMain();
        CameraManager.I.SwitchToMain();
        (mainGameplayObjects.Active, battleGameplayObjects.Active) = (true, false);
        Nest.UpdateSprite(NewUserData.Cache.level);
        AntManager.Instance.SetupMainGameplay();
        UnderAttackController.I.StartUnderAttack();
        RareBugAttackManager.I.StartRareBugAttack();
        FirebaseManager.LogIdleResourcesEvent();
        UIManager.I.TutorialUI.TriggerTutorial();
    }

    private void EnterBattle(Action placeCamera, Action setUpArmies)
    {
        AudioManager.I.Play(SoundID.BGM_battleIntro);
        AudioManager.I.Stop(SoundID.BGM_main);

        // A popup that was left open behind the one that led here would stand over the battle.
        UIMainManager.I.HideAllPopups();
        UIManager.I.SwitchToBattle();
        placeCamera();
        setUpArmies();
        (mainGameplayObjects.Active, battleGameplayObjects.Active) = (false, true);
        RareBugAttackManager.I.StopCounting();
        FirebaseManager.LogIdleResourcesEvent();
    }
}
