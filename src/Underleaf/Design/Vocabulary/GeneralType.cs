namespace Underleaf.Design;

/// <summary>The kinds of general bug in the colony.</summary>
public enum GeneralType
{
    Archer,
    Assassin,
    Tanker,
    Limited,
}
