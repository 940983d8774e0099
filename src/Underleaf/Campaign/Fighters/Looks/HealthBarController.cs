using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>A fighter's health, and the bar that shows it: green below an ally, red above an enemy.</summary>
public sealed class HealthBarController : Node
{
    /// <summary>The bar is laid out at the size of the kit's, and shrunk.</summary>
    private const float Shrink = 0.42f;

    private const float Height = 62;
    private const float WidthPerRadius = 1.8f;
    private const float DistanceInRadii = 1.37f;

    private readonly WorldUi? bar;

    public HealthBarController(bool hasBar)
    {
        healthSlider = new Slider(Kit.Background("ui/bar-track"), new Image("ui/bar-green").Filling(9)).Scaled(Shrink);
        bar = hasBar ? Add(new WorldUi(50, healthSlider)).Hidden() : null;
    }

    public Slider healthSlider { get; }
    public float Health { get; private set; }

    public void Setup(float health)
    {
        healthSlider.MaxValue = health;
        healthSlider.Value = Health = health;
    }

    public void SetSide(bool isEnemy, float bugRange)
    {
        healthSlider.Fill.Picture = isEnemy ? "ui/bar-red" : "ui/bar-green";
        healthSlider.Sized(bugRange * WidthPerRadius * Visual.PixelsPerUnit / Shrink, Height);
        LocalPosition = new(0, bugRange * (isEnemy ? DistanceInRadii : -DistanceInRadii));
    }

    public void ShowHealthBar() => bar?.Active = true;

    public void Damage(float damageAmount) => SetHealth(-Math.Clamp(damageAmount, 0, Health));

    /// <summary>Has no cap, and the bar shows it only at the next wound.</summary>
    public void Heal(float healAmount) => Health += healAmount;

    /// <summary>Adds to the health, and the bar follows.</summary>
    public void SetHealth(float change) => healthSlider.Value = Health += change;
}
