namespace Brennock;

/// <summary>Shorthands on any node.</summary>
public static class EngineObjectExtension
{
    /// <summary>Runs an action after some real time, whatever the time scale.</summary>
    public static Routine CallWithDelay(this Node owner, Action? action, float delay) =>
        owner.StartRoutine(After(Wait.RealSeconds(delay), action));

    public static Routine CallWithEndOfFrame(this Node owner, Action? action) => owner.StartRoutine(After(Wait.EndOfFrame, action));

    /// <summary>Destroys the children at the end of the frame.</summary>
    public static void DestroyAllChildren(this Node target)
    {
        foreach (var child in target.Children.Reverse())
        {
            child.Destroy();
        }
    }

    public static void DestroyAllChildrenImmate(this Node target)
    {
        foreach (var child in target.Children.Reverse().ToList())
        {
            child.DestroyNow();
        }
    }

    /// <summary>Puts every collider of a tree on one layer.</summary>
    public static void SetLayer(this Node target, int layer) => target.FindAll<Collider>().ForEach(collider => collider.Layer = layer);

    private static IEnumerator<Wait> After(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}
