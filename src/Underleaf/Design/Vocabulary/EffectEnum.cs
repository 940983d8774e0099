namespace Underleaf.Design;

/// <summary>The states that can hold a campaign bug still.</summary>
public enum EffectEnum
{
    Frozen,
    WebStuck,
    Stunt,
}
