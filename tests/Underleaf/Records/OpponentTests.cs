/*
 * Tests the list of invented opponents and how the player's trophies and rank are derived from
 * each other. Places near the top are worked out against the listed opponents, and ranks beyond
 * 100 from the bands of RankConvertSheet. Each test builds a TestApp first, since the records are
 * reached through static members.
 */
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class OpponentTests
{
    [Fact]
    public void TheListIsMadeOncePerSave()
    {
        var files = new MemoryFileStore();
        var list = MakeList(new TestApp(files));
        var players = Enumerable.Range(0, 100).Select(list.GetPlayer).ToList();
        Assert.Equal(100, list.arrOtherPlayerData.DistinctBy(opponent => opponent.id).Count());
        Assert.Equal(players.OrderByDescending(player => player.trophy), players);
        Assert.Equal(("unknown_flag", 5000, 0), (list.GetMyInfo().country, list.GetMyInfo().rank, list.GetMyInfo().trophy));
        // The second app shares the files but has another seed, so equal JSON means the list was
        // read back and not drawn again.
        Assert.Equal(JsonWrapper.ToJson(list), JsonWrapper.ToJson(MakeList(new TestApp(files, seed: 2))));
    }

    [Fact]
    public void AListedPlayerGetsTrophiesBetweenTheirNeighbours()
    {
        var app = new TestApp();
        NewUserData.Replace(new() { rank = 100 });
        var list = MakeList(app);
        // Indexes start at 0 and trophies fall along the list, so 99 gives the lower bound and 98
        // the upper.
        Assert.InRange(NewUserData.Load().trophy, list.GetPlayer(99).trophy, list.GetPlayer(98).trophy);
    }

    /// <summary>
    /// A tie does not overtake: 400 equals the last opponent and stays outside the list, while 401
    /// passes it for rank 3. Likewise 900 stays third and 901 is first.
    /// </summary>
    [Theory]
    [InlineData(-5, 5000, 5000)]
    [InlineData(0, 5000, 5000)]
    [InlineData(400, 101, 5000)]
    [InlineData(401, 3, 3)]
    [InlineData(900, 3, 3)]
    [InlineData(901, 1, 1)]
    public void TrophiesEarnARank(long trophies, int best, int worst)
    {
        _ = new TestApp();
        InfoPlayerDatas.Cache.arrOtherPlayerData = [new(0, 900), new(1, 900), new(2, 400)];
        // 77 lies outside every expected range, so a rank that is left unchanged fails.
        NewUserData.Cache.rank = 77;
        NewUserData.Cache.UpdateTrophy(trophies);
        Assert.InRange(NewUserData.Cache.Rank, best, worst);
        Assert.Equal(Math.Max(trophies, 0), NewUserData.Cache.Trophy);
    }

    [Fact]
    public void RanksAndTrophiesMeetAtTheEndsOfEveryBand()
    {
        _ = new TestApp();
        // Bands that reach into the first 100 ranks are left out, because opponents are listed
        // there.
        foreach (var band in RankConvertSheet.Rows.Where(row => row.rank[1] > 100))
        {
            Assert.Equal(band.trophy, band.rank.Select(InfoPlayerDatas.GetPlayerExactTrophyFromRank));
            Assert.Equal(band.rank[0], NewUserData.Cache.GetFakeRankFromTrophy(band.trophy[0]));
            // A few trophies above the band's floor may give a rank up to 10 worse than its worst,
            // but never one better than its best.
            Assert.InRange(NewUserData.Cache.GetFakeRankFromTrophy(band.trophy[0] + 10), band.rank[1], band.rank[0] + 10);
        }
    }

    private static InfoPlayerDatas MakeList(TestApp app)
    {
        app.Add(new InitInfoPlayerDatas()).Init();
        app.Wait(0.1);
        return InfoPlayerDatas.Load();
    }
}
