using Underleaf.Christmas;

namespace Underleaf.Tests;

public sealed class ArenaGroundTests
{
    // The field is laid out at the start of every run; were its scenery to draw from the run's source, the same seed
    // would place other food and rivals as soon as a piece of scenery was added.
    [Fact]
    public void TheSnowFieldIsLaidOutWithoutTakingFromTheRunsRandomSource()
    {
        _ = new TestApp(seed: 3);
        var untouched = (Rng.Value, Rng.Direction);

        _ = new TestApp(seed: 3);
        _ = new ArenaGround();
        Assert.Equal(untouched, (Rng.Value, Rng.Direction));
    }
}
