using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>The template of each status picture.</summary>
public static class EffectManager
{
    public static readonly EnumResource<EffectEnum, PoolTemplate<BaseEffectBehaviour>> bugEffects =
        new(effect => new(() => Create(effect)));

    private static BaseEffectBehaviour Create(EffectEnum effect) => effect switch
    {
        EffectEnum.WebStuck => new(new Sprite("effects/web") { Width = 3.1f, Order = 36 }),
        EffectEnum.Stunt => new(new Sprite("effects/stun") { Width = 1.7f, Order = 45 }.At(0, 0.9f)),
        _ => new(new Sprite("effects/ice") { Width = 2.9f, Order = 35 }),
    };
}

/// <summary>Hands out the pooled status pictures and takes them back.</summary>
public static class EffectController
{
    /// <summary>Call <see cref="BaseEffectBehaviour.StartEffect"/> on the result to put it on a bug.</summary>
    public static BaseEffectBehaviour PlayEffect(EffectEnum effect, Vector2 position) =>
        EffectManager.bugEffects[effect].GetPooledInstance(position);

    public static void DeSpawnEffect(BaseEffectBehaviour effect) => effect.ReturnToPool();
}

/// <summary>A web, some stars or ice over a bug. One unit here is the bug's body radius.</summary>
public sealed class BaseEffectBehaviour : PooledObject
{
    private Node? target;

    internal BaseEffectBehaviour(Sprite picture) => Add(picture);

    /// <summary>Fits itself to a bug and stays on it.</summary>
    public void StartEffect(Node bug, float bugRange) => (target, Scale) = (bug, bugRange);

    /// <summary>Goes back to its pool after some game time.</summary>
    public void SetLifeTime(float time) => this.Delay(time, ReturnToPool);

    protected override void OnDisable() => target = null;

    protected override void OnLateUpdate()
    {
        if (target.Exists())
        {
            Position = target.Position;
        }
    }
}
