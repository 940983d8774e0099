/*
 * Checks the order and lifetime of listeners on the event bus, on nodes and on channels. Each test
 * starts a run with TestApp, has its listeners write short texts into heard and compares the whole
 * list at the end, so a missing, extra or misplaced call fails alike. The test framework makes a
 * new object for each test, so heard starts empty.
 */
namespace Underleaf.Tests;

public sealed class EventTests
{
    private const EventID Gems = EventID.OnGemUpdate;

    private readonly List<string> heard = [];

    /// <summary>
    /// The first post calls the three listeners registered before it, though the second of them
    /// removes one and adds another meanwhile. The removal takes the later registration of twice,
    /// so the second post runs twice, remover, late.
    /// </summary>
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
    public void ANodeListensOnlyWhileItIsActiveToEverythingItAskedFor()
    {
        var app = new TestApp();
        var node = new Node();
        node.Listen<string>(Gems, heard.Add);
        node.Listen<string>(EventID.OnRiceUpdate, text => heard.Add($"rice {text}"));
        node.PostEvent(Gems, "outside");
        app.Add(node).PostEvent(Gems, "added");

        // Asked for while active: heard at once, and then like the others.
        node.Listen<string>(EventID.OnWeedUpdate, text => heard.Add($"weed {text}"));
        node.PostEvent(EventID.OnWeedUpdate, "late");
        // Hiding keeps the three requests but silences them, so setting Active again is enough to
        // hear them all.
        node.Hidden().PostEvent(Gems, "hidden");
        node.PostEvent(EventID.OnWeedUpdate, "hidden");
        node.Active = true;
        Post("shown");
        node.DestroyNow();
        Post("destroyed");

        Assert.Equal(["added", "weed late", "shown", "rice shown", "weed shown"], heard);

        void Post(string text) => Array.ForEach([Gems, EventID.OnRiceUpdate, EventID.OnWeedUpdate], id => node.PostEvent(id, text));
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
            // Switched off before its turn, a misses the first item; switched on again, it counts
            // as the latest listener and comes before b.
            a.Active = c.Active = false;
        });

        channel.Raise("1");
        a.Active = true;
        channel.Raise("2");

        Assert.Equal(["c1", "b1", "a2", "b2"], heard);
    }
}
