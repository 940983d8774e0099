using System.Collections.Immutable;

namespace Underleaf.Design;

/// <summary>The campaign's world maps, in the order of play.</summary>
public sealed class WorldMapManagerSO
{
    public const int StagesPerMap = 50;
    public const int StagesPerBoss = 10;
    private const int MapCount = 3;

    internal WorldMapManagerSO(Deserializer files) =>
        Maps = [.. Enumerable.Range(0, MapCount).Select(map => StageFile.Read(files, map))];

    public ImmutableArray<LevelCampaignDataManagerSO> Maps { get; }

    /// <summary>Whether a boss waits at this index, counted from 0 over all maps.</summary>
    public static bool IsBossStage(int stageIndex) => (stageIndex + 1) % StagesPerBoss == 0;

    public LevelCampaignDataManagerSO SelectWorldmap(int index) => Maps[index];

    /// <summary>The number of stages up to the end of a map; 0 for a negative index.</summary>
    public int AllLevel(int index) => Maps.Take(index + 1).Sum(map => map.GetQuantityLevel());
}
