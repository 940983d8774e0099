/*
 * Builds the command line of the play tool and runs the verb that it names. Each verb lists the
 * options and arguments that it takes, and its handler reads their values back through those same
 * objects. Verb wraps each handler, so that a PlayException or IOException ends as a message on
 * the error stream and exit code 1, and a normal return as 0.
 */
using System.CommandLine;
using Underleaf.Playtest;

// As the game does at its start, so that its windows hold what the game's would.
Memory.KeepLargeBlocksApart();

// Without a default factory this gives the enum's zero value, Profile.Fresh.
var from = new Option<Profile>("--from") { Description = "The save to start from." };
var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
var dataDir = new Option<string>("--data-dir") { Description = "Keeps the saves in this folder and not in memory." };
var script = new Argument<string>("script") { Description = "A file, or - for standard input." };
var folder = new Argument<string>("dir");
var picture = new Argument<string>("file") { Description = $"Where the game ships it: {FirstFrame.Shipped}." };
var only = new Option<string>("--only") { Description = "Draws only the pages named like this.", DefaultValueFactory = _ => "" };
// The same name as the option above, which works because each belongs to a different verb; a
// handler must read the object that its own verb lists.
var onlyFigures = new Option<string>("--only") { Description = "Measures only the figures named like this.", DefaultValueFactory = _ => "" };
var minutes = new Option<double>("--minutes") { Description = "Game minutes to play.", DefaultValueFactory = _ => 30 };
var days = new Option<int>("--days") { Description = "Days of three visits to play.", DefaultValueFactory = _ => 40 };
var roundTrips = new Argument<int>("round-trips");
var tourWindow = new Command(MemoryBench.Verb, "Tours every scene in a window, for the bench's figures of memory.") { roundTrips };
tourWindow.Hidden = true;
var at = new Option<DateTime?>("--at") { Description = "The time, in UTC, at which the game starts; by default a fixed day." };

return new RootCommand("Plays Underleaf without a window.")
{
    Verb(new("play", "Runs a script.") { script, from, dataDir, seed, at }, Play),
    Verb(new("gallery", "Writes a picture of every screen.") { folder, only },
        given => new Gallery(given.GetRequiredValue(folder)).DrawPages(given.GetRequiredValue(only))),
    Verb(new("first-frame", "Draws the loading screen that the window shows while the game is being built.") { picture },
        given => File.WriteAllBytes(given.GetRequiredValue(picture), FirstFrame.Draw())),
    Verb(new("monkey", "Plays at random; on a failure prints the script that repeats it.") { from, seed, minutes }, PlayAtRandom),
    Verb(new("balance", "Plays a new game as a keen player would, and prints its progress a row a day.") { seed, days }, Balance),
    Verb(new("bench", "Measures the game; prints one line per figure.") { onlyFigures },
        given => new Bench(Console.Out, given.GetRequiredValue(onlyFigures)).Run()),
    Verb(tourWindow, given => MemoryBench.Play(given.GetRequiredValue(roundTrips), Console.Out)),
}.Parse(args).Invoke();

void Play(ParseResult given)
{
    // Null makes the player keep its saves in memory.
    var files = given.GetValue(dataDir) is { } path ? new DiskFileStore(Directory.CreateDirectory(path).FullName) : null;
    using var lines = given.GetRequiredValue(script) is var file and not "-" ? File.OpenText(file) : Console.In;
    // A time without a zone is taken as UTC as it stands: 18:00 stays 18:00. ToUniversalTime would
    // take it for local time and shift it. Null leaves the player to start at Player.FirstDay.
    var clock = given.GetValue(at) is { } start ? new SteppedClock(start.Kind == DateTimeKind.Unspecified
        ? DateTime.SpecifyKind(start, DateTimeKind.Utc)
        : start.ToUniversalTime()) : null;
    // Fresh writes no records, so a game already in the data folder carries on; another profile
    // writes its own over it.
    var player = new Player(given.GetValue(from), seed: given.GetValue(seed), files: files, clock: clock);
    try
    {
        new Script(player, Console.Out).Run(lines);
    }
    finally
    {
        // As the window does, even after a failure: the saves of the last second are written when the game quits.
        player.App.Quit();
    }
}

void PlayAtRandom(ParseResult given)
{
    // Made outside the try, because the catch needs the lines that it has played.
    var monkey = new Monkey(given.GetValue(from), given.GetValue(seed));
    try
    {
        monkey.Play(given.GetValue(minutes));
    }
    catch (PlayException)
    {
        // The first line starts with #, so the whole printout can be run as a script; it holds the
        // arguments that the repeat needs.
        Console.WriteLine($"# play - --from {given.GetValue(from)} --seed {given.GetValue(seed)}");
        monkey.Lines.ForEach(Console.WriteLine);
        throw;
    }
}

void Balance(ParseResult given)
{
    if (!new BalanceRun(given.GetValue(seed), given.GetValue(days), Console.Out).Run())
    {
        // Thrown so that a missed goal gives exit code 1.
        throw new PlayException("The balance misses a goal.");
    }
}

static Command Verb(Command command, Action<ParseResult> run)
{
    command.SetAction(given =>
    {
        try
        {
            run(given);
            return 0;
        }
        catch (Exception exception) when (exception is PlayException or IOException)
        {
            // The inner exception, if any, is printed whole with its stack trace; TrimEnd drops
            // the empty line left when there is none.
            Console.Error.WriteLine($"{exception.Message}\n{exception.InnerException}".TrimEnd());
            return 1;
        }
    });
    return command;
}
