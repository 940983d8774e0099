using Underleaf.Battles;
using Underleaf.MainScreen;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class DefenceJourney
{
    [Fact]
    public void AnOfferThatOpenedBehindTheRankingDoesNotCoverTheArenaBattleAndIsMadeAgainAfterIt()
    {
        var player = Player.InColony(Profile.Mid, () => UnderAttackDatas.Delete());
        UnderAttackController.I.InitUnderAttackDatas();
        UIMainManager.I.ShowArenaPopup();
        player.Wait(1);
        UnderAttackController.I.BtnShowUnderAttackPopup();
        player.Wait(0.5);
        Assert.True(player.Sees("Under attack!"));
        Assert.False(player.CanTap("defend"));

        player.TapWhenReady("arena-battle");
        player.Until(() => player.CanTap("fight"));

        Assert.False(player.Sees("Under attack!"));
        Assert.True(UnderAttackDatas.Load().isUnderAttack);
        player.Tap("fight");
        player.Tap("surrender");
        player.Tap("confirm-surrender");
        player.LeaveBattle();
        player.Until(() => player.CanTap("defend"));
    }
}
