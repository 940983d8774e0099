/*
 * Keeps the registered commands and the latest log entries, and runs what is typed into the input
 * field. Log entries are remembered while the node is enabled, even with the canvas hidden, and
 * drawn only once it is open. A submitted line goes from Submit to Run, whose answer is both
 * logged and kept in LastAnswer.
 */
namespace Underleaf.DevTools;

/// <summary>The developer console, behind the backquote key: the end of the log, and a line for commands.</summary>
public sealed partial class DebugConsole : Singleton<DebugConsole>
{
    private const int KeptLines = 12;

    /// <summary>
    /// Names match in any letter case, and the order of adding is the order in which ShowCommands
    /// lists them.
    /// </summary>
    private readonly OrderedDictionary<string, Command> commands = new(StringComparer.OrdinalIgnoreCase);
    private readonly Queue<LogEntry> history = [];
    private bool isStale = true;

    /// <summary>The one line with which the last command was answered.</summary>
    public string LastAnswer { get; private set; } = "";

    /// <summary>Adds a command, in place of any of the same name.</summary>
    public void AddCommand(string name, string description, Action run) =>
        commands[name] = new(name, description, TakesNumber: false, _ => run());

    public void AddCommand(string name, string description, Action<int> run) =>
        commands[name] = new(name, description, TakesNumber: true, run);

    public void RemoveCommand(string name) => commands.Remove(name);

    protected override void OnEnable() => App.Current.Logged += Remember;

    protected override void OnDisable() => App.Current.Logged -= Remember;

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Backquote) || (canvas.Active && Input.WasPressed(Key.Escape)))
        {
            Toggle();
        }

        // Drawing waits for the update, so many messages in one frame cost one redraw. The flag is
        // cleared first, so that a message logged during the drawing marks the list stale again.
        if (canvas.Active && isStale)
        {
            isStale = false;
            ShowHistory();
        }
    }

    private void Toggle()
    {
        (canvas.Active, input.Text) = (!canvas.Active, "");
        if (canvas.Active)
        {
            ShowCommands();
            input.Focus();
        }
    }

    private void Remember(LogEntry entry)
    {
        isStale = true;
        history.Enqueue(entry);
        if (history.Count > KeptLines)
        {
            history.Dequeue();
        }
    }

    private void Submit(string line)
    {
        input.Text = "";
        // A backquote separates words as a space does, so one typed by the console's own key does
        // not become part of a name. A blank line matches nothing and leaves LastAnswer as it was.
        if (line.Split([' ', '`'], StringSplitOptions.RemoveEmptyEntries) is [var name, .. var arguments])
        {
            Log.Info(LastAnswer = Run(name, arguments));
        }
    }

    /// <summary>
    /// The order of the cases matters: the unknown name is dealt with first, so the last case can
    /// rely on a command. That one answers a wrong count or a bad number: "Gem", "Gem x" and "Gem
    /// 3000000000", which overflows an int, all get the usage line.
    /// </summary>
    private string Run(string name, string[] arguments)
    {
        switch (commands.GetValueOrDefault(name), arguments)
        {
            case (null, _):
                return $"Unknown command: {name}";
            case ({ TakesNumber: false } command, []):
                command.Run(0);
                return $"{command.Description}: done";
            case ({ TakesNumber: true } command, [var text]) when int.TryParse(text, out var number):
                command.Run(number);
                return $"{command.Description}: {number}";
            case var (command, _):
                return $"{command.Name} takes {(command.TakesNumber ? "one whole number" : "no argument")}.";
        }
    }

    private sealed record Command(string Name, string Description, bool TakesNumber, Action<int> Run);
}
