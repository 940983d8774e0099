namespace Underleaf.Records;

/// <summary>The values of <see cref="NewUserData.tutorialStep"/>, each named for what it teaches.</summary>
public static class TutorialSteps
{
    public const int Breeding = 1;
    public const int LevelUp = 2;
    public const int FirstBattle = 3;
    public const int SecondBattle = 4;
    public const int Nest = 5;
    public const int Egg = 6;
    public const int Campaign = 7;
    public const int Finished = 8;
}
