using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Underleaf.Engine;

/// <summary>The one <typeparamref name="T"/> of the current run: what would otherwise be a mutable static field.</summary>
public static class PerRun<T> where T : class, new()
{
    private static readonly int Index = PerRunSlots.Take();

    public static T Value => (T)(App.Current.Slot(Index) ?? Create());

    private static T Create()
    {
        T value;
        try
        {
            value = new T();
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } thrown)
        {
            // The constructor's own exception, which callers can tell apart, rather than the wrapper of the reflection.
            ExceptionDispatchInfo.Throw(thrown);
            throw;
        }

        App.Current.Slot(Index) = value;
        return value;
    }
}

file static class PerRunSlots
{
    private static readonly int[] Taken = [0];

    public static int Take() => Interlocked.Increment(ref Taken[0]);
}
