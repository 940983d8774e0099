namespace Underleaf.Design;

/// <summary>One button of the stage list.</summary>
public sealed class LevelItemModel
{
    /// <summary>The stage's index over all maps.</summary>
    public int Name { get; set; }

    /// <summary>Its index among its map's normal stages, or among its boss stages.</summary>
    public int Level { get; set; }

    /// <summary>The name of a picture.</summary>
    public string Icon { get; set; } = "";

    public bool IsLevelBoss { get; set; }
    public Vector2 Position { get; set; }
}

/// <summary>The stage buttons that share one stretch of the list's background.</summary>
public sealed class LevelChapterModel
{
    /// <summary>The name of a picture.</summary>
    public string Background { get; set; } = "";

    public List<LevelItemModel> LevelItemLst { get; set; } = [];
}
