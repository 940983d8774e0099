namespace Underleaf.Engine;

/// <summary>White noise through two band-pass filters, about as loud wherever it is tuned and however wide.</summary>
internal sealed class NoiseBand(int seed, double width)
{
    private readonly RandomSource random = new(seed);
    private readonly double[] state = new double[4];
    private double slope;
    private double loudness;

    /// <param name="centre">The middle of the band, in cycles per sample.</param>
    public void Tune(double centre)
    {
        slope = Math.Tan(Math.PI * centre);
        loudness = 1 / Math.Sqrt(Math.PI * centre * width);
    }

    public double Next() => loudness * Filter(Filter(random.Range(-1f, 1f), 0), 2);

    // A state-variable filter with trapezoidal integrators, which stays stable while it is being swept.
    private double Filter(double input, int at)
    {
        var band = (state[at] + slope * (input - state[at + 1])) / (1 + slope * (slope + width));
        state[at] = 2 * band - state[at];
        state[at + 1] += 2 * slope * band;
        return band * width;
    }
}
