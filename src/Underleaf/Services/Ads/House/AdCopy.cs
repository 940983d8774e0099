using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Services;

/// <summary>What a house ad is about.</summary>
internal sealed record AdCopy(BugsEnum Bug, string Tip)
{
    /// <summary>Each fits on the banner's one line.</summary>
    private static readonly ImmutableArray<string> Tips =
    [
        "Your workers keep gathering while you are away.",
        "A bigger nest has room for more workers.",
        "Hold a breed button to hatch a whole brood.",
        "Spare cards and larvae level a bug up.",
        "Put tankers in front and archers behind them.",
        "A boss guards every tenth campaign stage.",
        "The lucky wheel has a free spin every day.",
        "Win in the arena to climb the ranking.",
        "Upgraded mines give more with every trip.",
    ];

    public static AdCopy Pick()
    {
        var roster = GameDesign.Bugs.collectableBugList;
        return new(roster[Rng.Cosmetic.Range(0, roster.Length)], Tips[Rng.Cosmetic.Range(0, Tips.Length)]);
    }

    /// <summary>The label by which every ad owns up to being one.</summary>
    public static Widget Mark() =>
        new Widget(Kit.Background("ui/plate").Tinted(Palette.Gold), new Label("Ad", 34) { Color = Palette.Ink }).Sized(84, 56);
}
