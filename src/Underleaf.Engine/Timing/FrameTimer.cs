/*
 * Reads the clock once per frame and banks the game time that passed, which physics steps then
 * draw down. Call BeginFrame first, then BeginPhysicsStep until it returns false; that last call
 * also puts Delta back to the frame's length for the code that follows.
 */
namespace Underleaf.Engine;

/// <summary>Turns the host's clock into frames and physics steps.</summary>
internal sealed class FrameTimer(TimeProvider clock)
{
    private const double LongestFrame = 1.0 / 3;

    private readonly long started = clock.GetTimestamp();
    private double unstepped;
    private float frameDelta;

    public float Scale { get; set; } = 1;
    public bool Suspended { get; set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Game { get; private set; }
    public double Real { get; private set; }
    public long FrameCount { get; private set; }

    public void BeginFrame()
    {
        var now = clock.GetElapsedTime(started).TotalSeconds;
        var passed = now - Real;
        // The cap comes before scaling: at Scale 1, a stall of 2 seconds adds a third of a second
        // to Game, but all 2 to Real.
        var gamePassed = Suspended ? 0 : Math.Min(passed, LongestFrame) * Scale;
        Real = now;
        RealDelta = (float)passed;
        Game += gamePassed;
        unstepped += gamePassed;
        Delta = frameDelta = (float)gamePassed;
        FrameCount++;
    }

    /// <summary>Takes one physics step out of the time passed, if a whole one is left.</summary>
    public bool BeginPhysicsStep()
    {
        var due = unstepped >= Time.PhysicsStep;
        // A remainder shorter than a step stays banked for later frames.
        unstepped -= due ? Time.PhysicsStep : 0;
        Delta = due ? Time.PhysicsStep : frameDelta;
        return due;
    }
}
