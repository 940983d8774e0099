using System.CommandLine;
using Underleaf.Design;
using Underleaf.Desktop;

const int CannotStart = 1;
const int WrongUsage = 2;

var dataDir = new Option<string>("--data-dir")
{
    Description = "The folder that holds your progress",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.DefaultPath,
};

// Without this, "--data-dir --help" would start a new colony in a folder of that name.
dataDir.Validators.Add(result =>
{
    if (result.Tokens is [{ Value: "" or ['-', ..] }])
    {
        result.AddError("--data-dir needs a folder");
    }
});

var command = new RootCommand("Underleaf, an idle game about an ant colony.") { dataDir };
command.SetAction(options => Play(options.GetRequiredValue(dataDir)));

var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
return parsed.Errors is [var error, ..]
    ? Refuse($"{error.Message.TrimEnd('.')}. Run with --help to see the options.", WrongUsage)
    : parsed.Invoke();

static int Play(string dataPath)
{
    try
    {
        // The data folder comes last, so that a start which fails leaves nothing behind.
        GameDesign.Load();
        using var window = new GameWindow();
        using var folder = new DataFolder(dataPath);
        new GameLoop(window, folder.Files).Run();
        return 0;
    }
    catch (Exception fault) when (fault is StartupException or DesignDataException)
    {
        return Refuse(fault.Message, CannotStart);
    }
}

static int Refuse(string message, int exitCode)
{
    Console.Error.WriteLine(message.ReplaceLineEndings(" "));
    return exitCode;
}
