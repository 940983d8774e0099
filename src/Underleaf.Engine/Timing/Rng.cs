namespace Underleaf.Engine;

/// <summary>A seeded stream of random draws.</summary>
public sealed class RandomSource(int seed)
{
    private const int Steps = 1 << 24;

    private readonly Random random = new(seed);

    /// <summary>A real number from 0 to 1, both ends included.</summary>
    public float Value => random.Next(Steps + 1) / (float)Steps;

    public Vector2 InsideUnitCircle => Direction * MathF.Sqrt(Value);

    /// <summary>A vector of length 1.</summary>
    public Vector2 Direction => Vector2.UnitX.Rotated(Range(0f, 360f));

    /// <summary>A whole number from <paramref name="min"/> up to but without <paramref name="max"/>; an empty range gives its start.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A real number between two ends, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;
}

/// <summary>The draws that decide the current run. See <see cref="RandomSource"/>.</summary>
public static class Rng
{
    /// <summary>The source for what is only seen, so that drawing never changes a run.</summary>
    public static RandomSource Cosmetic => App.Current.CosmeticRandom;

    public static float Value => App.Current.Random.Value;
    public static Vector2 InsideUnitCircle => App.Current.Random.InsideUnitCircle;
    public static Vector2 Direction => App.Current.Random.Direction;

    public static int Range(int min, int max) => App.Current.Random.Range(min, max);

    public static float Range(float min, float max) => App.Current.Random.Range(min, max);
}
