using Underleaf.Records;

namespace Underleaf.DevTools;

/// <summary>Console commands that are on offer for as long as their scene is loaded.</summary>
public abstract class CommandSet : Node
{
    private readonly List<string> names = [];

    protected static void Change(Action<NewUserData> change)
    {
        var user = NewUserData.Load();
        change(user);
        user.Save();
    }

    protected void Offer(string name, string description, Action run)
    {
        names.Add(name);
        DebugConsole.I.AddCommand(name, description, run);
    }

    /// <summary>Offers a command that puts a number into the profile.</summary>
    protected void Offer(string name, string description, Action<NewUserData, int> set)
    {
        names.Add(name);
        DebugConsole.I.AddCommand(name, description, value => Change(user => set(user, value)));
    }

    protected override void OnDestroy() => names.ForEach(DebugConsole.I.RemoveCommand);
}
