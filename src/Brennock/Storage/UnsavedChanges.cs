namespace Brennock;

/// <summary>
/// A setter tells its listeners of a change before its caller has saved. Were a listener to load the record then, it
/// would undo a payment or a reward, so while listeners run a load gives the record as it stands.
/// </summary>
public sealed class UnsavedChanges : IDisposable
{
    private int depth;

    internal static bool AreKept => PerRun<UnsavedChanges>.Value.depth > 0;

    /// <summary>Until the result is disposed, loading a record does not discard its changes.</summary>
    public static IDisposable Keep()
    {
        var scope = PerRun<UnsavedChanges>.Value;
        scope.depth++;
        return scope;
    }

    void IDisposable.Dispose() => depth--;
}
