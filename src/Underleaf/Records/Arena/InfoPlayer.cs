using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>A player or an opponent as the screens show them.</summary>
public sealed class InfoPlayer
{
    public string name = "";

    /// <summary>The name of a flag.</summary>
    public string country = "";

    public BugsEnum avatarID;
    public int rank;
    public long trophy;
}

/// <summary>An opponent's row in the opponent sheet, and the trophies that they hold now.</summary>
public sealed class OtherPlayerData(int id, long trophy)
{
    public int id = id;
    public long trophy = trophy;
}
