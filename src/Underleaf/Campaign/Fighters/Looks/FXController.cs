namespace Underleaf.Campaign;

/// <summary>The frozen look: frost grows over a figure inside a block of ice, and melts again.</summary>
public sealed class FXController : Node
{
    /// <summary>Seconds for the frost to grow or to melt.</summary>
    private const float EffectTime = 1.5f;

    /// <summary>A bug stops this long before the frost is whole, and stirs this long after the melting has begun.</summary>
    private const float Overlap = 0.5f;

    private const float SnowOpacity = 0.35f;
    private const float IceWidthInRadii = 2.9f;

    private static readonly Color Snow = Color.Hex(0xA8E4FF);

    private readonly Node figure;
    private readonly Sprite ice;
    private List<Visual> frosted = [];
    private int freezes;
    private bool isFreezing;

    public FXController(Node figure)
    {
        this.figure = figure;
        ice = Add(new Sprite("effects/ice") { Order = 35, Alpha = 0, Color = Color.White.WithAlpha(0.88f) });
        Enabled = false;
    }

    /// <summary>Freezes and later melts. The latest freeze decides when.</summary>
    /// <param name="onEffectFinish">Runs when the bug is to stop, for <paramref name="timeEffect"/> seconds.</param>
    public void DoFrozenEffect(float bugRange, float timeEffect, Action onEffectFinish)
    {
        frosted = figure.FindAll<Visual>();
        ice.Width = IceWidthInRadii * bugRange;
        Enabled = isFreezing = true;
        StartRoutine(Freeze(++freezes, timeEffect, onEffectFinish));
    }

    public void UnDoFrozenEffect() => isFreezing = false;

    protected override void OnUpdate()
    {
        ice.Alpha = Math.Clamp(ice.Alpha + (isFreezing ? Time.Delta : -Time.Delta) / EffectTime, 0, 1);
        foreach (var visual in frosted)
        {
            visual.Overlay = Snow.WithAlpha(SnowOpacity * ice.Alpha);
        }

        Enabled = isFreezing || ice.Alpha > 0;
    }

    private IEnumerator<Wait> Freeze(int freeze, float timeEffect, Action onEffectFinish)
    {
        yield return Wait.RealSeconds(EffectTime - Overlap);
        onEffectFinish();
        yield return Wait.RealSeconds(timeEffect - Overlap);
        if (freeze == freezes)
        {
            UnDoFrozenEffect();
        }
    }
}
