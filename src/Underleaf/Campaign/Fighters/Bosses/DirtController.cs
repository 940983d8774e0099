/*
 * Runs one pooled pile of dirt from its rising to its return to the pool. Spawn makes the instance
 * visible and solid again and starts AnimateSprite, which times everything after that. While the
 * collider is enabled, its contacts go to Divert, which tells a fighter to steer round the pile's
 * position.
 */
namespace Underleaf.Campaign;

/// <summary>A pile that the digging Mole throws up. Bugs walk round it until it begins to fade.</summary>
public sealed class DirtController : PooledObject
{
    public static readonly PoolTemplate<DirtController> Prefab = new(() => new());

    /// <summary>Seconds for each picture of its rising.</summary>
    private const float ANIMATED_SPEED = 0.2f;

    private const float LifeTime = 1;
    private const float FadeTime = 2;

    private static readonly ImmutableArray<Picture> DirtSprites = ["effects/dirt-mound-1", "effects/dirt-mound-2", "effects/dirt-mound-3"];

    private readonly Sprite sprite = new(DirtSprites[0]) { Width = 7.5f, Order = 6 };
    private readonly CircleCollider circleCollider = new(2);

    private DirtController()
    {
        this.With(sprite, circleCollider);
        circleCollider.Entered += Divert;
        // Contact that lasts is reported too, so a bug that is still touching the pile keeps being
        // diverted.
        circleCollider.Stayed += Divert;
    }

    /// <summary>
    /// Call it on every instance taken from the pool: the last use ended with the sprite faded to 0
    /// and the collider off.
    /// </summary>
    public void Spawn()
    {
        (sprite.Alpha, circleCollider.Enabled) = (1, true);
        StartRoutine(AnimateSprite());
    }

    /// <summary>
    /// Rises for 3 x 0.2 = 0.6 seconds, stands for 1 and fades for 2, so a pile lasts 3.6 seconds
    /// and diverts bugs for the first 1.6.
    /// </summary>
    private IEnumerator<Wait> AnimateSprite()
    {
        foreach (var picture in DirtSprites)
        {
            sprite.Picture = picture;
            yield return Wait.Seconds(ANIMATED_SPEED);
        }

        yield return Wait.Seconds(LifeTime);
        circleCollider.Enabled = false;
        yield return Wait.For(sprite.FadeTo(0, FadeTime));
        ReturnToPool();
    }

    private void Divert(Collider other) => (other.Parent as Fighter)?.AvoidDirt(Position);
}
