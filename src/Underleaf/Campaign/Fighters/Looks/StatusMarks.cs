/*
 * Shows a fighter's side and ailments from flags that other code sets. OnUpdate moves the opacity
 * of three sprites towards their flags each frame, so they fade in and out, while the Poisoned
 * setter starts or stops the spores at once. The sprites start at zero alpha and stay invisible
 * until a flag is raised.
 */
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>What a fighter wears to show its side and what ails it. One unit here is the fighter's body radius.</summary>
public sealed class StatusMarks : Node
{
    private const float FadeInTime = 0.15f;
    private const float FadeOutTime = 0.7f;

    private static readonly ParticleStyle Spores = new("effects/spore")
    {
        Rate = 7,
        Lifetime = (0.8f, 1.1f),
        Speed = (1.2f, 2),
        Width = (0.4f, 0.65f),
        Spin = (-90, 90),
        Spread = 70,
        Radius = 1,
    };

    private readonly Sprite ring = new("effects/team-ring") { Width = 2.45f, Order = 10, Alpha = 0 };
    private readonly Sprite honey = new("effects/honey") { Width = 3.6f, Order = 11, Alpha = 0 };
    private readonly Sprite questions = new Sprite("effects/confused") { Width = 2.6f, Order = 45, Alpha = 0 }.At(0, 0.8f);
    private readonly Particles spores = new(Spores) { Order = 42 };

    public StatusMarks() => this.With(ring, honey, questions, spores);

    /// <summary>Stands on a disc of its side's colour.</summary>
    public bool Ringed { get; set; }

    public bool Slowed { get; set; }
    public bool Confused { get; set; }

    /// <summary>
    /// Every assignment reaches the particles, even one that repeats the current value.
    /// </summary>
    public bool Poisoned
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                spores.Play();
            }
            else
            {
                spores.Stop();
            }
        }
    }

    public void SetSide(bool isEnemy) => ring.Color = isEnemy ? Palette.Enemy : Palette.Ally;

    protected override void OnUpdate()
    {
        Fade(ring, Ringed);
        Fade(honey, Slowed);
        Fade(questions, Confused);
        if (Confused)
        {
            // Sways between -12 and 12, one full swing in about 0.9 seconds of game time. Once
            // Confused is cleared the angle holds while the mark fades.
            questions.LocalRotation = 12 * (float)Math.Sin(Time.Game * 7);
        }
    }

    /// <summary>
    /// The negative divisor turns the step into a loss: hidden, a frame of 0.07 seconds takes 0.1
    /// off the alpha.
    /// </summary>
    private static void Fade(Sprite mark, bool shown) =>
        mark.Alpha = Math.Clamp(mark.Alpha + Time.Delta / (shown ? FadeInTime : -FadeOutTime), 0, 1);
}
