namespace Underleaf.Engine;

/// <summary>A rig in the world, playing one clip at a time in game time. Setting <see cref="Node.Enabled"/> off holds the pose.</summary>
public class Skeleton(Rig rig) : Visual
{
    private readonly Queue<(string Name, bool Loop)> queued = [];
    private Clip? clip;
    private bool loops;
    private bool finished;
    private float time;
    private int plays;

    /// <summary>Raised with the name of each event that the clip passes.</summary>
    public event Action<string>? Event;

    /// <summary>Raised with the clip's name when one that does not loop reaches its end.</summary>
    public event Action<string>? Completed;

    public Rig Rig => rig;
    public string? ClipName { get; private set; }
    public string? Skin { get; set; } = rig.Skins.Count > 0 ? rig.Skins[0] : null;
    public float Speed { get; set; } = 1;

    /// <summary>The width of the rig's picture in the parent's units; setting it sets the scale.</summary>
    public float Width
    {
        get => Scale * rig.Bounds.Width / PixelsPerUnit;
        set => Scale = value * PixelsPerUnit / rig.Bounds.Width;
    }

    /// <summary>Starts a clip from its beginning and forgets what was queued.</summary>
    public void Play(string name, bool loop = false)
    {
        queued.Clear();
        Start(name, loop);
    }

    /// <summary>Plays a clip when the present one, or its present loop, has ended.</summary>
    public void Queue(string name, bool loop = false) => queued.Enqueue((name, loop));

    /// <summary>Back to the pose at rest.</summary>
    public void Clear()
    {
        queued.Clear();
        (clip, ClipName) = (null, null);
        plays++;
    }

    protected override void OnUpdate()
    {
        // A listener may start another clip; the count of plays tells when the one being advanced is no longer current.
        var play = plays;
        if (clip is { } playing && !finished)
        {
            var before = time;
            time += Time.Delta * Speed;
            RaiseEvents(playing, before, play);
            if (play != plays || time < playing.Duration)
            {
                return;
            }

            finished = !loops;
            time = loops ? time % playing.Duration : playing.Duration;
            if (finished)
            {
                Completed?.Invoke(ClipName!);
            }
        }

        if (play == plays && queued.TryDequeue(out var next))
        {
            Start(next.Name, next.Loop);
        }
    }

    protected override void OnDraw(Painter painter)
    {
        if (!painter.CanSee(rig.Reach.Transformed(ArtToWorld)))
        {
            return;
        }

        Span<Matrix3x2> matrices = stackalloc Matrix3x2[rig.PartCount];
        Span<float> alphas = stackalloc float[rig.PartCount];
        rig.Pose(clip, time / clip?.Duration ?? 0, Skin, matrices, alphas);
        for (var part = 0; part < rig.PartCount; part++)
        {
            var placement = matrices[part] * ArtToWorld;
            painter.Draw(rig.PartSheet, part, rig.Reach, placement, Color.WithAlpha(Color.A * alphas[part]));
            painter.Draw(rig.PartSheet, part, rig.Reach, placement, Overlay.WithAlpha(Overlay.A * alphas[part]), Sampling.Silhouette);
        }
    }

    private void Start(string name, bool loop)
    {
        (clip, ClipName, loops, finished, time) = (rig.GetClip(name), name, loop, false, 0);
        plays++;
    }

    private void RaiseEvents(Clip playing, float before, int play)
    {
        if (playing.Events is { } events)
        {
            foreach (var (name, at) in events)
            {
                if (play == plays && at >= before && at < time)
                {
                    Event?.Invoke(name);
                }
            }
        }
    }
}
