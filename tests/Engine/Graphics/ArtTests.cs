/*
 * Runs pictures, rigs, clips, particles and sprites and checks what comes out. The drawing tests
 * put a camera in a new TestApp and have a renderer draw it at 27 by 48; two scenes count as alike
 * when their PNG bytes are equal. The tests of playback attach their handlers before they start it
 * and only then let the app wait, so that events raised on the way are heard.
 */
using System.Collections.Concurrent;

namespace Underleaf.Tests;

public sealed class ArtTests
{
    [Fact]
    public void EveryPictureDrawsSomething()
    {
        // Names are added from several threads at once, and checked after the loop so that a
        // failure lists all the blank pictures.
        var blank = new ConcurrentBag<string>();
        Parallel.ForEach(Picture.AllNames, name =>
        {
            if (!Picture.Load(name).ToPixels(48).Any(channel => channel > 0))
            {
                blank.Add(name);
            }
        });

        Assert.Empty(blank);
    }

    [Fact]
    public void EveryFighterCanWalkBiteAndDie()
    {
        var fighters = Picture.AllNames.Where(name => name.StartsWith("bugs/") || name.StartsWith("bosses/"));

        Assert.All(fighters.Select(Rig.Load), rig =>
        {
            Assert.All(["idle", "walk", "attack", "die"], clip => Assert.True(rig.Clips.ContainsKey(clip), $"{rig.Name} has no {clip}"));
            // A clip without events fails the pattern, and an attack event at the clip's very end
            // fails the comparison.
            Assert.True(rig.GetClip("attack") is { Events: { } events } attack && events["attack"] < attack.Duration, rig.Name);
        });
    }

    [Fact]
    public void AClipRaisesItsEventsOnceAndGivesWayToTheQueue()
    {
        var app = new TestApp();
        var heard = new List<string>();
        var ant = app.Add(new Skeleton("bugs/worker-ant"));
        ant.Event += heard.Add;
        ant.Completed += clip => heard.Add($"{clip} done");
        ant.Play("attack");
        ant.Queue("idle", loop: true);

        app.Wait(5);

        Assert.Equal(["attack", "attack done"], heard);
        Assert.Equal("idle", ant.ClipName);
    }

    [Fact]
    public void ParticlesReportOnceThatTheyHaveGone()
    {
        var app = new TestApp();
        var stops = new List<double>();
        var sparks = app.Add(new Particles(new("effects/dot") { Burst = 5, Lifetime = (0.2f, 0.49f) }));
        sparks.Stopped += () => stops.Add(Math.Round(Time.Game, 2));
        sparks.Play();

        app.Wait(2);

        // At fifty frames a second, the first frame past the longest lifetime of 0.49 is the 25th,
        // at 0.5.
        Assert.Equal([0.5], stops);
        Assert.Equal(0, sparks.Count);
    }

    [Fact]
    public void WhatIsInFrontHidesWhatIsBehindWhateverItsPlaceInTheTree()
    {
        Assert.Equal(Drawn(Disc(Color.Red, order: 1)), Drawn(Disc(Color.Red, order: 1), Disc(Color.Green, order: 0)));
        // With equal orders the later green disc covers the red one, which shows that the order
        // alone decided the case above.
        Assert.NotEqual(Drawn(Disc(Color.Red, order: 1)), Drawn(Disc(Color.Red, order: 1), Disc(Color.Green, order: 1)));
    }

    [Fact]
    public void OfOneOrderThoseThatMayGoInAnyOrderAreDrawnAfterTheRest()
    {
        var loose = Disc(Color.Red, order: 1);
        loose.InAnyOrder = true;

        // Green comes later in the tree and would cover red, were red not left until last.
        Assert.Equal(Drawn(Disc(Color.Red, order: 1)), Drawn(loose, Disc(Color.Green, order: 1)));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 3)]
    [InlineData(2, 5000, 0)]
    public void TheRendererCountsTheQuadsThatItDraws(int sprites, float x, int drawn)
    {
        var camera = new TestApp().Add(new Camera());
        for (var i = 0; i < sprites; i++)
        {
            camera.Add(new Sprite("ui/disc") { Width = 100, LocalPosition = new(x, 0) });
        }

        using var renderer = Renderer.ForPictures();
        renderer.DrawPng(27, 48);

        Assert.Equal(drawn, renderer.QuadsDrawn);
        // A count of 0 must come from sprites out of view, not from pictures still missing.
        Assert.True(renderer.DrewEverything);
    }

    private static Sprite Disc(Color color, int order) => new("ui/disc") { Width = 400, Color = color, Order = order };

    private static byte[] Drawn(params ReadOnlySpan<Node> sprites)
    {
        new TestApp().Add(new Camera().With(sprites));
        using var renderer = Renderer.ForPictures();
        return renderer.DrawPng(27, 48);
    }
}
