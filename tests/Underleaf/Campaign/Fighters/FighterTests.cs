/*
 * Checks the rules that ordinary bugs share: finding and biting a target, dying, dropping cards,
 * being frozen, poisoned or pushed, and the shots, hit numbers and allocations that go with a
 * fight. Tests place bugs on a FightField, start those that should act and then wait for a state
 * or a loss to appear. Some call a single method such as GetTarget or DropCard many times instead,
 * without running any frames. Where one test covers several kinds or bosses in a loop, it builds a
 * new field for each, so that no earlier fighter takes part.
 */
using Underleaf.Campaign;
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class FighterTests
{
    private readonly FightField field = new();

    [Fact]
    public void Every_bug_of_the_roster_finds_its_enemy_and_deals_its_damage()
    {
        foreach (var kind in GameDesign.Bugs.bugModelData.Keys)
        {
            var arena = new FightField();
            var (dummy, bug) = (arena.Dummy(0, -12), arena.Enemy(3, 12, kind));
            bug.StartBattle();

            arena.Until(() => dummy.Lost > 0);

            // The kind stands on both sides only so that a failure names the bug. Until stops at
            // the first loss, so this compares a single hit.
            Assert.Equal((kind, bug.BugData.Damage), (kind, dummy.Lost));
        }
    }

    [Theory]
    [InlineData(BugsEnum.Beetle)]
    [InlineData(BugsEnum.TankerAnt)]
    public void The_first_bite_lands_with_the_lunge_after_half_an_interval_and_the_next_after_a_whole_one(BugsEnum kind)
    {
        var (dummy, bug) = (field.Dummy(0, 0), field.Enemy(0, 5.6f, kind));
        bug.StartBattle();

        // The lunge takes about 0.22 s, so an attack interval of 1 s would put the first bite at
        // 0.72 s.
        Assert.Equal(bug.BugData.AttackSpeed / 2 + 0.22, field.Until(() => dummy.Lost > 0), 0.06);

        // Now and then it backs off between two bites, so it is the middle gap that counts.
        var gaps = Enumerable.Range(1, 9).Select(bites => field.Until(() => dummy.Lost > bites * bug.BugData.Damage)).Order();
        // The query is deferred: the nine waits run here, once, when the sorting asks for them.
        // Element 4 is the median of the nine gaps, and walking the query again would run the
        // fight further.
        Assert.Equal(bug.BugData.AttackSpeed, gaps.ElementAt(4), 0.05);
    }

    [Fact]
    public void A_bug_dies_once_whatever_comes_after()
    {
        var (killer, victim) = (field.Ally(0, -10), field.Enemy(0, 0));
        var deaths = 0;
        victim.onBugDeadAction += () => deaths++;
        // Poison is already at work when the bug dies, so its later ticks must not bring a second
        // death.
        victim.Poisoned(2, 10, 0.05f);

        Assert.True(victim.Injured(killer, 1e6f));
        // Only the hit that kills returns true. All that follows here tries to wake, hurt or kill
        // the dead bug again and must leave one death, one tomb and the state as they are.
        Assert.False(victim.Injured(killer, 1e6f));
        victim.Poisoned(2, 10, 1);
        victim.StuckWeb(2);
        victim.Dead();
        victim.ChangeState(victim.stateController.detectState);
        field.Run.Wait(1);

        Assert.Equal((1, 1, 0f), (deaths, field.Tombs.ChildCount, victim.healthBarController.Health));
        Assert.Single(field.Showing<DeadFx>());
        Assert.Empty(field.Data.EnemyTeams);
        Assert.IsType<DeadState>(victim.State);
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, false)]
    public void It_turns_only_on_an_attacker_that_is_right_upon_it(float distance, bool turns)
    {
        var (bug, attacker) = (field.Ally(0, 0), field.Enemy(distance, 0));
        // The limit lies between the two distances. The hit itself is only 1, so it cannot kill.
        bug.Injured(attacker, 1);
        Assert.Equal(turns, bug.TargetEnemy == attacker);
    }

    [Theory]
    [InlineData(BugsEnum.Beetle, 0.84, 0.14)]
    [InlineData(BugsEnum.Euops, 0.327, 0.627)]
    public void Most_go_for_tankers_and_assassins_for_archers(BugsEnum kind, double tankerShare, double archerShare)
    {
        const int Draws = 4000;
        var (tanker, archer) = (field.Ally(0, 0), field.Ally(0, 0, BugsEnum.ArcherAnt));
        // The minion takes what the other two leave, about 0.02 of a beetle's picks and 0.046 of
        // an Euops's.
        field.Minion(0, 0);
        var bug = field.Enemy(0, 10, kind);

        var picks = Enumerable.Range(0, Draws).Select(_ => bug.GetTarget()).ToList();

        // With 4000 draws the standard deviation of a share is below 0.008, so 0.02 leaves room
        // for chance and still tells the two kinds apart.
        Assert.Equal(tankerShare, picks.Count(pick => pick == tanker) / (double)Draws, 0.02);
        Assert.Equal(archerShare, picks.Count(pick => pick == archer) / (double)Draws, 0.02);
    }

    [Theory]
    [InlineData(6, 9, 3)]
    [InlineData(5, 0, 0)]
    [InlineData(8, 10, 0)]
    public void At_most_three_cards_drop_and_none_too_early_or_past_the_daily_claims(int tutorialStep, int claims, int drops)
    {
        (NewUserData.Cache.TutorialStep, PurchaseData.Cache.dropCardAdWatched) = (tutorialStep, claims);
        // Does no more than list the drop, so that the cards can be counted.
        field.Data.GenerateCard = (_, item) => field.Data.dropBugList.Add(item);
        var (minion, bug) = (field.Minion(0, 0, isEnemy: true), field.Enemy(0, 0, BugsEnum.Mantis));

        for (var i = 0; i < 200; i++)
        {
            minion.DropCard();
            bug.DropCard();
        }

        Assert.Equal(drops, field.Data.dropBugList.Count);
        // The minion is a beetle, so finding just mantises shows that it dropped nothing.
        Assert.All(field.Data.dropBugList, drop => Assert.True(drop is { NameItem: BugsEnum.Mantis, Level: 6 or 7 }));
    }

    [Theory]
    [InlineData(BugsEnum.TankerAnt)]
    [InlineData(BugsEnum.Centipede)]
    public void A_freeze_during_a_freeze_holds_longer_and_still_ends_in_the_bugs_own_look(BugsEnum kind)
    {
        field.Dummy(0, -300);
        var bug = field.Enemy(0, 0, kind);
        // Collected before the freeze, so that the same parts are compared during and after it.
        var figure = bug.BugTransform.Children[0].FindAll<Visual>();
        bug.StartBattle();

        bug.FrozenEffect(5);
        field.Run.Wait(1.1);
        var frozenAt = bug.Position;
        field.Run.Wait(2.4);
        // The second freeze starts at 3.5 s. The bug is still held at 8.5 s, when the first alone
        // would have run out, and walks again by 10.7 s.
        bug.FrozenEffect(5);
        field.Run.Wait(5);
        Assert.Equal(frozenAt, bug.Position);
        Assert.All(figure, part => Assert.True(part.Overlay.A > 0.3f));

        field.Run.Wait(2.2);
        Assert.NotEqual(frozenAt, bug.Position);
        Assert.All(figure, part => Assert.Equal(0, part.Overlay.A));
    }

    [Fact]
    public void Poison_takes_a_quarter_in_five_ticks_does_not_stack_and_can_be_caught_again()
    {
        var bug = field.Dummy(0, 0, health: 1000);
        // The first tick falls at once and the others 2 s apart, five in all: 5 × 50 = 250 of
        // 1000. The call at 1 s adds nothing, as the loss stays at 50.
        bug.Poisoned(2, 10, 0.05f);
        field.Run.Wait(1);
        bug.Poisoned(2, 10, 0.05f);
        Assert.Equal(50, bug.Lost);

        field.Run.Wait(10);
        Assert.Equal((250, false), (bug.Lost, bug.Marks.Poisoned));
        bug.Poisoned(2, 10, 0.05f);
        Assert.Equal(300, bug.Lost);
    }

    [Fact]
    public void A_second_push_replaces_the_first_and_the_bug_does_not_walk_meanwhile()
    {
        field.Dummy(0, -100);
        var bug = field.Enemy(0, 0);
        bug.StartBattle();

        bug.Pushed(new(5, 0), 10, 1);
        field.Run.Wait(0.2);
        bug.Pushed(new(0, 3), 10, 0.5f);
        field.Until(() => !bug.isPushed);

        // The vectors give only the direction: 0.2 s at speed 10 makes 2 to the right, then 0.5 s
        // makes 5 up. Had the first push gone on, X would be beyond 2.
        Assert.True(Vector2.Distance(new(2, 5), bug.Position) < 0.05f, $"It is at {bug.Position}.");
    }

    [Theory]
    [InlineData(BugsEnum.ArcherAnt, true)]
    [InlineData(BugsEnum.Paederus, false)]
    public void A_shot_is_harmless_once_its_archer_or_its_target_has_died(BugsEnum kind, bool archerDies)
    {
        var (target, bystander) = (field.Dummy(0, -14), field.Dummy(0, -60));
        var archer = (ArcherController)field.Enemy(0, 0, kind);
        archer.TargetEnemy = target;
        archer.ShootBullet();
        // A new target while the shot is in the air must not pass the hit on to the bystander.
        archer.TargetEnemy = bystander;
        field.Run.Frame();

        (archerDies ? archer : target).Dead();
        field.Until(() => field.Showing<Bullet>().Count == 0, 1.5);

        // Dead takes no health by itself, so a target that was killed this way also reads 0 here.
        Assert.Equal((0, 0), (target.Lost, bystander.Lost));
    }

    [Fact]
    public void A_long_chase_ends_in_a_rest_and_a_flight_turns_back_at_the_edge_of_the_field()
    {
        var far = field.Dummy(0, -500);
        var bug = field.Enemy(0, 0);
        bug.StartBattle();
        // The dummy is 500 away, so the chase ends by its own time limit and not by arrival. The
        // upper bounds allow 0.1 s over 7 s and 2 s.
        Assert.InRange(field.Until(() => bug.State is RestState), 3, 7.1);
        Assert.InRange(field.Until(() => bug.State is ChaseState), 1, 2.1);
        Assert.Same(far, bug.TargetEnemy);

        (bug.Position, bug.BugTransform.Up) = (new(30, 0), new(1, 1));
        for (var frame = 0; frame < 50; frame++)
        {
            // Entering the flight anew in every frame keeps the bug from leaving it. It starts at
            // X 30 heading outwards, so ending at 20 to 27 means that it turned inwards.
            bug.ChangeState(bug.stateController.fleeState);
            field.Run.Frame();
        }

        Assert.InRange(bug.Position.X, 20, 27);
    }

    [Fact]
    public void Bugs_on_one_spot_make_room_without_losing_hold_of_their_target()
    {
        var dummy = field.Dummy(0, 0);
        BugController[] pack = [field.Enemy(-0.5f, 5.5f), field.Enemy(0, 5.5f), field.Enemy(0.5f, 5.5f)];
        Array.ForEach(pack, bug => bug.StartBattle());

        field.Run.Wait(0.7);
        Assert.All(pack, bug => Assert.IsType<AttackState>(bug.State));
        // The outer two began 1 apart and now stand more than 5 apart, yet all three are still
        // attacking.
        Assert.True(Vector2.Distance(pack[0].Position, pack[2].Position) > 5);
        field.Run.Wait(0.2);
        // At 0.9 s each of the three has bitten exactly once, so making room cost nobody its bite.
        Assert.Equal(3 * pack[0].BugData.Damage, dummy.Lost);
    }

    [Fact]
    public void A_centipedes_body_stays_in_one_piece_behind_its_head_even_when_it_is_carried_off()
    {
        field.Dummy(0, -100);
        var centipede = (CentipedeController)field.Enemy(0, 0, BugsEnum.Centipede);
        centipede.StartBattle();
        field.Run.Wait(2.9);
        // The head walks down towards the dummy, so a tail that follows has the greater Y.
        Assert.True(centipede.centipedeJointList[^1].Position.Y > centipede.Position.Y + 6);

        centipede.Position = new(40, 40);
        field.Run.Frame();

        Node[] chain = [centipede, .. centipede.centipedeJointList];
        // Pairs each part with the next, head first. The jump of some 40 units each way has to be
        // made good by the whole body within one frame.
        Assert.All(chain.Zip(chain[1..]), link =>
            Assert.InRange(Vector2.Distance(link.First.Position, link.Second.Position), 1, 1.4));
    }

    [Fact]
    public void A_worker_on_the_state_machine_carries_loads_home()
    {
        var colony = field.Run.Add(new MainConstructionManager().Hidden());
        // Comes before the worker, which works for nest 1, the same one whose CollectNum is
        // expected below.
        colony.InitResourceNest();
        var body = new BugBody("bugs/worker-ant", AnimationType.FrameByFrame, 3, 1, BugBody.MinionOrder);
        var worker = field.Run.Add(new WorkerAntController(body, nestID: 1, earnPerMin: 4).At(colony.Nest.Position));
        worker.Setup(MinionController.CreateModel());
        worker.ResourceType = ResourceType.Weed;
        worker.ChangeState(worker.collectState);
        var before = NewUserData.Cache.WeedNum;

        field.Until(() => NewUserData.Cache.WeedNum > before, 60);

        Assert.Equal(before + colony.WeedNests[1].CollectNum, NewUserData.Cache.WeedNum);
        // Having delivered, the worker is already on its next trip.
        Assert.IsType<CollectState>(worker.State);
    }

    [Fact]
    public void Running_about_allocates_nothing()
    {
        foreach (var (i, kind) in new[] { BugsEnum.TankerAnt, BugsEnum.Centipede, BugsEnum.Spider }.Index())
        {
            field.Ally(i, -400, kind);
            field.Minion(i, -400);
            field.Enemy(i, 400, kind);
        }

        field.Showing<BugController>().ForEach(bug => bug.StartBattle());
        // Lets pools fill and code paths run for the first time, so that the measured ten seconds
        // show only the steady state.
        field.Run.Wait(8);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The counter covers the current thread alone, which is the one that runs these frames.
        field.Run.Wait(10);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2000);
    }

    [Fact]
    public void Hit_numbers_that_would_cover_each_other_are_put_a_line_apart_and_no_more_than_two()
    {
        for (var hit = 0; hit < 4; hit++)
        {
            HitNumber.Show(Vector2.Zero, 0, 10 + hit, HitKind.Plain);
        }

        var heights = field.Showing<HitNumber>().Select(number => number.Position.Y).Order().ToArray();
        // The second number moves up one line of 2 and the third two lines. The fourth would need
        // a third line, so it shares the height of 4.
        Assert.Equal([0, 2, 4, 4], heights);

        // Once the first have risen away, a new one starts where it was asked to.
        field.Run.Wait(1);
        HitNumber.Show(Vector2.Zero, 0, 20, HitKind.Plain);
        Assert.Contains(0, field.Showing<HitNumber>().Select(number => number.Position.Y));
    }

    [Fact]
    public void Hit_numbers_make_no_text_for_a_number_that_has_been_shown()
    {
        (float, HitKind)[] hits = [(34.4f, HitKind.Plain), (1234.5f, HitKind.Poison), (80, HitKind.Heal)];
        void Hits()
        {
            foreach (var (amount, kind) in hits)
            {
                HitNumber.Show(Vector2.Zero, 1, amount, kind);
            }

            field.Run.Wait(0.1);
        }

        // Enough copies in the pool, and every text seen once. A second round takes the copies back out of the pool, a
        // path that the first one, which made them, never took: run alone, this test would otherwise count what that
        // path allocates the first time it runs in the process.
        Hits();
        // Amounts are rounded to whole numbers, 1234.5 up to 1,235, and a heal carries a plus
        // sign, which sorts before the digits.
        Assert.Equal(["+80", "1,235", "34"], field.Showing<Label>().Select(label => label.Text).Order(StringComparer.Ordinal));
        // The numbers have to be gone before the next round, or it would need new copies.
        field.Run.Wait(2);
        Hits();
        field.Run.Wait(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Hits();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1.75f)]
    public void Every_boss_fight_and_a_full_battle_come_to_an_end(float timeScale)
    {
        BugsEnum[] team = [BugsEnum.Beetle, BugsEnum.Euops, BugsEnum.Paederus, BugsEnum.Frog];
        foreach (var boss in Enum.GetValues<BossEnum>())
        {
            var arena = new FightField();
            Time.Scale = timeScale;
            foreach (var (i, kind) in team.Index())
            {
                arena.Ally(10 * i - 15, -15, kind);
                arena.Minion(10 * i - 15, -10);
                // Without a boss an enemy faces each ally. With one, the first pass places it and
                // the others add nothing; the discard is there only to run the expression.
                _ = boss == BossEnum.None ? arena.Enemy(10 * i - 15, 15, kind) : i == 0 ? arena.Boss(boss, 0, 15) : null;
            }

            arena.Showing<BugController>().ForEach(bug => bug.StartBattle());

            // Minions are on the team lists too, so a side has lost only when they are dead as
            // well.
            arena.Until(() => arena.Data.AllyTeams.Count == 0 || arena.Data.EnemyTeams.Count == 0, 180);
        }
    }
}
