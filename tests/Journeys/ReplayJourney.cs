using System.Globalization;
using System.Text;
using Underleaf.Battles;

namespace Underleaf.Tests;

/// <summary>A headless run is decided by its seed and its input alone, also with other runs going on beside it.</summary>
public sealed class ReplayJourney
{
    [Fact]
    public async Task TheSameSeedAndInputGiveTheSameRunAlsoSideBySide()
    {
        // Started together, so that the runs overlap on threads of their own.
        var runs = new[] { 3, 3, 4 }.Select(seed => Task.Factory.StartNew(() => Run(seed), TaskCreationOptions.LongRunning));
        var (first, again, other) = await Task.WhenAll(runs) switch { var all => (all[0], all[1], all[2]) };

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>Some time in the colony and half an arena battle; then where every fighter stands, and every record.</summary>
    private static string Run(int seed)
    {
        var player = Player.InColony(Profile.Mid, seed: seed);
        player.Wait(10);
        player.EnterArena();
        player.Tap("fight");
        player.Wait(8);

        var seen = new StringBuilder();
        foreach (var ant in AntBattleManager.I.allyAnts.Ants.Concat(AntBattleManager.I.enemyAnts.Ants))
        {
            seen.AppendLine(CultureInfo.InvariantCulture, $"{ant.Name} {ant.Position.X:F3} {ant.Position.Y:F3}");
        }

        foreach (var record in LocalData.GetAllBaseData(typeof(Underleaf.Scenes.Game).Assembly))
        {
            seen.AppendLine(record.LoadJson());
        }

        seen.AppendJoin('\n', player.Texts());
        return seen.ToString();
    }
}
