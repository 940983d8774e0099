namespace Underleaf.Engine;

/// <summary>How a particle system looks. Pairs are ranges from which each particle draws; lengths are in the node's units.</summary>
public sealed record ParticleStyle(Picture Picture)
{
    /// <summary>Particles sent out at once by <see cref="Particles.Play"/>.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second from <see cref="Particles.Play"/> until <see cref="Particles.Stop"/>.</summary>
    public float Rate { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (0.5f, 0.5f);
    public (float Min, float Max) Speed { get; init; }
    public (float Min, float Max) Width { get; init; } = (1, 1);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }

    public (Color From, Color To) Colors { get; init; } = (Color.White, Color.White);

    /// <summary>The fan of headings round the node's up, in degrees. A particle's picture starts along its heading.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>Particles start anywhere this near the node.</summary>
    public float Radius { get; init; }

    /// <summary>The size at the end of life, relative to the start.</summary>
    public float EndScale { get; init; } = 1;

    /// <summary>The last share of life, over which a particle fades.</summary>
    public float Fade { get; init; } = 0.5f;

    public Vector2 Gravity { get; init; }

    /// <summary>Particles stay behind when the node moves on: footprints, trails.</summary>
    public bool InWorld { get; init; }
}

/// <summary>A particle system. Where a particle is follows from its age, so one that is not drawn costs nothing.</summary>
public sealed class Particles(ParticleStyle style) : Visual
{
    private readonly List<Particle> particles = [];
    private double lastDeath;
    private float owed;
    private bool streaming;

    /// <summary>Raised when the last particle has gone and no more are coming.</summary>
    public event Action? Stopped;

    public bool IsPlaying { get; private set; }
    public int Count => particles.Count;

    public void Play()
    {
        streaming = style.Rate > 0;
        IsPlaying = true;
        for (var i = 0; i < style.Burst; i++)
        {
            EmitHere();
        }
    }

    /// <summary>Ends the stream; particles already out live on.</summary>
    public void Stop() => streaming = false;

    /// <summary>Sends out one particle at a world position, heading <paramref name="rotation"/> degrees from the world's up.</summary>
    public void Emit(Vector2 position, float rotation) =>
        Add(style.InWorld ? position : ToLocal(position), style.InWorld ? rotation : rotation - Rotation);

    protected override void OnDisable()
    {
        particles.Clear();
        IsPlaying = streaming = false;
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        for (owed += streaming ? style.Rate * Time.Delta : 0; owed >= 1; owed--)
        {
            EmitHere();
        }

        var now = Time.Game;
        while (particles.Count > 0 && particles[0].Born + style.Lifetime.Max <= now)
        {
            particles.RemoveAt(0);
        }

        if (!streaming && now >= lastDeath)
        {
            IsPlaying = false;
            Stopped?.Invoke();
        }
    }

    protected override void OnDraw(Painter painter)
    {
        var space = Matrix3x2.Identity;
        if (particles.Count == 0 || (style.InWorld && !Matrix3x2.Invert(WorldMatrix, out space)))
        {
            return;
        }

        var now = Time.Game;
        foreach (var particle in particles)
        {
            var age = (float)(now - particle.Born);
            var life = age / particle.Lifetime;
            if (life < 1)
            {
                var way = particle.Velocity * age * (1 - life / 2) + style.Gravity * age * age / 2;
                var placement = Matrix3x2.CreateScale(particle.Width * float.Lerp(1, style.EndScale, life) / style.Picture.Size.X)
                    * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation + particle.Spin * age))
                    * Matrix3x2.CreateTranslation(particle.Start + way);
                var opacity = particle.Color.A * Math.Min(1, (1 - life) / style.Fade);
                painter.Draw(style.Picture, placement * space, particle.Color.WithAlpha(opacity));
            }
        }
    }

    private static float Draw((float Min, float Max) range) => Rng.Cosmetic.Range(range.Min, range.Max);

    private void EmitHere()
    {
        var offset = Rng.Cosmetic.InsideUnitCircle * style.Radius;
        var heading = Draw((-style.Spread / 2, style.Spread / 2));
        Add(style.InWorld ? ToWorld(offset) : offset, style.InWorld ? heading + Rotation : heading);
    }

    private void Add(Vector2 start, float heading)
    {
        var scale = style.InWorld ? WorldScale.X : 1;
        particles.Add(new(Time.Game, Draw(style.Lifetime), start, Vector2.UnitY.Rotated(heading) * Draw(style.Speed) * scale,
            Draw(style.Width) * scale, heading, Draw(style.Spin), Color.Lerp(style.Colors.From, style.Colors.To, Rng.Cosmetic.Value)));
        lastDeath = Time.Game + style.Lifetime.Max;
        IsPlaying = true;
    }

    private readonly record struct Particle(
        double Born, float Lifetime, Vector2 Start, Vector2 Velocity, float Width, float Rotation, float Spin, Color Color);
}
