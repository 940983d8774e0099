/*
 * Plays its parts by seeking each one to the sequence's own time, so they never advance by
 * themselves. Insert marks a part and stretches Duration to cover it; Show turns the share of a
 * run into seconds and hands them to SeekParts.
 */
namespace Underleaf.Engine;

/// <summary>Tweens, pauses and callbacks on one timeline. A looped sequence starts over each time.</summary>
public sealed class Sequence(Node owner) : Tween(owner, 0, null)
{
    private readonly Node owner = owner;
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastStart;
    private int shownRun;

    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendInterval(float seconds) => Append(new Tween(owner, seconds, null));

    public Sequence AppendCallback(Action action) => Append(new Tween(owner, 0, null).Then(action));

    public Sequence Insert(float time, Tween tween)
    {
        tween.InSequence = true;
        parts.Add((time, tween));
        // Reads the part's length now, so its delay and loops must be set before it is added.
        Duration = Math.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    private protected override void Rewind()
    {
        shownRun = 0;
        parts.ForEach(static part => part.Tween.Reopen());
    }

    private protected override void Show(int run, float t)
    {
        if (run > shownRun)
        {
            // Finishes whatever the last run left open, callbacks included, before the parts are
            // reopened.
            SeekParts(float.MaxValue);
            Rewind();
            shownRun = run;
        }

        SeekParts(t >= 1 ? float.MaxValue : t * Duration);
    }

    private void SeekParts(float time)
    {
        // A part's callback may kill the sequence, which must stop the later parts.
        for (var i = 0; i < parts.Count && IsActive; i++)
        {
            parts[i].Tween.Seek(time - parts[i].Start);
        }
    }
}
