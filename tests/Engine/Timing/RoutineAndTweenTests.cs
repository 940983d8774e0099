/*
 * Checks when routines, delays, tweens and sequences run on a node and what tweens leave behind. A
 * test starts its work on the shared node, lets app.Wait pass the frames, then compares either the
 * node's values or times, the list in which Mark notes the real time of its call. Expected times
 * are real seconds, so a changed Time.Scale has to be worked into them. xUnit builds the class
 * anew for each test, so node and times start fresh.
 */
namespace Underleaf.Tests;

public sealed class RoutineAndTweenTests
{
    private readonly TestApp app = new();
    private readonly Node node;
    private readonly List<double> times = [];

    public RoutineAndTweenTests() => node = app.Add(new Node());

    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceAndEachKindOfWaitEndsOnTime()
    {
        // At scale 2 a second of game time is over after 0.5 s of real time, while the waits in
        // real seconds keep their length.
        Time.Scale = 2;
        node.StartRoutine(Steps());
        // One mark before any frame has passed shows that StartRoutine itself runs the code up to
        // the first yield.
        Assert.Single(times);

        app.Wait(5);

        // In real time: 1 / 2 = 0.5, then 0.5 + 1 = 1.5, one frame of 0.02 more for 1.52, and 3 as
        // the first frame past 2.99. The last mark comes a frame after 3 + 0.48.
        Assert.Equal([0, 0.5, 1.5, 1.52, 3, 3.5], times);

        IEnumerator<Wait> Steps()
        {
            Mark();
            yield return Wait.Seconds(1);
            Mark();
            yield return Wait.For(Inner());
            Mark();
            yield return Wait.Until(() => Time.Real > 2.99);
            Mark();
            yield return Wait.For(node.StartRoutine(Half()));
            Mark();
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.RealSeconds(1);
            Mark();
            yield return Wait.Frame;
        }

        static IEnumerator<Wait> Half()
        {
            yield return Wait.RealSeconds(0.48f);
        }
    }

    [Fact]
    public void DelayedActionsDieWithADeactivationEvenIfTheNodeIsBackInTime()
    {
        node.Delay(1, Mark);
        node.Active = false;
        // Asked for while the node is inactive, so it must not run now, nor once the node is
        // active again.
        node.Delay(0, Mark);
        node.Active = true;
        node.Delay(1, Mark)!.Dispose();
        // A negative delay drops the action, where a delay of 0 on an active node runs it.
        node.Delay(-1, Mark);
        app.Wait(2);

        Assert.Empty(times);
    }

    [Fact]
    public void OnlyRealTimeDelaysRunWhileTheGameStandsStill()
    {
        Time.Scale = 0;
        // A delay of 0 needs no game time to pass and runs even at scale 0; the one of 0.5 s waits
        // for game time that does not come.
        node.Delay(0, Mark);
        node.Delay(0.5f, Mark);
        node.CallWithDelay(Mark, 1);
        app.Wait(2);

        Assert.Equal([0, 1], times);
    }

