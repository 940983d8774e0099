namespace Underleaf.Tests;

public class SynthesiserTests
{
    [Fact]
    public void Music_takes_from_the_collected_heap_little_more_than_the_samples_it_keeps()
    {
        // Four bars of four beats at 60 a minute, with a room: 16 seconds of two channels.
        var score = ScoreReader.Read("test", "music tempo=60 room=0.5\nchords A | A | A | A\nplay flute\n| A4 - - - | C5 - - - | E5 - - - | A4 - - -");

        var before = GC.GetAllocatedBytesForCurrentThread();
        var samples = Synthesiser.Render(score);
        var taken = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(16 * 32_000 * 2, samples.Length);

        // The channels, their echoes and the notes are worked out elsewhere, four times the samples' size at least.
        Assert.InRange(taken, 2_048_000, 2_048_000 * 5 / 4);
    }
}
