namespace Underleaf.Design;

/// <summary>The rarity of a bug on the gacha's board, by nest level.</summary>
public sealed class BugRateSheet(CsvRow row) : RaritySheet<BugRateSheet>(row);

/// <summary>The weights of a board's three cards. See <see cref="AntData.GetGachaRule"/>.</summary>
public sealed class GachaRuleSheet(CsvRow row) : Sheet<GachaRuleSheet>
{
    public readonly int id = row.Int();
    public readonly string condition = row.Text();
    public readonly float firstCard = row.Float();
    public readonly float secondCard = row.Float();
    public readonly float thirdCard = row.Float();

    /// <summary>The rule of a board that does not have three cards.</summary>
    public static GachaRuleSheet Zero { get; } = new(new CsvRow(
        "", 0, [nameof(id), nameof(condition), nameof(firstCard), nameof(secondCard), nameof(thirdCard)],
        ["0", "no board", "0", "0", "0"]));
}

/// <summary>The price of a bug reaching a level. The row past the top level is out of anyone's reach.</summary>
public sealed class BugUpgradeSheet(CsvRow row) : Sheet<BugUpgradeSheet>
{
    public readonly int level = row.Int();
    public readonly int cardNum = row.Int();

    /// <summary>Larvae.</summary>
    public readonly long exp = row.Long();
}
