namespace Underleaf.Scenes;

/// <summary>The colony with its battles, screens and popups.</summary>
public static class MainScene
{
    public static Node Build() => new(
        new Camera(),
        new TiledSprite("colony/ground", new(200, 200)),
        new Sprite("colony/nest-1"),
        new Canvas(0, new Button(new Image("ui/button-primary"), new Label("Hello", 60)).At(0, -600).OnClick(() => Log.Info("Hello"))));
}
