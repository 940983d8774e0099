namespace Brennock;

/// <summary>Makes its parent swell and shrink for ever, to draw the eye.</summary>
public sealed class HeavingUIFx(float targetScaleMultiplier = 1.1f, float time = 0.5f) : Node
{
    private Tween? heavingTween;

    protected override void OnStart() => heavingTween = Parent!
        .ScaleTo(Parent!.LocalScale * targetScaleMultiplier, time)
        .Eased(Ease.Linear)
        .Looped(Tween.Forever, LoopMode.Yoyo);

    protected override void OnEnable() => heavingTween?.Play();

    protected override void OnDisable() => heavingTween?.Pause();

    protected override void OnDestroy() => heavingTween?.Kill();
}
