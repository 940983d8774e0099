namespace Underleaf.Scenes;

/// <summary>Where a run begins, in the window and in the headless player alike.</summary>
public static class Game
{
    public static App Start(AppHost host)
    {
        var app = new App(host);
        app.Scenes.Register("MainScene", MainScene.Build);
        app.Scenes.Load("MainScene");
        return app;
    }
}
