/*
 * Checks the bosses' special skills by moving a fight on frame by frame and comparing times,
 * places and losses with expected numbers. xUnit makes a new instance of the class for each test
 * case, so the field starts afresh. Dummies stand stuck as victims while a boss is either started
 * and left to act or told to attack directly. The game only advances inside Run.Wait, Run.Frame
 * and field.Until, so the order of waits and checks is the timeline.
 */
using Underleaf.Campaign;
using Underleaf.Design;

namespace Underleaf.Tests;

public sealed class BossTests
{
    private readonly FightField field = new();

    [Fact]
    public void The_Bat_teleports_on_a_beat_and_takes_up_the_fight_again()
    {
        field.Dummy(0, -200);
        var bat = field.Boss(BossEnum.Bat, 0, 200);
        bat.StartBattle();

        // Until counts from its own call, so the times add up: the jump to the middle at 4 s, a
        // target again at 4.5 s, idle at 7 s.
        Assert.Equal(4, field.Until(() => bat.Position.Length() <= 20), 0.1);
        Assert.Equal(0.5, field.Until(() => bat.TargetEnemy is not null), 0.1);
        Assert.Equal(2.5, field.Until(() => bat.State is IdleState), 0.1);
    }

    [Fact]
    public void The_Bats_scream_needs_its_time_and_blows_away_only_those_near()
    {
        var bat = field.Boss(BossEnum.Bat);
        var (near, far) = (field.Dummy(100, 8), field.Dummy(100, -14));
        bat.StartBattle();
        field.Run.Wait(4.2);
        bat.Position = new(100, 0);
        bat.Attack();
        Assert.False(near.isPushed);

        // The attack at 4.2 s pushes nobody, the same call 0.4 s later does. It carries near 7.5
        // units, from Y 8 to 15.5, while far, 14 away, must not move at all.
        field.Run.Wait(0.4);
        bat.Position = new(100, 0);
        bat.Attack();
        field.Run.Wait(0.6);

        Assert.Equal(15.5, near.Position.Y, 0.05);
        Assert.Equal(new(100, -14), far.Position);
    }

    [Fact]
    public void The_Bees_sting_slows_its_victim_to_a_quarter_for_four_seconds()
    {
        var (victim, bee) = (field.Dummy(0, -15), field.Boss(BossEnum.Bee));
        bee.StartBattle();
        field.Until(() => victim.Lost > 0);
        // A living bee could sting again while the slow is being timed.
        bee.Dead();

        Assert.Equal((victim.BugData.EnhancedSpeed / 4, true), (victim.GetMoveSpeed(), victim.Marks.Slowed));
        Assert.Equal(4, field.Until(() => victim.GetMoveSpeed() == victim.BugData.EnhancedSpeed), 0.05);
        Assert.False(victim.Marks.Slowed);
    }

    [Theory]
    [InlineData(10_000, 6)]
    [InlineData(1, 0)]
    public void The_Garden_Spider_webs_six_of_a_crowd_and_hurts_each_once_unless_its_shot_kills(float health, int webbed)
    {
        // Nine bugs share one spot. With 10,000 health, six of them are webbed and hurt. With 1
        // health the target dies of the shot, loses just that 1 because health stops at zero, and
        // nobody is webbed.
        var crowd = Enumerable.Range(0, 8).Select(_ => field.Dummy(0, -15)).ToList();
        var target = field.Dummy(0, -15, health);
        var spider = (ArcherController)field.Boss(BossEnum.GardenSpider);
        spider.TargetEnemy = target;

        spider.ShootBullet();
        field.Until(() => target.Lost > 0);

        Assert.Equal(webbed, field.Showing<BaseEffectBehaviour>().Count);
        Assert.Equal(webbed, crowd.Append(target).Count(bug => bug.Lost == spider.BugData.Damage));
        // A web replaces the dummies' stuck time of 1000 s with a short one, so after 2.1 s the
        // webbed are the ones that are free: six of nine, or none when eight are still stuck and
        // the target is dead.
        spider.Dead();
        field.Run.Wait(2.1);
        Assert.Equal(webbed, crowd.Append(target).Count(bug => bug.State is not (StuckState or DeadState)));
        Assert.Empty(field.Showing<BaseEffectBehaviour>());
    }

