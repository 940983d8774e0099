/*
 * Sets a trophy count through the console, opens the arena and compares the active ranking rows
 * with the cached rank, at the first place and at 5000. The last row is the player's own; those
 * before it must be ranks 1 to 50.
 */
using Underleaf.Battles;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class RankingJourney
{
    [Theory]
    [InlineData(1_000_000, 1)]
    [InlineData(0, 5000)]
    public void TheTopFiftyAreShownWithThePlayerAmongThemOnlyWhenTheyBelong(long trophies, int rank)
    {
        var player = Player.InColony(Profile.Mid);
        player.Console($"Trophy {trophies}");
        player.Tap("arena");
        player.Wait(6);

        var rows = ArenaPopup.I.FindAll<PlayerItem>().Where(row => row.Active).ToList();
        var (pinned, list) = (rows[^1], rows[..^1]);
        Assert.Equal(rank, NewUserData.Cache.rank);
        Assert.Equal(Enumerable.Range(1, 50), list.Select(row => row.Rank));
        // At rank 1 the player heads the list as well as filling the pinned row; at 5000 neither
        // this check nor the next may find the name.
        Assert.Equal(rank == 1, list[0].infoPlayer.name == NewUserData.Cache.name);
        Assert.DoesNotContain(list.Skip(1), row => row.infoPlayer.name == NewUserData.Cache.name);
        Assert.Equal((rank, NewUserData.Cache.name), (pinned.Rank, pinned.infoPlayer.name));
        Assert.Equal(rank >= 5000, player.Sees("5000+"));
    }
}
