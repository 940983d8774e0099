using Underleaf.DevTools;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Scenes;

/// <summary>Where a run begins, in the window and in the headless player alike.</summary>
public static class Game
{
    public static App Start(AppHost host)
    {
        var app = new App(host);
        AddServices(app);
        Wiring.Connect();
        app.Scenes.Register(GameSceneManager.MainScene, MainScene.Build);
        app.Scenes.Register(GameSceneManager.CampaignScene, CampaignScene.BuildStage);
        app.Scenes.Register(GameSceneManager.CreativeScene, CampaignScene.BuildSandbox);
        app.Scenes.Register(GameSceneManager.EventScene, EventScene.Build);
        app.Scenes.Load(GameSceneManager.MainScene);
        return app;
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
            new DebugConsole());
    }
}
