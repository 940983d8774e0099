namespace Underleaf.Tests;

public class SynthesiserTests
{
    [Fact]
    public void Music_is_kept_in_less_than_two_bytes_a_sample_and_takes_little_more_from_the_collected_heap()
    {
        // Four bars of four beats at 60 a minute, with a room: 16 seconds of two channels.
        var score = ScoreReader.Read("test", "music tempo=60 room=0.5\nchords A | A | A | A\nplay flute\n| A4 - - - | C5 - - - | E5 - - - | A4 - - -");

        var before = GC.GetAllocatedBytesForCurrentThread();
        var samples = Synthesiser.Render(score);
        var taken = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(16 * 32_000, samples.Frames);

        // As two bytes a sample, the samples would take 2,048,000 bytes.
        Assert.InRange(samples.Bytes, 1, 2_048_000 * 3 / 4);

        // The channels, their echoes and the notes are worked out elsewhere, four times the samples' size at least.
        Assert.InRange(taken, samples.Bytes, samples.Bytes * 5 / 4);
    }
}