    [Fact]
    public void The_Gymnure_turns_angry_once_at_the_first_hit_below_half_its_health()
    {
        var (bug, gymnure) = (field.Ally(0, -20), field.Boss(BossEnum.Gymnure));
        var calm = gymnure.BugData with { };
        // This leaves exactly half. The next hit crosses the line but is still taken whole, and
        // the look stays normal; it takes a hit that finds the health already below half to bring
        // the anger.
        gymnure.Injured(bug, calm.HP / 2);
        gymnure.Injured(bug, 100);
        Assert.Equal("normal", gymnure.bugAnimationController.SkeletalAnimation.Skin);

        gymnure.Injured(bug, 100);
        gymnure.Injured(bug, 100);

        // Angry, it loses 65 of a hit of 100. After two such hits the speed factor is 1.5 and not
        // 2.25, so the change came once.
        Assert.Equal(calm.HP / 2 + 100 + 65 + 65, gymnure.Lost, 0.01);
        Assert.Equal(calm.EnhancedSpeed * 1.5f, gymnure.BugData.EnhancedSpeed);
        Assert.Equal(calm.AttackSpeed / 1.5f, gymnure.BugData.AttackSpeed);
        Assert.Equal("angry", gymnure.bugAnimationController.SkeletalAnimation.Skin);
    }

    [Fact]
    public void The_Pangolins_shield_cracks_by_stages_and_takes_the_breaking_hit_whole()
    {
        var (bug, pangolin) = (field.Ally(0, 0), (PangolinController)field.Boss(BossEnum.Pangolin));
        // The shield holds 0.3 of the health, and each quarter of that lost shows the next crack.
        var quarter = pangolin.BugData.HP * 0.3f / 4;
        for (var crack = 1; crack <= 3; crack++)
        {
            pangolin.Injured(bug, quarter);
            Assert.Equal($"effects/shield-crack-{crack}", pangolin.shieldStatus.Picture?.Name);
        }

        // Far more than the last quarter, yet the excess is dropped with the shield: no health is
        // lost and no death reported. The 40 that follow count in full.
        Assert.False(pangolin.Injured(bug, 1e6f));
        Assert.Equal((0, false), (pangolin.Lost, pangolin.shieldStatus.Active));

        pangolin.Injured(bug, 40);
        Assert.Equal(40, pangolin.Lost);
        Assert.Null(pangolin.TargetEnemy);
    }

    [Fact]
    public void The_Snake_slides_forward_and_then_heals_beyond_its_full_health_with_a_bite()
    {
        // The prey is level with the snake, so the four units down come from the slide and not
        // from a chase.
        var (prey, snake) = (field.Dummy(15, 0), field.Boss(BossEnum.Snake));
        snake.StartBattle();
        field.Until(() => snake.TargetEnemy == prey);
        Assert.Equal(-4, snake.Position.Y, 0.15);

        field.Until(() => prey.Lost > 0);

        Assert.Equal(1.1 * snake.BugData.HP, snake.healthBarController.Health, 0.01);
        Assert.Contains(field.Showing<HitNumber>(), number => number.Kind == HitKind.Heal);
    }

