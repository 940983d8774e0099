/*
 * Checks the contact events of colliders and the overlap search against a running app. One test
 * walks a box through a sensor and compares the events in order, another watches a destroyed
 * collider through a weak reference, and the last compares random searches with a plain loop over
 * the same circles.
 */
using CsCheck;

namespace Underleaf.Tests;

public sealed class TriggerTests
{
    [Fact]
    public void AContactBeginsGoesOnAndEndsAlsoWhenTheOtherIsSwitchedOff()
    {
        var app = new TestApp();
        var heard = new List<string>();
        var sensor = app.Add(new CircleCollider(1));
        sensor.Entered += _ => heard.Add("enter");
        sensor.Stayed += _ => heard.Add("stay");
        sensor.Exited += _ => heard.Add("exit");
        // The box reaches 1 from its centre, so at (1.9, 0) its near edge is at 0.9, within the
        // circle's radius of 1: the first "enter".
        var box = app.Add(new BoxCollider(new(2, 2)));

        // Off the box's corner the bounds overlap, but the circle does not touch it.
        foreach (var at in new Vector2[] { new(1.9f, 1.9f), new(1.9f, 0), new(1, 0), new(30, 0), new(0, 0) })
        {
            box.Position = at;
            app.Frame();
        }

        box.Enabled = false;
        app.Wait(0.1);

        Assert.Equal(["enter", "stay", "exit", "enter", "exit"], heard);
    }

    [Fact]
    public void AColliderThatHasGoneIsNotKeptInMemoryByTheSearchesBeforeIt()
    {
        var app = new TestApp();
        var gone = Searched(app);
        app.Wait(0.1);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.TryGetTarget(out _));

        // In a method of its own, so that no local of the test holds it.
        static WeakReference<Collider> Searched(TestApp app)
        {
            var collider = app.Add(new CircleCollider(1));
            // The search has to find the collider before it is destroyed, or the test would not
            // show that a search lets go of it.
            Assert.Single(Physics.OverlapCircle(Vector2.Zero, 1));
            collider.DestroyNow();
            return new(collider);
        }
    }

    [Fact]
    public void OverlapsAreExactlyThoseOfAPlainSearch()
    {
        // Whole numbers make exact touching possible: radii 2 and 3 with centres 5 apart give 25
        // <= 25, which counts as an overlap.
        var circle = Gen.Select(Gen.Int[-150, 150], Gen.Int[-150, 150], Gen.Int[0, 40], Gen.Int[6, 7]);
        Gen.Select(circle, circle.Array[0, 60]).Sample((query, circles) =>
        {
            var app = new TestApp();
            var all = circles.Select(c => app.Add(new CircleCollider(c.Item3) { Layer = c.Item4 }.At(c.Item1, c.Item2))).ToList();
            var center = new Vector2(query.Item1, query.Item2);

            var found = Physics.OverlapCircle(center, query.Item3, 1 << 6);

            // The plain list is in the order of adding, so what was found is sorted by sibling
            // index first.
            Assert.Equal(
                all.Where(c => c.Layer == 6 && Vector2.DistanceSquared(c.Position, center) <= Math.Pow(c.Radius + query.Item3, 2)),
                found.OrderBy(collider => collider.SiblingIndex));
        });
    }
}
