namespace Brennock;

/// <summary>A handle that cancels a delayed or repeated action.</summary>
public sealed class DisposableCoroutine(Routine routine) : IDisposable
{
    public void Dispose() => routine.Stop();
}

/// <summary>Delayed and repeated actions. They are lost when their node is deactivated or destroyed first.</summary>
public static class ExtensionMethods
{
    /// <summary>Runs an action after some game time: at once for 0, never for less or on an inactive node.</summary>
    public static DisposableCoroutine? Delay(this Node node, float timeSec, Action? action, bool ignoreTimeScale = false) =>
        node.DoActionEveryTime(timeSec, 1, action, ignoreTimeScale: ignoreTimeScale);

    /// <param name="count">How often to run the action; negative for ever.</param>
    /// <param name="doOnStart">Whether the first run is now and not after the first wait.</param>
    public static DisposableCoroutine? DoActionEveryTime(
        this Node node, float timeSec, int count, Action? action, Action? compeleteAction = null, bool doOnStart = false,
        bool ignoreTimeScale = false)
    {
        if (action is null || !node.ActiveInScene || timeSec < 0)
        {
            return null;
        }

        if (timeSec > 0)
        {
            return new(node.StartRoutine(Repeat(action)));
        }

        if (count > 0)
        {
            for (; count > 0; count--)
            {
                action();
            }

            compeleteAction?.Invoke();
        }

        return null;

        IEnumerator<Wait> Repeat(Action repeated)
        {
            for (var run = 0; count < 0 || run < count; run++)
            {
                if (run > 0 || !doOnStart)
                {
                    yield return ignoreTimeScale ? Wait.RealSeconds(timeSec) : Wait.Seconds(timeSec);
                }

                repeated();
            }

            compeleteAction?.Invoke();
        }
    }

    public static DisposableCoroutine? DoActionEveryTime(this Node node, float timeSec, Action? action, bool doOnStart = false) =>
        node.DoActionEveryTime(timeSec, -1, action, doOnStart: doOnStart);
}
