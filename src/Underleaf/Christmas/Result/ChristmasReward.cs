namespace Underleaf.Christmas;

/// <summary>What a finished run of the Christmas arena pays, in candy.</summary>
public static class ChristmasReward
{
    /// <summary>Shown levels beyond this pay no more.</summary>
    public const int MaxLevelCandy = 8;

    public const int BonusPlaces = 10;

    /// <summary>One candy a shown level, up to eight; a run that ends in death has level 0.</summary>
    public static int LevelCandy(int level) => Math.Clamp(level, 0, MaxLevelCandy);

    /// <summary>10 for the first place down to 1 for the tenth.</summary>
    public static int PlaceBonus(int top) => top is >= 1 and <= BonusPlaces ? BonusPlaces + 1 - top : 0;

    /// <summary>Experience as candy, a hundred to one, and 1 when that is less than 2.</summary>
    public static int ExpToCandy(int exp) => exp / 100 < 2 ? 1 : exp / 100;
}
