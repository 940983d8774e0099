/*
 * Tests how CSV design sheets become typed rows, and what the error says when a sheet is
 * malformed. One test runs the whole GameDesign.Check with a single file swapped for broken text,
 * so its cases also need the real content files to pass. The others give a Deserializer an
 * invented reader and inspect the rows and lookups.
 */
using Underleaf.Design;

namespace Underleaf.Tests;

public sealed class DeserializerTests
{
    private const string Levels = "sheets/level-stats";
    private const string LevelsHeading = "lv,eachResourceRequired,maxAnts\n";
    private const string StagesHeading = "stage,slot1,slot2,slot3,slot4,slot5,slot6,boss,larvae,gems,rice,weed,cards\n";
    /// <summary>
    /// The sandbox line is row 2, so a stage added after it is reported as row 3.
    /// </summary>
    private const string Sandbox = StagesHeading + "sandbox,Frog 1,,,,,,,0,0,0,0,\n";

    /// <summary>
    /// Rows are numbered as lines of the file, heading and blank lines included: the blank third
    /// line puts "lots" in row 4. A thousands comma splits its cell, so 1,1,000,20 has 4 cells
    /// under 3 headings. Map 2 goes on after the 50 stages of map 1, so it must begin at 51.
    /// </summary>
    [Theory]
    [InlineData(Levels, LevelsHeading + "1,0,20\n\n2,lots,30", ", row 4, column eachResourceRequired: \"lots\"")]
    [InlineData(Levels, LevelsHeading + "1,-5,20", ", row 2, column eachResourceRequired: \"-5\"")]
    [InlineData(Levels, LevelsHeading + "1,0,3000000000", ", row 2, column maxAnts: \"3000000000\"")]
    [InlineData(Levels, LevelsHeading + "1,0", ", row 2, column maxAnts: the row has 2 cells")]
    [InlineData(Levels, LevelsHeading + "1,1,000,20", ", row 2, column maxAnts: the row has 4 cells")]
    [InlineData(Levels, LevelsHeading + "1,0,20\n1,5,30", ", row 3, column lv: 1 is there twice")]
    [InlineData(Levels, "lv,price,maxAnts\n1,0,20", ", row 1, column eachResourceRequired: the heading")]
    [InlineData(Levels, LevelsHeading, ": it has no rows")]
    [InlineData(Levels, "", ": it has no rows")]
    [InlineData(Levels, null, ": it cannot be read")]
    [InlineData("growth", "level,factor\n1,NaN", ", row 2, column factor: \"NaN\"")]
    [InlineData("growth", "level,factor\n1,1\n3,1.2", ", row 3, column level: level 2 belongs here")]
    [InlineData("sheets/rank-converts", "idx,rank,trophy\n0,4999,1 50", ", row 2, column rank: \"4999\"")]
    [InlineData("sheets/info-players", "id,name,country,avatarID\n0,Pip,gb,7", ", row 2, column avatarID: \"7\"")]
    [InlineData("stages/map-1", Sandbox + "1,,Mantiss 1,,,,,,1,1,1,1,", ", row 3, column slot2: \"Mantiss\"")]
    [InlineData("stages/map-1", Sandbox + "1,,,,,,,Bat 1,1,1,1,1,", ", row 3, column boss: only every tenth")]
    [InlineData("stages/map-1", Sandbox + "1,Frog 1,,,,,,,1,1,1,1,", ", row 3, column stage: a map has 50 stages")]
    [InlineData("stages/map-2", Sandbox + "1,Frog 1,,,,,,,1,1,1,1,", ", row 3, column stage: \"51\" belongs here")]
    public void AMalformedFileIsNamedWithItsRowAndColumn(string name, string? text, string expected)
    {
        var broken = $"design/{name}.csv";
        // A null text makes the read itself throw, and that must still surface as a
        // DesignDataException that names the file.
        string Read(string path) => path == broken ? text ?? throw new FileNotFoundException() : Content.ReadText(path);

        var error = Assert.Throws<DesignDataException>(() => GameDesign.Check(Read));

        Assert.StartsWith($"content/{broken}{expected}", error.Message);
    }

    [Fact]
    public void ASpreadsheetsExportIsReadByItsHeading()
    {
        // The columns are in another order, with stray spaces, CRLF line ends and doubled quotes.
        // The row of bare commas must yield nothing, or Assert.Single fails.
        var files = new Deserializer(_ => "id, avatarID,country,name\r\n0, Tanker Ant ,gb,\"Pip, \"\"the Bold\"\"\"\r\n,,,\r\n");

        var player = Assert.Single(files.Deserialize("players", row => new InfoPlayerSheet(row)).Rows);

        Assert.Equal(("Pip, \"the Bold\"", BugsEnum.TankerAnt), (player.name, player.avatarID));
    }

    [Fact]
    public void AMissingKeyGivesWhatTheCallerAskedFor()
    {
        // File order and key order differ here: for the missing 9, FirstValue gives 1 and
        // LastValue gives 3, the lowest and highest keys, while Rows keeps 3, 1, 2.
        var files = new Deserializer(_ => LevelsHeading + "3,0,0\n1,0,0\n2,0,0");
        var table = files.Deserialize(Levels, row => new LevelStatSheet(row));

        Assert.Equal([3, 1, 2], table.Rows.Select(row => row.lv));
        Assert.Equal(2, table.Get(2, DefaultReturnKind.FirstValue)?.lv);
        Assert.Equal(1, table.Get(9, DefaultReturnKind.FirstValue)?.lv);
        Assert.Equal(3, table.Get(9, DefaultReturnKind.LastValue)?.lv);
        Assert.Null(table.Get(9, DefaultReturnKind.Null));
        Assert.Throws<KeyNotFoundException>(() => table.Get(9, DefaultReturnKind.Exception));
    }
}
