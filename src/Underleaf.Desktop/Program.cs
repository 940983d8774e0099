using System.CommandLine;
using Underleaf.Design;
using Underleaf.Desktop;
using Underleaf.Scenes;
using Underleaf.Services;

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

// For the benchmark, which times the game's start against that of a window with nothing in it, and its frames against
// those of a window that presents nothing 60 times a second.
var firstFrame = new Option<FirstFrame?>("--first-frame") { Hidden = true };

var command = new RootCommand("Underleaf, an idle game about an ant colony.") { dataDir, firstFrame };
command.SetAction(options => options.GetValue(firstFrame) switch
{
    FirstFrame.Empty => EmptyWindow.Show(),
    FirstFrame.EmptyAtSixty => EmptyWindow.Show(keepPresenting: true),
    var until => Play(options.GetRequiredValue(dataDir), until),
});

var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
return parsed.Errors is [var error, ..]
    ? Refuse($"{error.Message.TrimEnd('.')}. Run with --help to see the options.", WrongUsage)
    : parsed.Invoke();

static int Play(string dataPath, FirstFrame? until)
{
    // Before anything is decoded or drawn, so that every picture let go is given back.
    Memory.KeepLargeBlocksApart();
    var untilDrawn = until == FirstFrame.Game;
    try
    {
        // The tables and the first pictures are read while the window opens, which waits mostly on the display and the
        // driver. A picture that fails is reported when it is drawn.
        var design = Task.Run(GameDesign.Load);
        var loadingScreen = Task.Run(() => ScreenImage.Read(LoadingManager.FirstFrame));
        _ = Game.ReadAhead();
        using var window = new GameWindow();

        // The loading screen's backdrop takes longest to rasterise of all its pictures, and the bar cannot start before
        // it is there: it is begun as soon as the window's size is known.
        window.BakeAhead(LoadingManager.Backdrop);

        // The data folder comes after the window and before anything is shown, so that a start which fails leaves
        // nothing behind and does not flash a window.
        using var folder = new DataFolder(dataPath);

        // Building the game takes longer than opening the window: meanwhile it shows its loading screen as drawn ahead.
        using (var firstFrame = loadingScreen.GetAwaiter().GetResult())
        {
            if (firstFrame is not null)
            {
                window.Show(firstFrame);
                if (untilDrawn)
                {
                    Console.WriteLine(EmptyWindow.Drawn);
                    return 0;
                }
            }
        }

        design.GetAwaiter().GetResult();
        new GameLoop(window, folder.Files) { QuitsWhenDrawn = untilDrawn, QuitsWhenColonyShows = until == FirstFrame.Colony }.Run();
        return 0;
    }
    catch (Exception fault) when (fault is StartupException or DesignDataException or SettingsException)
    {
        return Refuse(fault.Message, CannotStart);
    }
}

static int Refuse(string message, int exitCode)
{
    Console.Error.WriteLine(message.ReplaceLineEndings(" "));
    return exitCode;
}
