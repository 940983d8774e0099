using Underleaf.Christmas;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Tests;

public sealed class ChristmasTurnsTests
{
    // Two presses in one frame both come before the curtain is up to catch the second, so only the turns can tell.
    [Fact]
    public void TwoPlaysInOneFrameSpendOneTurnAndLoadOneArena()
    {
        var player = Player.InColony(Profile.Early);
        var turns = WeeklyEventData.Load().freePlayTurns;

        ChristmasTurns.Play();
        ChristmasTurns.Play();
        player.WaitForScene(GameSceneManager.EventScene);

        Assert.Equal(turns - 1, WeeklyEventData.Load().freePlayTurns);
        Assert.Single(player.App.Scenes.FindAll<GameIOManager>());
    }
}
