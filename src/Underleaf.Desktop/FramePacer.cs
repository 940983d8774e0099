using System.Diagnostics;
using static SDL.SDL3;

namespace Underleaf.Desktop;

/// <summary>Sleeps away what is left of each frame.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan due;

    public void WaitForNextFrame(int framesPerSecond)
    {
        // Frames are due on a fixed beat, so oversleeping one shortens the next; but time lost to a stall is let go.
        var frame = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var now = watch.Elapsed;
        due = now - due > frame * 2 ? now : due + frame;
        if (due > now)
        {
            SDL_DelayNS((ulong)(due - now).TotalNanoseconds);
        }
    }
}
