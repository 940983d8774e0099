namespace Underleaf.Playtest;

/// <summary>Plays at random, with restarts and clock jumps, and keeps the script of what it did.</summary>
public sealed class Monkey
{
    private const double MinutesPerDay = 24 * 60;

    private static readonly ImmutableArray<string> Words = ["Maple", "7", "21", "-3", "", "<color=red>x</color>", "{0}", "蟻🐜", new('W', 80)];

    // The backquote is left out: it opens the developer console, which players are not meant to use.
    private static readonly ImmutableArray<Key> Keys = [Key.Enter, Key.Escape, Key.Backspace, Key.Left, Key.Right, Key.Up, Key.Down];

    private readonly Player player;
    private readonly Random random;
    private readonly (int Weight, Func<string[]> Lines)[] moves;

    public Monkey(Profile profile, int seed)
    {
        player = new Player(profile, seed: seed);
        random = new Random(seed);
        moves =
        [
            (560, () => [$"tap {Aim()}"]),
            (60, () => Aim() is var at ? [$"jab {at}", $"jab {at}", $"jab {at}"] : []),
            (60, () => [$"jab {Aim()}", $"jab {Aim()}"]),
            (40, () => [$"tap {Anywhere()}"]),
            (20, () => [$"hold {Aim()} {random.Next(3, 40) / 10.0}"]),
            (40, () => [$"drag {Anywhere()} {Anywhere()}"]),
            (20, () => [$"drag {Aim()} {Aim()}"]),
            (20, () => [$"wheel {random.Next(-9, 10)}"]),
            (20, () => [$"type {Pick(Words)}"]),
            (20, () => [$"key {Pick(Keys)}"]),
            (140, () => [$"wait {random.Next(1, 40) / 10.0}"]),
            (12, () => [$"wait {random.Next(10, 40)}"]),
            (3, () => [$"away {Absence()}"]),
            (3, () => [$"clock {Absence()}"]),
            (1, () => ["crash"]),
        ];
    }

    /// <summary>The lines played so far. From the same profile and seed they repeat the run.</summary>
    public List<string> Lines { get; } = [];

    /// <exception cref="PlayException">The game broke a promise; <see cref="Lines"/> ends with the line that showed it.</exception>
    public void Play(double minutes)
    {
        var script = new Script(player, TextWriter.Null);
        var watchdog = new Watchdog(player);
        var began = player.Clock.GetTimestamp();
        while (player.Clock.GetElapsedTime(began).TotalMinutes < minutes)
        {
            var draw = random.Next(moves.Sum(move => move.Weight));
            foreach (var line in moves.First(move => (draw -= move.Weight) < 0).Lines())
            {
                Lines.Add(line);
                script.Run(line);
            }

            watchdog.Check();
        }
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private string Anywhere() => $"{random.Next((int)Screen.Width)} {random.Next((int)Screen.Height)}";

    /// <summary>Every name has the same chance, so that a list of fifty cards does not crowd out the way out of it.</summary>
    private string Aim()
    {
        var kinds = player.Targets().GroupBy(target => target.Name.Split('-')[0]).ToList();
        if (kinds.Count == 0)
        {
            return Anywhere();
        }

        var point = Pick([.. Pick(kinds)]).Point;
        return $"{point.X + Screen.Width / 2:0} {Screen.Height / 2 - point.Y:0}";
    }

    private string Absence()
    {
        var justBeforeMidnight = MinutesPerDay - player.Clock.GetUtcNow().TimeOfDay.TotalMinutes - 0.5;
        return $"{Pick([1, 16, 45, 200, justBeforeMidnight, MinutesPerDay, 400 * MinutesPerDay, -5, -90, -2 * MinutesPerDay]):0.##}";
    }
}
