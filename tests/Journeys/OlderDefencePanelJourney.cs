/*
 * Checks the older defence panel, which appears only when a settings file asks for it. WithPanel
 * writes that file and fixes the colony's resources, after which the tests jump the clock to bring
 * on an attack, then put it off or fight it. The records show whether resources, trophies or the
 * game mode changed.
 */
using Underleaf.Battles;
using Underleaf.Colony;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class OlderDefencePanelJourney
{
    [Fact]
    public void ItIsLeftOutUnlessTheSettingAsksForIt() =>
        Assert.Null(Player.InColony(Profile.Early).App.Scenes.Root.Find<UnderAttackManager>());

    [Fact]
    public void AnAttackIsAnnouncedEveryFifteenMinutesAndDroppedWithoutPenalty()
    {
        var player = WithPanel();
        Assert.False(player.Sees("Enemy at the gate"));

        player.Clock.Jump(TimeSpan.FromMinutes(1));
        player.Until("Enemy at the gate");
        var info = NewUserData.Load().UnderAttack!;
        // A tenth of what the early nest's upgrade to level 3 costs, 8,000, and twice that of each as the penalty.
        Assert.Equal((800, 1600, 1600), (info.ResourceReward, info.RicePenalty, info.WeedPenalty));
        // Either reading is right, as a second may have passed since the attack was announced.
        Assert.True(player.Sees("15:00") || player.Sees("14:59"));

        player.Tap("older-later");
        player.Clock.Jump(TimeSpan.FromMinutes(15));
        player.Wait(0.1);
        // The 15 minutes ran out unanswered, yet neither resource lost the 1,600 that the attack
        // named as its penalty.
        Assert.Equal((100_000L, 100_000L), (NewUserData.Load().riceNum, NewUserData.Cache.weedNum));
        player.Until("Enemy at the gate");
        Assert.NotSame(info, NewUserData.Load().UnderAttack);
    }

    [Fact]
    public void ItsFightWithoutAnArmyOfTheLiveCycleTurnsNobodyBack()
    {
        var player = WithPanel();
        player.Clock.Jump(TimeSpan.FromMinutes(1));
        player.Until("Enemy at the gate");
        var trophy = NewUserData.Load().trophy;

        player.Tap("older-fight");
        Assert.True(player.Sees("The attackers have turned back"));
        // The wait gives a late switch to battle or a late change of trophies time to show.
        player.Wait(3);

        Assert.Equal((GameMode.Main, trophy), (GameManager.Instance.GameMode, NewUserData.Load().trophy));
    }

    /// <summary>A colony with the older panel, and with the live cycle's waits a month away.</summary>
    private static Player WithPanel() => Player.InColony(Profile.Early, () =>
    {
        App.Current.Files.Write(Settings.FileName, """{"older_defence_panel": true}"""u8.ToArray());
        // With no workers there are no deliveries, so the 100,000 of each resource can be compared
        // exactly.
        var user = NewUserData.Load();
        (user.riceAntNum, user.weedAntNum, user.riceNum, user.weedNum) = (0, 0, 100_000, 100_000);
        user.Save();
    });
}
