/*
 * Checks that popups, their manager and object pools reuse what they made and leave nothing behind
 * when a scene ends. Each test has its own run in app, while Template is static and serves them
 * all, so what a pool holds must belong to the scene and not to the template. Popups and Notice
 * are a small manager and popup that let the tests open one and count how often it is filled.
 */
namespace Underleaf.Tests;

public sealed class PopupAndPoolTests
{
    private static readonly PoolTemplate<PooledObject> Template = new(() => new());

    private readonly TestApp app = new();

    [Fact]
    public void ASecondManagerDestroysItselfAndADestroyedOneIsGone()
    {
        var (first, second) = (app.Add(new Popups()), app.Add(new Popups()));
        Assert.Same(first, Popups.I);
        Assert.False(second.Exists());

        first.DestroyNow();
        Assert.Null(Popups.Live);
    }

    [Fact]
    public void APopupIsMadeOnceFilledOnEveryShowAndDeafWhileItLeaves()
    {
        var popup = Open();
        var hides = 0;
        popup.onHidePopupAction += () => hides++;
        app.Wait(0.3);
        Assert.Same(popup.Button, Canvas.WidgetAt(Vector2.Zero));

        // The action is raised and the button becomes unusable at once, while the popup leaves the
        // canvas only after the wait.
        popup.HidePopup();
        Assert.Equal((1, false), (hides, popup.Button.IsUsable));
        app.Wait(0.3);
        Assert.Null(Canvas.WidgetAt(Vector2.Zero));

        Assert.Same(popup, Popups.I.Open());
        Assert.Equal(2, popup.Loads);
    }

    [Fact]
    public void AShowRightAfterAHideStays()
    {
        var popup = Open();
        popup.HidePopup();
        app.Wait(0.1);
        popup.ShowPopup();
        // A full second gives a leftover end of the hide time to strike, had the show not
        // cancelled it. The width shows that the popup is back at full size.
        app.Wait(1);

        Assert.True(popup.Button.IsUsable);
        Assert.Equal(300, popup.Button.CanvasRect.Width);
    }

    [Fact]
    public void APoolReusesWhatCameBackButNeverHandsOneThingOutTwice()
    {
        var first = Template.GetPooledInstance();
        first.ReturnToPool();
        // Had this second return put the item in the pool again, both calls below would get the
        // same one.
        first.ReturnToPool();

        Assert.Same(first, Template.GetPooledInstance(new(3, 4)));
        Assert.NotSame(first, Template.GetPooledInstance());
        Assert.Equal((true, new(3, 4)), (first.ActiveInScene, first.Position));
    }

    [Fact]
    public void APoolGoesWithItsScene()
    {
        var old = Template.GetPooledInstance();
        old.ReturnToPool();
        app.App.Scenes.Register("next", () => new());
        app.App.Scenes.Load("next");
        app.Frame();

        Assert.True(!old.Exists() && Template.GetPooledInstance().ActiveInScene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NeitherAPoolNorAManagerKeepsAnOldSceneAlive(bool pooled)
    {
        var old = MadeInThisScene(pooled);
        app.App.Scenes.Register("next", () => new());
        app.App.Scenes.Load("next");
        app.Frame();
        GC.Collect();

        Assert.False(old.TryGetTarget(out _));
    }

    /// <summary>
    /// Without inlining, the strong references live only in this method's frame, which is gone when
    /// the collection runs. In the caller's frame they could keep the node alive and fail the test.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference<Node> MadeInThisScene(bool pooled)
    {
        if (pooled)
        {
            var item = Template.GetPooledInstance();
            item.ReturnToPool();
            return new(item);
        }

        var manager = app.Add(new Popups());
        Assert.Same(manager, Popups.I);
        return new(manager);
    }

    private Notice Open() => app.Add(new Canvas(0)).Add(new Popups()).Open();

    private sealed class Popups() : PopupManager<Popups>(layers: 1)
    {
        public Notice Open() => ShowPopup<Notice>(TransPopup[0]);
    }

    private sealed class Notice : PopupSingleton<Notice>
    {
        public Button Button { get; } = new Button().Sized(300);
        public int Loads { get; private set; }

        protected override Node Build() => Button;

        protected override void LoadData() => Loads++;
    }
}
