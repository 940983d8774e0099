using System.Collections.Immutable;
using Underleaf.Records;

namespace Underleaf.Campaign;

/// <summary>How one world map looks: on the map of the pond, behind its stage list and under its battles.</summary>
/// <param name="Shade">The colour into which the battlefield darkens at the edges.</param>
/// <param name="Leaves">Two large pieces of scenery that lean into the view.</param>
/// <param name="Props">Scenery that lies along the sides.</param>
public sealed record Land(int Number, string Name, Color Shade, ImmutableArray<string> Leaves, ImmutableArray<string> Props)
{
    public static ImmutableArray<Land> All { get; } =
    [
        new(1, "Sunny Dunes", Color.Hex(0x8A4A22), ["desert-leaf-red", "desert-leaf-gold"],
            ["desert-rock", "desert-succulent", "desert-pebbles", "desert-twig", "desert-cactus", "desert-rock", "desert-shell"]),
        new(2, "Mossy Woods", Color.Hex(0x0F4A3C), ["forest-leaf-dark", "forest-fern"],
            ["forest-rock", "forest-flowers", "forest-acorn", "forest-stump", "forest-mushrooms", "forest-log", "forest-clover"]),
        new(3, "Crystal Cave", Color.Hex(0x231650), ["cave-crystals-blue", "cave-crystals-pink"],
            ["cave-rock", "cave-mushrooms", "cave-pebbles", "cave-geode", "cave-stalagmites", "cave-pool", "cave-shards"]),
    ];

    /// <summary>The lands whose stages can be played; the next one is "Coming Soon!".</summary>
    public const int Playable = 2;

    public static Land Current => All[CampaignData.Cache.WorldMapStatus[0]];

    /// <summary>The land whose stages the stage list shows: the player's own, or the last that can be played.</summary>
    public static int ShownOnStageList(int map) => Math.Min(map, Playable - 1);

    public string Island => $"campaign/land-{Number}";
    public string Trail => $"campaign/trail-{Number}";
    public string Ground => $"campaign/ground-{Number}";
}
