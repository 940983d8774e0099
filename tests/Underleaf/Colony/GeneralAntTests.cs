/*
 * Runs bugs in a live colony and checks their health, fights, deaths and levels. Each test gets a
 * colony with an early profile and a remote setting that doubles enemy health. Spawn places a
 * single bug, and Duel sets up a fighter and a passive enemy for the attack tests, which then step
 * the game until the blow or the death they look for. The remaining tests query AntManager for
 * enemy levels and random bugs.
 */
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Tests;

public sealed class GeneralAntTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts with its own colony and
    /// config file.
    /// </summary>
    private readonly Player player = Player.InColony(Profile.Early, () =>
        App.Current.Files.Write(RemoteConfig.FileName, """{"gameplay_ratio_hp_enemy": 2}"""u8.ToArray()));

    /// <summary>
    /// Health is compared with exactly twice the designed value; a ratio applied twice would give
    /// four times as much.
    /// </summary>
    [Theory]
    [InlineData(AntType.Enemy, 2)]
    [InlineData(AntType.General, 1)]
    public void TheRemoteRatioMultipliesOnlyAnEnemysHealthAndOnlyOnce(AntType type, int ratio) =>
        Assert.Equal(ratio * GameDesign.AntData.GetHP(BugsEnum.Mantis, 1), Spawn(BugsEnum.Mantis, type).Health);

    [Fact]
    public void ANewBugAppearsOnceAndALevelChangesOnlyThePlayersOwn()
    {
        var raider = Spawn(BugsEnum.Mantis, AntType.RareBug);
        // Odd figures that no level would produce by the usual rules, so a recalculation of the
        // raider would show.
        raider.SetDamageHP(7, 9999);

        Profiles.Bugs([BugsEnum.Mantis], 2);

        var generals = AntManager.Instance.AntList.OfType<GeneralAnt>();
        var own = Assert.Single(generals, bug => bug is { BugEnum: BugsEnum.Mantis, Type: AntType.General });
        // The new bug appears in a ring 20 to 22 from the nest at the origin.
        Assert.InRange(own.Position.Length(), 20, 22);
        Assert.Equal(GameDesign.AntData.GetHP(BugsEnum.Mantis, 2), own.Health);
        Assert.Equal((7, 9999), (raider.Damage, raider.Health));
    }

    [Fact]
    public void ThunderHalvesHealthWithoutKillingAndARevivalGivesHalfBack()
    {
        var bug = Spawn(BugsEnum.Beetle, AntType.General);
        bug.SetDamageHP(1, 3);

        // Halving is in whole numbers: 3 becomes 1, then 0. At 0 the bug is still active, and it
        // takes an injury to kill it.
        bug.ThunderStriked();
        Assert.Equal(1, bug.Health);
        bug.ThunderStriked();
        Assert.Equal((0, true), (bug.Health, bug.Active));

        Assert.True(bug.Injured(Spawn(BugsEnum.Mantis, AntType.Enemy)));
        Assert.Equal((0, false, AntState.Dead), (bug.Health, bug.Active, bug.State));
        // Half of the full 3, rounded down, is 1.
        bug.Revive();
        Assert.Equal((1, true), (bug.Health, bug.Active));
    }

    [Theory]
    [InlineData(BugsEnum.TankerAnt)]
    [InlineData(BugsEnum.Beetle)]
    [InlineData(BugsEnum.ArcherAnt)]
    [InlineData(BugsEnum.Amulius)]
    public void EveryKindOfAttackChasesDownItsTargetAndOnlyTheEnemysDeathCountsOnce(BugsEnum kind)
    {
        var (bug, enemy) = Duel(kind);
        var kills = NewUserData.Load().EnemyAntsKilledNum;
        enemy.SetDamageHP(0, bug.Damage);

        // Waits for exactly one hit's worth of loss first, so an attack that did more or less
        // damage would time out here.
        player.Until(() => enemy.Health == enemy.MaxHealth - bug.Damage, 20);
        player.Until(() => enemy.State == AntState.Dead, 20);
        // A second call on the dead enemy and the death of the player's own bug must both leave
        // the kill count alone.
        enemy.Dead();
        bug.Dead();

        Assert.Equal(0, enemy.Health);
        Assert.Equal(kills + 1, NewUserData.Load().EnemyAntsKilledNum);
    }

    [Theory]
    [InlineData(BugsEnum.Beetle)]
    [InlineData(BugsEnum.ArcherAnt)]
    public void AnAttackThatLandsAfterItsTargetHasDiedDoesNothing(BugsEnum kind)
    {
        var (bug, enemy) = Duel(kind);
        bug.ChangeAnim(BugState.Attack);
        // The attack has begun; switching the bug off keeps it from starting another, so only the
        // one under way can land.
        bug.Enabled = false;

        enemy.Dead();
        player.Wait(2.5);

        // Dead does not lower health itself, so full health proves that no hit was taken.
        Assert.Equal(enemy.MaxHealth, enemy.Health);
        Assert.DoesNotContain(player.App.Scenes.FindAll<OldBullet>(), shot => shot.Active);
    }

    [Fact]
    public void TheRaiderStaysAtItsMine()
    {
        var raider = Spawn(BugsEnum.Mantis, AntType.RareBug);
        raider.Position += new Vector2(10, 0);

        player.Wait(30);

        Assert.InRange(Vector2.Distance(raider.Position, raider.SpawnPoint), 0, 6);
    }

    /// <summary>
    /// The best bug has level 8. Up to ten battles Odorous stays at 1; from the eleventh it ranges
    /// one either side of 8. Mantis is two rarities up, so 8 - 6 = 2 gives 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(10, BugsEnum.Odorous, 1, 1)]
    [InlineData(11, BugsEnum.Odorous, 7, 9)]
    [InlineData(11, BugsEnum.Mantis, 1, 3)]
    public void EnemiesFollowTheAverageLevelThenTheBestLessThreeARarity(int battles, BugsEnum bug, int least, int most)
    {
        Profiles.Bugs([BugsEnum.TankerAnt], 8);
        NewUserData.Cache.battlePlayedNum = battles;

        // Fifty draws are enough for both ends of the range to turn up, which the exact minimum
        // and maximum need.
        var levels = Enumerable.Range(0, 50).Select(_ => AntManager.GetEnemyLevel(bug)).ToList();

        Assert.Equal((least, most), (levels.Min(), levels.Max()));
    }

    [Fact]
    public void RandomBugsDifferAndComeMostCommonFirst()
    {
        NewUserData.Cache.level = 10;

        var bugs = AntManager.GetRandomBug(20);

        Assert.Equal(20, bugs.Distinct().Count());
        // OrderBy keeps equal items in place, so the lists match only if the rarities already
        // ascend.
        Assert.Equal(bugs.OrderBy(bug => GameDesign.Bugs.GetBugModel(bug).Rarity), bugs);
    }

    private static GeneralAnt Spawn(BugsEnum bug, AntType type, float x = 0) =>
        AntManager.Instance.SpawnBug(new Bugs(bug, 1), type, new(x, 30), radius: 0);

    /// <summary>A bug that has been provoked by a harmless enemy, who stands still.</summary>
    private static (GeneralAnt Bug, GeneralAnt Enemy) Duel(BugsEnum kind)
    {
        var (bug, enemy) = (Spawn(kind, AntType.General), Spawn(BugsEnum.Odorous, AntType.Enemy, x: 15));
        bug.Position = new(-5, 30);
        // Damage is set to 0 before the enemy provokes the bug below, so the provocation costs the
        // bug no health.
        enemy.SetDamageHP(0, 100);
        enemy.Enabled = false;
        bug.State = AntState.Battling;
        bug.Injured(enemy);
        return (bug, enemy);
    }
}
