using System.Collections.Immutable;
using Underleaf.Design;

namespace Underleaf.UiKit;

/// <summary>How bugs are pictured on screens. The arrays are indexed by <see cref="GeneralRarity"/>.</summary>
public static class UIData
{
    public static ImmutableArray<Picture> RarityItemSprite { get; } = PerRarity("tile");
    public static ImmutableArray<Picture> RarityCardSprite { get; } = PerRarity("card");

    /// <summary>Rarer bugs fill more of their frame.</summary>
    public static ImmutableArray<float> RarityItemScale { get; } = [0.92f, 0.95f, 0.98f, 1f, 1f];

    public static EnumResource<BugsEnum, Picture> BugUISpriteDict { get; } =
        new(bug => Picture.Load(bug == BugsEnum.None ? "bugs/worker-ant" : GameDesign.Bugs.GetBugModel(bug).Sprite));

    private static ImmutableArray<Picture> PerRarity(string kind) =>
    [
        .. Enum.GetValues<GeneralRarity>()
            .Where(rarity => rarity != GeneralRarity.None)
            .Select(rarity => Picture.Load($"ui/{kind}-{rarity.ToString().ToLowerInvariant()}")),
    ];
}
