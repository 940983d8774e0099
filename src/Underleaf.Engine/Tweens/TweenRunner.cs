/*
 * Steps the listed tweens once per call and then drops those that ended or joined a sequence.
 */
namespace Underleaf.Engine;

internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = new(300);

    public void Add(Tween tween)
    {
        if (!tween.IsListed)
        {
            tween.IsListed = true;
            tweens.Add(tween);
        }
    }

    public void Advance(FrameTimer timer)
    {
        // The count is fixed first, so a tween added by a callback waits for the next pass.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (tween is { IsPlaying: true, InSequence: false })
                {
                    tween.Advance(tween.UsesRealTime ? timer.RealDelta : timer.Delta);
                }
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception);
            }
        }

        // The test also clears IsListed, without which Restart could not list a dropped tween
        // again.
        tweens.RemoveAll(static tween => !(tween.IsListed = tween is { IsActive: true, InSequence: false }));
    }
}