    [Fact]
    public void ARepeatedActionCountsItsFirstRun()
    {
        // With doOnStart the three runs fall at 0, 1 and 2 s. The closing action adds -1 to show
        // that it comes once, after the last run.
        node.DoActionEveryTime(1, 3, Mark, () => times.Add(-1), doOnStart: true);
        app.Wait(5);

        Assert.Equal([0, 1, 2, -1], times);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 2, 10)]
    [InlineData(LoopMode.Yoyo, 8, 0)]
    [InlineData(LoopMode.Incremental, 12, 20)]
    public void LoopsGoOnAsTheirModeSays(LoopMode mode, float early, float end)
    {
        // At 1.2 s the second loop has done 0.2 of a way of 10: Restart stands at 0 + 2, Yoyo at
        // 10 - 2 on its way back, Incremental at 10 + 2. Then runs once, after both loops, at 2 s.
        node.MoveLocalXTo(10, 1).Eased(Ease.Linear).Looped(2, mode).Then(Mark);
        app.Wait(1.2);
        Assert.Equal(early, node.LocalPosition.X, 2);

        app.Wait(3);
        Assert.Equal(end, node.LocalPosition.X);
        Assert.Equal([2], times);
    }

    /// <summary>
    /// The ends are compared without a tolerance, so each curve has to give exactly 0 and 1 there.
    /// </summary>
    [Fact]
    public void EveryEaseGoesFromStartToEnd() =>
        Assert.All(Enum.GetValues<Ease>(), ease => Assert.Equal((0, 1), (ease.Apply(0), ease.Apply(1))));

    // Worked out by hand from each curve's rule; the back eases overshoot by s = 1.70158, and a bounce is a fall and
    // three bounces, at 2.75 times its time, that start from 0.75, 0.9375 and 0.984375 of the way.
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.75f, 0.5625f)] // 0.75²
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)] // 1 - 0.75²
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)] // 2 × 0.25²
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)] // 1 - 2 × 0.25²
    [InlineData(Ease.OutCubic, 0.25f, 0.578125f)] // 1 - 0.75³
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)] // 1 - 0.5⁴
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)] // 16 × 0.25⁵
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)] // 1 - 16 × 0.25⁵
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)] // (1 - cos 45°) / 2
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)] // 0.5² × (2.70158 × 0.5 - 1.70158): it backs off first
    [InlineData(Ease.OutBack, 0.75f, 1.0641366f)] // 1 + 0.25² × (1.70158 - 2.70158 × 0.25): beyond the end, then back
    [InlineData(Ease.InOutBounce, 0.2f, 0.11375f)] // the first bounce at 0.6 of the way back: (1 - (0.75 + 0.15²)) / 2
    [InlineData(Ease.InOutBounce, 0.4f, 0.34875f)] // the fall at 0.2 of the way back: (1 - 0.55²) / 2
    [InlineData(Ease.InOutBounce, 0.75f, 0.8828125f)] // the first bounce at 0.5 of the way: (1 + 0.75 + 0.125²) / 2
    [InlineData(Ease.InOutBounce, 0.9f, 0.97f)] // the second at 0.8 of the way: (1 + 0.9375 + 0.05²) / 2
    [InlineData(Ease.InOutBounce, 0.98f, 0.9923f)] // the third at 0.96 of the way: (1 + 0.984375 + 0.015²) / 2
    public void EveryEaseTakesItsOwnWayBetween(Ease ease, float time, float share) =>
        Assert.Equal(share, ease.Apply(time), 5);

    [Fact]
    public void CompletingJumpsToTheEndWhileKillingAndDestroyingDoNot()
    {
        // Complete needs no frame: it sets the alpha to 0 and runs Then at time 0, which is the
        // one mark expected below.
        node.FadeTo(0, 9).Then(Mark).Complete();
        node.ScaleTo(5, 1).Then(Mark).Kill();
        var doomed = app.Add(new Node());
        doomed.ScaleTo(5, 1).Then(Mark);
        doomed.Destroy();
        app.Wait(2);

        Assert.Equal((0, 1), (node.Alpha, node.Scale));
        Assert.Equal([0], times);
    }

    [Fact]
    public void ASequenceStartsEachPartFromWhereTheLastLeftOff()
    {
        // The joined fade runs beside the first move and is shorter, so the callback waits for the
        // move to end at 1 s. The interval then lasts until 2 s and the second move until 3 s.
        new Sequence(node)
            .Append(node.MoveLocalXTo(10, 1))
            .Join(node.FadeTo(0, 0.5f))
            .AppendCallback(Mark)
            .AppendInterval(1)
            .Append(node.MoveLocalXTo(20, 1).Eased(Ease.Linear))
            .Then(Mark);
        app.Wait(2.5);
        // Halfway from 10 to 20. A second move that took its start when the sequence was built, at
        // x = 0, would be at 10 here.
        Assert.Equal(15, node.LocalPosition.X, 2);

        app.Wait(1);
        Assert.Equal((20, 0), (node.LocalPosition.X, node.Alpha));
        Assert.Equal(1, times[0], 0.021);
        Assert.Equal(3, times[1]);
    }

    [Fact]
    public void PunchesAndShakesLeaveTheNodeWhereItWas()
    {
        // The shake starts when the punch ends, so an offset left by either would show in the
        // final position, which is compared exactly.
        node.At(3, 4).Punch(new(50, 0), 0.5f).Then(() => node.Shake(20, 0.5f));
        app.Wait(0.1);
        Assert.NotEqual(new(3, 4), node.LocalPosition);

        app.Wait(2);
        Assert.Equal(new(3, 4), node.LocalPosition);
    }

    /// <summary>
    /// Rounding to hundredths lets times summed up from frames of 0.02 s be compared with plain
    /// numbers.
    /// </summary>
    private void Mark() => times.Add(Math.Round(Time.Real, 2));
}
