namespace Underleaf.Battles;

/// <summary>The arena's fixed numbers.</summary>
public static class ArenaProperties
{
    public const int REVIVE_PER_DAY = 5;
    public const int BUFF_AD_PER_DAY = 5;

    public const int TrophiesWon = 32;
    public const int TrophiesLost = 15;

    /// <summary>The tutorial step whose battle is made to be won.</summary>
    public const int FirstTutorialBattle = 3;

    /// <summary>The tutorial step whose battle is made to be hard.</summary>
    public const int LastTutorialBattle = 4;

    /// <summary>From this tutorial step on, the enemy has thunder too and the ranking moves by itself.</summary>
    public const int LastTutorialStep = 7;

    public static bool IsTutorialBattle(int step) => step is FirstTutorialBattle or LastTutorialBattle;
}
