/*
 * Checks the loading screen at the start and the curtain that hides scene changes: their timing,
 * their blocking of input and the order of what happens behind them. Scene builders, curtain
 * actions and the Finishing and Finished events all add a word to one list, which the tests
 * compare in order. Tests of later changes call FinishStarting first, so that the start-up screen
 * and its events are out of the way.
 */
using Underleaf.Services;

namespace Underleaf.Tests;

public sealed class LoadingTests
{
    private readonly ServiceRun run = new();
    private readonly GameSceneManager scenes = new();
    private readonly List<string> happened = [];

    public LoadingTests()
    {
        run.Test.App.Scenes.Persistent.With(new AudioManager(), scenes);
        run.Test.App.Scenes.Register(GameSceneManager.MainScene, () => Note("built"));
        // Notes whether the Christmas music is already playing when the event scene is built.
        run.Test.App.Scenes.Register(
            GameSceneManager.EventScene, () => Note($"{AudioManager.I.IsPlaying(SoundID.Christmas_ingame_BG)}"));
        Loading.Finishing += () => Note("finishing");
        Loading.Finished += () => Note("finished");
    }

    /// <summary>
    /// The scenes registered here are bare nodes, so a widget found at this point belongs to a
    /// loading screen or curtain.
    /// </summary>
    private static bool IsInputBlocked => Canvas.WidgetAt(Vector2.Zero) is not null;
    private LoadingManager Loading => scenes.LoadingManager;

    /// <summary>
    /// Without an ad the screen holds on for 3 seconds more and then goes ahead.
    /// </summary>
    [Theory]
    [InlineData(true, 5.65)]
    [InlineData(false, 8.65)]
    public void TheLoadingScreenWaitsOnlyBrieflyForAnAppOpenAd(bool adArrives, double finishesAt)
    {
        run.House[AdFormat.AppOpen].FailsToLoad = !adArrives;
        // Stops 0.15 seconds short of the expected end; the next wait of 0.3 ends 0.15 past it, so
        // the time is pinned from both sides.
        run.Test.Wait(finishesAt - 0.15);
        Assert.Equal(("100%", true, 0), (Loading.Find<Label>()!.Text, IsInputBlocked, happened.Count));

        run.Test.Wait(0.3);
        Assert.Equal(["finishing"], happened);

        run.Test.Wait(1);
        Assert.Equal(["finishing", "finished"], happened);
        Assert.False(IsInputBlocked);
    }

    [Fact]
    public void TheStartReadsAheadEveryPictureOfTheLoadingScreenWhichShowsItsFigureBeforeItsFirstFrame()
    {
        // One picture may serve several images, so names are compared once each and sorted.
        var shown = Loading.FindAll<Image>().Select(image => image.Picture!.Name).Distinct().Order();
        Assert.Equal(LoadingManager.Pictures.Order(), shown);
        Assert.Equal("0%", Loading.Find<Label>()!.Text);
    }

    [Fact]
    public void ScenesChangeBehindTheCurtainInOrder()
    {
        FinishStarting();
        AudioManager.I.Play(SoundID.BGM_main);
        scenes.LoadChristmasScene();
        Assert.True(IsInputBlocked);
        run.Test.Wait(1.3);
        Assert.False(AudioManager.I.IsPlaying(SoundID.BGM_main));

        // The first curtain is still lifting, and its end must not take the second away.
        scenes.LoadMainScene(() => Note("action"));
        run.Test.Wait(0.4);
        Assert.True(IsInputBlocked);

        run.Test.Wait(1.3);
        // True comes from the event scene, built with its music on. The action runs after the main
        // scene is built and before the curtain reports that it is finishing.
        Assert.Equal(["True", "built", "action", "finishing", "finished"], happened);
        Assert.False(IsInputBlocked);
    }

    [Fact]
    public void TheCurtainRunsItsActionWhenDownUnlessTheSceneHasGone()
    {
        FinishStarting();
        Loading.BlankLoading(() => Note($"alpha {Loading.BlankLoadingImage.Alpha}"), 2);
        run.Test.Wait(2.1);
        // Alpha 1 shows that the action ran while the curtain was fully opaque.
        Assert.Equal((false, "alpha 1"), (IsInputBlocked, happened.Single()));

        Loading.BlankLoading(() => Note("too late"), 2);
        // The scene changes before the curtain is down, so the waiting action is dropped rather
        // than run on a scene it wasn't meant for.
        scenes.LoadChristmasScene();
        run.Test.Wait(2.1);
        Assert.DoesNotContain("too late", happened);
        Assert.False(IsInputBlocked);
    }

    private void FinishStarting()
    {
        // Seven seconds go past the 5.65 at which loading finishes with an ad, and past Finished,
        // which follows within a second or so.
        run.Test.Wait(7);
        happened.Clear();
    }

    /// <summary>
    /// Returns an empty node so that the same call can serve as a scene builder.
    /// </summary>
    private Node Note(string what)
    {
        happened.Add(what);
        return new();
    }
}
