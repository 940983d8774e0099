using Underleaf.DevTools;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Scenes;

/// <summary>Where a run begins, in the window and in the headless player alike.</summary>
public static class Game
{
    /// <exception cref="SettingsException">The installation's settings cannot be used as they stand.</exception>
    public static App Start(AppHost host)
    {
        var app = new App(host);
        DudEvi.Prepare();
        AddServices(app);
        Wiring.Connect();

        // Before any screen reads them.
        Records.DamagedValues.Mend();
        Records.ClockStamps.Mend();
        app.Scenes.Register(GameSceneManager.MainScene, MainScene.Build);
        app.Scenes.Register(GameSceneManager.CampaignScene, CampaignScene.BuildStage);
        app.Scenes.Register(GameSceneManager.CreativeScene, CampaignScene.BuildSandbox);
        app.Scenes.Register(GameSceneManager.EventScene, EventScene.Build);
        app.Scenes.Load(GameSceneManager.MainScene);
        return app;
    }

    /// <summary>
    /// Reads in the background what the start needs first: the loading screen's pictures, whose first reading would
    /// hold up its first frame, and the sound scores. Both stay read for the whole process.
    /// </summary>
    public static Task ReadAhead() => Task.WhenAll(Task.Run(ReadLoadingScreen), Task.Run(() => Sound.All()));

    private static void ReadLoadingScreen()
    {
        foreach (var name in LoadingManager.Pictures)
        {
            // A drawing of one pixel is the cheapest way to have the vectors read.
            Picture.Load(name).ToPixels(1);
        }
    }

    /// <summary>What lasts for the whole run, whatever the scene.</summary>
    private static void AddServices(App app)
    {
        app.Logged += new CrashReporter().Report;
        var analytics = new LocalAnalytics();
        var ads = new HouseAds();
        app.Scenes.Persistent.With(
            analytics,
            ads,
            new FirebaseManager(analytics),
            new AdjustManager(new LocalAttribution()),
            new AdsManager(ads),
            new AudioManager(),
            new GameSceneManager(),
            new NotificationPopup(),
            new Records.ClockStamps.Watch(),
            new DebugConsole());

        // Saves that fail are tried again every second; meanwhile the player must know that quitting would lose progress.
        var unsaved = app.Scenes.Persistent.Add(new StandingNotice("Your progress is not being saved"));
        Saves.Current.FailingChanged += failing => unsaved.Shown = failing;
        unsaved.Shown = Saves.Current.IsFailing;
    }
}
