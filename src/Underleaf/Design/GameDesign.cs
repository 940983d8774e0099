namespace Underleaf.Design;

/// <summary>
/// The numbers of the game, from <c>content/design/</c>. They never change, so they are read once, on first use, and
/// shared by every scene and run. Sheets are reached through their own classes: <c>LevelStatSheet.Get(3)</c>.
/// </summary>
public sealed class GameDesign
{
    private static readonly Lazy<GameDesign> Shipped = new(() => new GameDesign(new Deserializer(Content.ReadText)));

    private readonly SerializableSet sheets;
    private readonly BugDataSO bugs;
    private readonly WorldMapManagerSO worldMaps;
    private readonly AntData antData;

    private GameDesign(Deserializer files)
    {
        sheets = new SerializableSet(files);
        bugs = new BugDataSO(files);
        worldMaps = new WorldMapManagerSO(files);
        antData = new AntData(files, sheets, bugs);
    }

    public static BugDataSO Bugs => Shipped.Value.bugs;
    public static WorldMapManagerSO WorldMaps => Shipped.Value.worldMaps;
    public static AntData AntData => Shipped.Value.antData;
    internal static SerializableSet Sheets => Shipped.Value.sheets;

    /// <summary>Reads everything now, so that a bad file stops the start and not a battle.</summary>
    /// <exception cref="DesignDataException">A file is missing or malformed.</exception>
    public static void Load() => _ = Shipped.Value;

    /// <summary>Reads another set of files the same way, only to see whether it loads.</summary>
    public static void Check(Func<string, string> readText) => _ = new GameDesign(new Deserializer(readText));
}
