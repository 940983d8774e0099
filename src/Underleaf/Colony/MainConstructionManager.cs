using Underleaf.Collection;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Colony;

/// <summary>All that stands on the map in the colony and not in a battle: the nest, the mines, the egg and the garden.</summary>
public sealed class MainConstructionManager : Singleton<MainConstructionManager>
{
    private readonly List<ResourceMine> mines;

    public MainConstructionManager()
    {
        this.With(Scenery.Ground(), Scenery.Garden());
        Nest = Add(new Nest(new UpgradeNestController()));
        BugEgg = Add(new BugEgg().At(ColonyPlan.Egg));
        RiceNests = AddMines(ResourceType.Rice);
        WeedNests = AddMines(ResourceType.Weed);
        mines = [.. RiceNests, .. WeedNests];
    }

    public Nest Nest { get; }
    public BugEgg BugEgg { get; }

    /// <summary>Indexed by <see cref="ResourceMinePosition"/>.</summary>
    public ResourceMine[] RiceNests { get; }

    /// <inheritdoc cref="RiceNests"/>
    public ResourceMine[] WeedNests { get; }

    public ResourceMine[] MinesOf(ResourceType resource) => resource switch
    {
        ResourceType.Rice => RiceNests,
        ResourceType.Weed => WeedNests,
        _ => [],
    };

    public int TotalMaxWorkerAnt(ResourceType resource) =>
        MinesOf(resource) is [var first, var second] ? first.MaxAnts + second.MaxAnts : 0;

    /// <summary>The boxes, in the world, of the nest, the egg and the mines as the player taps them, and of the bubbles over them.</summary>
    public List<Rect> Outlines()
    {
        var outlines = new List<Rect>();
        Gather(Nest);
        Gather(BugEgg);
        mines.ForEach(Gather);
        return outlines;

        void Gather(Node node)
        {
            if (!node.Active)
            {
                return;
            }

            if (node is WorldUi bubble)
            {
                outlines.Add(bubble.CanvasRect);
                return;
            }

            if (node is Collider { TakesPointer: true } collider)
            {
                outlines.Add(collider.Bounds);
            }

            foreach (var child in node.Children)
            {
                Gather(child);
            }
        }
    }

    public void ShowMaxAntsBubble(bool show) => mines.ForEach(mine => mine.ShowMaxAntsBubble(show));

    public void ResetResourceNest() => mines.ForEach(static mine => mine.Clear());

    public void InitResourceNest() => mines.ForEach(static mine => mine.InitLevel());

    private ResourceMine[] AddMines(ResourceType resource) =>
    [
        .. Enum.GetValues<ResourceMinePosition>()
            .Select(position => Add(new ResourceMine(resource, position, ColonyPlan.FullGrownMine(resource, position), Nest))),
    ];
}
