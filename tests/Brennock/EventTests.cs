namespace Underleaf.Tests;

public sealed class EventTests
{
    private const EventID Gems = EventID.OnGemUpdate;

    private readonly List<string> heard = [];

    [Fact]
    public void APostReachesTheListenersOfThatMomentInOrder()
    {
        _ = new TestApp();
        var bus = EventDispatcher.Instance;
        Action<object?> twice = _ => heard.Add("twice");
        bus.RegisterListener(Gems, twice);
        bus.RegisterListener(Gems, _ =>
        {
            heard.Add("remover");
            bus.RemoveListener(Gems, twice);
            bus.RegisterListener(Gems, _ => heard.Add("late"));
        });
        bus.RegisterListener(Gems, twice);

        bus.PostEvent(Gems);
        bus.PostEvent(Gems);

        Assert.Equal(["twice", "remover", "twice", "twice", "remover", "late"], heard);
    }

    [Fact]
    public void ANodeListensOnlyWhileItIsActive()
    {
        var app = new TestApp();
        var node = new Node();
        node.Listen<string>(Gems, heard.Add);
        node.PostEvent(Gems, "outside");
        app.Add(node).PostEvent(Gems, "added");
        node.Hidden().PostEvent(Gems, "hidden");
        node.Active = true;
        node.PostEvent(Gems, "shown");
        node.DestroyNow();
        node.PostEvent(Gems, "destroyed");

        Assert.Equal(["added", "shown"], heard);
    }

    [Fact]
    public void AChannelCallsTheLatestListenerFirstAndSurvivesListenersLeaving()
    {
        var app = new TestApp();
        var channel = new StringEvent();
        var (a, b, c) = (app.Add(new Node()), app.Add(new Node()), app.Add(new Node()));
        a.Listen(channel, item => heard.Add("a" + item));
        b.Listen(channel, item => heard.Add("b" + item));
        c.Listen(channel, item =>
        {
            heard.Add("c" + item);
            a.Active = c.Active = false;
        });

        channel.Raise("1");
        a.Active = true;
        channel.Raise("2");

        Assert.Equal(["c1", "b1", "a2", "b2"], heard);
    }
}
