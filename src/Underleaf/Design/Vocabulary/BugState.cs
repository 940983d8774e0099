namespace Underleaf.Design;

/// <summary>What a bug's picture is showing.</summary>
public enum BugState
{
    Idle,
    Move,
    Attack,
    Dead,
    None,
}
