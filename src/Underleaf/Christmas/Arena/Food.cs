namespace Underleaf.Christmas;

/// <summary>A sweet on the snow. Touching it gives experience; it goes only when a minion bites it away.</summary>
public sealed class Food : Node
{
    private const int IconOrder = 5;

    public Food()
    {
        // A warm glow, which nothing else on the snow has, tells a sweet from the scenery at a glance.
        Add(new Sprite("christmas/food-glow") { Order = IconOrder - 1 }).Width = ArenaDesign.FoodGlowWidth;
        Icon = Add(new Sprite { Order = IconOrder });
        Add(new CircleCollider(ArenaDesign.FoodContactRadius) { Tag = BugBase.FoodTag });
    }

    public FoodType type { get; private set; }

    /// <summary>A computer bug has queued it.</summary>
    public bool isTargeted { get; set; }

    public int Exp { get; private set; }
    public Sprite Icon { get; }

    public void Setup(Picture icon, int exp, FoodType type)
    {
        (Icon.Picture, Exp, this.type) = (icon, exp, type);
        Icon.Width = ArenaDesign.FoodWidth;
    }

    /// <summary>A bug has touched it: that bug's chase is over, and the food is free to be queued again.</summary>
    public void Touched(BugBase bug)
    {
        bug.Target = null;
        isTargeted = false;
    }
}
