namespace Underleaf.Tests;

/// <summary>The headless player's input: a tap either lands or fails, and is never lost without a word.</summary>
public sealed class PlayerTests
{
    private readonly Player player = new();
    private readonly List<string> clicks = [];

    [Fact]
    public void ATapOnAControlThatMovesAwayFailsButATapWhenReadyWaitsForItToSettle()
    {
        var (sliding, _) = Arriving("sliding", (_, panel) => panel.MoveLocalXTo(-400, 0.1f));

        Assert.Contains("sliding moved away", Assert.Throws<PlayException>(() => player.Tap("sliding")).Message);
        player.TapWhenReady("sliding");

        Assert.Equal(["sliding"], clicks);
        Assert.Equal(-400, sliding.Parent!.LocalPosition.X, 1);
    }

    [Fact]
    public void ATapWhenReadyLandsOnAControlThatOpensOutOfTheMiddleAndOnOneThatPulsesInPlace()
    {
        // Like a popup's button as its frame grows out of the middle of the screen.
        Arriving("opening", (_, panel) =>
        {
            panel.Scale = 0.05f;
            panel.ScaleTo(1, 0.4f);
        });
        Arriving("pulsing", (button, _) => button.ScaleTo(1.1f, 0.3f).Looped(Tween.Forever, LoopMode.Yoyo));

        player.TapWhenReady("opening");
        player.TapWhenReady("pulsing");

        Assert.Equal(["opening", "pulsing"], clicks);
    }

    /// <summary>A button away from the middle of a panel that fills the screen, set in motion.</summary>
    private (Button, Widget) Arriving(string name, Action<Button, Widget> motion)
    {
        var button = new Button().Sized(200, 200).Named(name).OnClick(() => clicks.Add(name));
        var panel = new Widget(button.Docked(Anchor.BottomRight, 100, 100)).Filling();
        player.App.Scenes.Root.Add(new Canvas(int.MaxValue, panel));
        player.Frame();
        motion(button, panel);
        return (button, panel);
    }
}