    [Fact]
    public void The_Thorny_Devil_returns_three_quarters_of_a_hit_only_while_it_bristles_and_lives()
    {
        var (archer, devil) = (field.Dummy(0, -500), (ThornyDevilController)field.Boss(BossEnum.ThornyDevil));
        devil.StartBattle();
        // The hits fall at 3.5, 7.4, 11.3 and 15.2 s. The devil bristles at the second and fourth,
        // which return 75 each.
        foreach (var lost in new[] { 0, 75, 75, 150 })
        {
            field.Run.Wait(3.5);
            devil.Injured(archer, 100);
            Assert.Equal(lost, archer.Lost);
            Assert.Equal(devil.status == ThornyStatus.Spike, devil.State is IdleState);
            field.Run.Wait(0.4);
        }

        // The killing hit still comes back, 3000 on top of 150; the one after it meets a dead
        // devil and returns nothing.
        Assert.True(devil.Injured(archer, 4000));
        devil.Injured(archer, 4000);
        Assert.Equal(3150, archer.Lost);
    }

    [Fact]
    public void A_biter_that_dies_on_the_thorns_stays_dead()
    {
        var (biter, devil) = (field.Dummy(0, -500, health: 1), (ThornyDevilController)field.Boss(BossEnum.ThornyDevil));
        devil.StartBattle();
        field.Until(() => devil.status == ThornyStatus.Spike);

        (biter.Position, biter.TargetEnemy) = (devil.Position, devil);
        // No frame runs before the checks, so the thorns kill the biter inside its own Attack
        // call, and the rest of that call must not take it out of DeadState.
        biter.Attack();

        Assert.IsType<DeadState>(biter.State);
        Assert.Equal(1, field.Tombs.ChildCount);
    }

    [Fact]
    public void The_Mole_is_out_of_reach_while_it_digs_leaves_piles_and_bumps_whom_it_passes()
    {
        var mole = (MoleController)field.Boss(BossEnum.Mole, 0, 20);
        var (goal, passed) = (field.Dummy(0, -20), field.Dummy(3, 0));
        mole.StartBattle();
        (mole.TargetEnemy, passed.TargetEnemy) = (goal, mole);
        mole.ChangeState(mole.stateController.chaseState);

        field.Until(() => mole.Position.Y < 0);
        Assert.False(passed.CanAttack());
        // The mole has dug 20 units by now, so this means a pile about every 2 to 3.3 units.
        Assert.InRange(field.Showing<DirtController>().Count, 6, 10);
        Assert.Equal(mole.BugData.Damage / 100, passed.Lost, 0.01);

        field.Until(() => mole.status == MoleStatus.Attack);
        passed.Position = mole.Position + new Vector2(5, 0);
        Assert.True(passed.CanAttack());
    }

    [Fact]
    public void A_bug_bends_its_way_round_a_pile_of_dirt()
    {
        var bug = field.Dummy(0, 0);
        bug.SetMoveSpeed(5);
        DirtController.Prefab.GetPooledInstance(new(2, 0)).Spawn();
        field.Run.Wait(0.1);
        // The pile lies to the right, so a step straight up drifts left. Two seconds later the
        // same step must keep X exactly.
        bug.Move(Vector2.UnitY);
        Assert.True(bug.Position.X < -0.05f);

        field.Run.Wait(2);
        var x = bug.Position.X;
        bug.Move(Vector2.UnitY);
        Assert.Equal(x, bug.Position.X);
    }

    [Fact]
    public void The_Moles_bite_turns_its_victim_on_its_own_team_for_five_seconds_unless_it_is_alone()
    {
        var (victim, mole) = (field.Dummy(0, -7), field.Boss(BossEnum.Mole));
        mole.StartBattle();
        // Waits for a whole bite, because a mere bump takes a hundredth of the damage and would
        // already satisfy Lost > 0.
        field.Until(() => victim.Lost >= mole.BugData.Damage);
        Assert.False(victim.Marks.Confused);

        var friend = field.Dummy(0, -16);
        mole.TargetEnemy = victim;
        mole.Attack();
        // Switched off, the mole cannot bite again and prolong the confusion, which has to outlast
        // 4.9 s and be over by 5.1 s.
        mole.Active = false;
        field.Run.Wait(4.9);
        Assert.True(friend.Lost > 0 && victim.Marks.Confused);

        field.Run.Wait(0.2);
        Assert.Same(mole, victim.TargetEnemy);
    }

