namespace Underleaf.Engine;

/// <summary>
/// The block of a clip's packed samples that a voice is playing through, unpacked, and the frame that follows it, which
/// is the clip's first at its end: a voice reads each frame with the next one to play between them.
/// </summary>
internal sealed class UnpackedBlock
{
    private readonly short[] frames = new short[(PackedSamples.BlockFrames + 1) * 2];
    private PackedSamples? clip;
    private int block = -1;

    /// <summary>Left and right samples in turn, with <paramref name="frame"/> and the one after it at the index given.</summary>
    public ReadOnlySpan<short> Around(PackedSamples samples, int frame, out int index)
    {
        var wanted = frame / PackedSamples.BlockFrames;
        if (wanted != block || samples != clip)
        {
            (clip, block) = (samples, wanted);
            samples.Unpack(wanted, frames);
            var end = PackedSamples.Start(wanted) + samples.Length(wanted);
            var (left, right) = samples.First(end == samples.Frames ? 0 : wanted + 1);
            var after = samples.Length(wanted) * 2;
            (frames[after], frames[after + 1]) = (left, right);
        }

        index = frame - PackedSamples.Start(wanted);
        return frames;
    }
}
