using Underleaf.Battles;
using Underleaf.Colony;
using Underleaf.DevTools;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Rewards;
using Underleaf.Shopping;
using Underleaf.Tutorial;

namespace Underleaf.Scenes;

/// <summary>The colony with its battles, screens and popups. Nodes are created and started in the order listed.</summary>
public static class MainScene
{
    public static Node Build() => new([.. Housekeeping(), .. World(), .. Managers(), new Canvas(0, [.. Screens(), .. Popups()])]);

    /// <summary>What must see the saves before anything else does.</summary>
    private static Node[] Housekeeping() =>
    [
        new VersionChecker(),
        new InitInfoPlayerDatas(),
        new AdRewardController(),
    ];

    private static Node[] World() =>
    [
        // The colony
        new CameraManager(),
        new MainConstructionManager().With(new AdBreak()),

        // Battlefields
        new Battlefield().Hidden(),
    ];

    private static Node[] Managers() =>
    [
        // The colony
        new GameManager(),
        new AntManager(),
        new LastTimePlayedController(),

        // Battles
        new AntBattleManager(),
        new OfflineRankController(),
        new UnderAttackController(),
        new RareBugAttackManager(),

        // Collection

        // Developer commands
        new CheatGame(),
        new DebugConsoleCommand(),
    ];

    /// <summary>Back to front.</summary>
    private static Node[] Screens() =>
    [
        // The main screen
        new UIManager(),
        new HideButtonsManager(),
        new MainGameplayUI(),
        new IndicatorController(),

        // Battle screens
        new BattleGameplayUI().Hidden(),
        .. UnderAttackManager.IsWanted ? [new UnderAttackManager()] : Array.Empty<Node>(),

        // Collection screens
    ];

    /// <summary>In front of every screen, back to front.</summary>
    private static Node[] Popups() =>
    [
        // Popup layers
        new GemPackManager(),
        new UIMainManager(),
        new ResourcePackManager(),
        new RewardPopupManager(),

        // Tutorial
        new TutorialUI(),
    ];
}
