namespace Underleaf.Engine;

public enum LoopMode
{
    Restart,

    /// <summary>Every second run goes backwards.</summary>
    Yoyo,

    /// <summary>Every run goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It plays from the moment it is made, in game time and eased out unless told otherwise, and takes
/// its starting value when it first moves. It goes on while its node is inactive and is killed when the node is destroyed.
/// </summary>
public class Tween
{
    public const int Forever = -1;

    private readonly Node owner;
    private readonly Action<float>? apply;
    private readonly Action? begin;
    private Ease ease = Ease.OutQuad;
    private Func<float, float>? curve;
    private int loops = 1;
    private LoopMode loopMode;
    private float delay;
    private double elapsed;
    private bool begun;
    private bool ended;
    private bool paused;
    private Action? completed;

    /// <param name="apply">Takes the eased share of the way, from 0 to 1.</param>
    /// <param name="begin">Runs once, before the first <paramref name="apply"/>.</param>
    public Tween(Node owner, float duration, Action<float>? apply, Action? begin = null)
    {
        this.owner = owner;
        this.apply = apply;
        this.begin = begin;
        Duration = duration;
        App.Current.Tweens.Add(this);
    }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !ended && !owner.IsDestroyed;

    public bool IsPlaying => IsActive && !paused;

    internal bool UsesRealTime { get; private set; }
    internal bool IsListed { get; set; }
    internal bool InSequence { get; set; }
    internal float TotalDuration => loops < 0 ? float.PositiveInfinity : delay + Duration * loops;
    private protected float Duration { get; set; }

    public Tween Eased(Ease with)
    {
        ease = with;
        return this;
    }

    public Tween Eased(Func<float, float> with)
    {
        curve = with;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Runs <paramref name="count"/> times in all, or <see cref="Forever"/>.</summary>
    public Tween Looped(int count, LoopMode mode = LoopMode.Restart)
    {
        (loops, loopMode) = (count, mode);
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween InRealTime()
    {
        UsesRealTime = true;
        return this;
    }

    /// <summary>Adds something to do on completion. A killed tween does not complete.</summary>
    public Tween Then(Action? action)
    {
        completed += action;
        return this;
    }

    public void Pause() => paused = true;

    public void Play() => paused = false;

    /// <summary>Stops where it stands.</summary>
    public void Kill() => ended = true;

    /// <summary>Jumps to the end and completes. An endless tween has no end and goes on.</summary>
    public void Complete()
    {
        if (loops >= 0)
        {
            Seek(TotalDuration);
        }
    }

    /// <summary>Plays again, from whatever the value then is. A pooled effect reuses its tweens this way.</summary>
    public void Restart()
    {
        (elapsed, begun, ended, paused) = (0, false, false, false);
        Rewind();
        App.Current.Tweens.Add(this);
    }

    internal void Advance(float seconds) => Seek(elapsed + seconds);

    internal void Seek(double time)
    {
        elapsed = time;
        if (!IsActive || time < delay)
        {
            return;
        }

        if (!begun)
        {
            begun = true;
            begin?.Invoke();
        }

        var done = time >= TotalDuration - 1e-5 || Duration <= 0;
        var runs = done ? Math.Max(loops, 1) : (time - delay) / Duration;
        var run = done ? (int)runs - 1 : (int)runs;
        Show(run, (float)(runs - run));
        if (done && IsActive)
        {
            ended = true;
            Log.Guard(completed);
        }
    }

    /// <summary>Makes an ended part of a sequence ready for the next loop, with the starting value it had.</summary>
    internal void Reopen()
    {
        ended = false;
        Rewind();
    }

    private protected virtual void Rewind() { }

    private protected virtual void Show(int run, float t)
    {
        t = loopMode == LoopMode.Yoyo && run % 2 == 1 ? 1 - t : t;
        apply?.Invoke((curve?.Invoke(t) ?? ease.Apply(t)) + (loopMode == LoopMode.Incremental ? run : 0));
    }
}