    [Fact]
    public void A_freeze_brings_the_Mole_up_and_holds_it_whatever_it_was_about_to_do()
    {
        // Fifteen freezes, 2 s to 4.8 s after the flight begins, catch the mole at different
        // moments. The check comes 3 s into a freeze of 5 s.
        for (var delay = 0.0; delay < 3; delay += 0.2)
        {
            var arena = new FightField();
            arena.Dummy(0, -25);
            var mole = arena.Boss(BossEnum.Mole);
            mole.StartBattle();
            mole.ChangeState(mole.stateController.fleeState);
            arena.Run.Wait(2 + delay);

            mole.FrozenEffect(5);
            arena.Run.Wait(3);

            Assert.True(mole is { State: StuckState, IsReachable: true });
        }
    }

    [Fact]
    public void The_Death_Fungus_poisons_those_round_it_and_itself_and_never_bites()
    {
        var (near, fungus) = (field.Dummy(0, -11, health: 1000), field.Boss(BossEnum.DeathFungus));
        fungus.Setup(fungus.BugData with { HP = 2000 });
        fungus.StartBattle();
        var (beside, far) = (field.Dummy(9, 0, health: 1000), field.Dummy(0, 20));

        // Stops in the frame of the first loss, so one tick has fallen; a bite as well would make
        // near lose more than beside.
        field.Until(() => near.Lost > 0);

        // A tick takes a twentieth of the bug's own health, the fungus's too.
        Assert.Equal((50, 50, 0, 100), (near.Lost, beside.Lost, far.Lost, fungus.Lost));
        fungus.Dead();
        field.Until(() => field.Showing<SmokeFx>().Count == 0, 3);
    }

    [Fact]
    public void A_skill_that_strikes_a_crowd_names_itself_once_and_again_when_it_strikes_anew()
    {
        var crowd = Enumerable.Range(0, 4).Select(i => field.Dummy(i * 3 - 4.5f, -11)).ToList();
        var fungus = field.Boss(BossEnum.DeathFungus);
        fungus.StartBattle();
        field.Until(() => crowd.All(bug => bug.Marks.Poisoned));

        Assert.Equal(["Poisoned!"], Callouts());
        // The old callout has to vanish first, or the next wait would end on it at once.
        field.Until(() => Callouts().Count == 0, 3);
        field.Until(() => Callouts().Count > 0);
        Assert.Equal(["Poisoned!"], Callouts());

        List<string> Callouts() =>
            [.. field.Showing<HitNumber>().Where(number => number.Kind == HitKind.Skill).Select(number => number.Find<Label>()!.Text)];
    }

    [Fact]
    public void The_Slime_leaves_two_weaker_slimes_before_its_death_is_told_and_those_just_die()
    {
        var (prey, slime) = (field.Dummy(0, -20), field.Boss(BossEnum.Slime));
        var enemiesAtDeath = 0;
        // A count of 2 at this moment means that the offspring have joined and the slime itself
        // has left.
        slime.onBugDeadAction += () => enemiesAtDeath = field.Data.EnemyTeams.Count;

        slime.Injured(prey, 1e6f);
        slime.Dead();

        // A copy, because the small ones leave EnemyTeams as they die, while the list is being
        // walked.
        var offspring = field.Data.EnemyTeams.ToList();
        Assert.Equal((2, 2), (enemiesAtDeath, offspring.Count));
        Assert.All(offspring, small =>
            Assert.Equal((slime.BugData.HP * 0.3f, slime.BugData.Damage * 0.35f), (small.BugData.HP, small.BugData.Damage)));
        Assert.Equal(0.5, field.Until(() => offspring.TrueForAll(small => small.TargetEnemy == prey)), 0.05);

        offspring.ForEach(small => small.Injured(prey, 1e6f));
        Assert.Empty(field.Data.EnemyTeams);
    }
}
