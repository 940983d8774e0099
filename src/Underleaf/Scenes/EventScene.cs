using Underleaf.Christmas;

namespace Underleaf.Scenes;

/// <summary>The Christmas arena: a snow field, its bugs and food, the screen over it and the result.</summary>
public static class EventScene
{
    public static Node Build()
    {
        var labels = new Node().Named("Labels");
        var screen = new UIManager(labels);
        var finish = new FinishChristmasController();
        return new Node(
            new ArenaGround(),
            new CameraFollow(),
            labels,
            new Canvas(0, screen, finish),
            new GameIOManager(screen, finish));
    }
}
