using System.Runtime.InteropServices;

namespace Underleaf.Engine;

/// <summary>
/// Silent samples for the synthesiser to work in, outside the collected heap, given back the moment they are disposed.
/// A minute of music takes some tens of MB of them, and as arrays they would be let go between the samples that are
/// kept, leaving gaps that the collector holds on to.
/// </summary>
internal sealed unsafe class WorkingSamples : IDisposable
{
    private float* start;
    private int length;

    public WorkingSamples(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        start = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        this.length = length;
    }

    public Span<float> Span => new(start, length);

    public void Dispose()
    {
        NativeMemory.Free(start);
        start = null;
        length = 0;
    }
}
