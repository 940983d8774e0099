/*
 * Checks how bugs in the arena grow, shrink, die and eat. Tests start a game, bring the player's
 * bug and a rival to chosen levels with Grow, move one of them to a quiet place with Isolate and
 * keep two things in contact for some seconds with Touch. Levels count from 0. The safe time at
 * the start runs from the start of the game, so tests that are not about it first wait 2.5 s to
 * get past it.
 */
using Underleaf.Christmas;

namespace Underleaf.Tests;

public sealed class ArenaBugTests
{
    private readonly ArenaField field = new();

    [Fact]
    public void ExperienceGivesAtMostOneLevelACallWithThreeMinionsAndNothingAtTheTop()
    {
        var me = field.Me;
        var (ring, reach) = (me.RingRadius, me.ContactRadius);
        me.UpdateLevel(250);

        // 250 points give one level and leave no progress over, though the score keeps them all.
        // The six minions are three for each of the levels 0 and 1.
        Assert.Equal((1, 0, 250, 6), (me.Level, me.LevelProcess, me.Score, me.minionList.Count));
        Assert.Equal((ring + 0.5f, reach + 0.5f), (me.RingRadius, me.ContactRadius));
        // The label counts from one, so level 1 shows as 2.
        Assert.Equal("2", me.levelLabel.LevelTxt.Text);

        ArenaField.Grow(me, BugLevelSpriteSO.TopLevel);
        var top = (me.Level, me.Score);
        me.UpdateLevel(50);
        Assert.Equal((BugLevelSpriteSO.TopLevel, top.Score), (me.Level, me.Score));
    }

    [Fact]
    public void ASmallerBugIsSafeForTwoSecondsThenLosesALevelEveryTwoAndTheBiggerGainsFifteenASecond()
    {
        field.Start();
        var rival = field.Rival();
        ArenaField.Grow(rival, 1);
        ArenaField.Grow(field.Me, 2);
        field.Isolate(field.Me, new(0, 100));
        field.Touch(rival, field.Me, 1.9);
        // One bite has paid after 1.9 s. After 4.3 s in all there are four, one for each full
        // second, and the rival has lost its level at about 4 s: two seconds of safety and two of
        // contact.
        Assert.Equal((1, BugBase.BiteExp), (rival.Level, field.Game.ScorePlayer));

        field.Touch(rival, field.Me, 2.4);
        Assert.Equal(0, rival.Level);
        Assert.Equal(4 * BugBase.BiteExp, field.Game.ScorePlayer);
        Assert.Equal(LabelRank.Smaller, rival.levelLabel.Rank);
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(0, 0)]
    public void ALostLevelTakesFiveMinionsAndTheLookGoesDownWithIt(int level, int minionsLeft)
    {
        field.Start();
        var rival = field.Rival();
        ArenaField.Grow(field.Me, level);
        ArenaField.Grow(rival, level + 1);
        field.Player.Wait(2.5);
        field.Isolate(rival, new(0, -100));
        // The labels need a frame to take up the new ranks.
        field.Player.Frame();
        Assert.Equal(LabelRank.Bigger, rival.levelLabel.Rank);

        field.Touch(field.Me, rival, 2.1);

        Assert.Equal((level - 1, minionsLeft), (field.Me.Level, field.Me.minionList.Count));
    }

    [Fact]
    public void ADyingComputerBugNeitherBitesNorIsBittenAndVanishesAfterItsFade()
    {
        field.Start();
        var rival = field.Rival();
        ArenaField.Grow(field.Me, 1);
        field.Player.Wait(2.5);
        field.Isolate(field.Me, new(0, 100));
        // The rival is at level 0, so its first lost level kills it.
        field.Touch(rival, field.Me, 2.1);
        Assert.True(rival.isDead);
        var score = field.Me.Score;

        // It is still fading after 0.8 s and gone after 1.2 s; contact in between pays nothing.
        field.Touch(rival, field.Me, 0.8);
        Assert.True(rival.ActiveInScene);
        Assert.Equal(score, field.Me.Score);
        field.Player.Wait(0.4);
        Assert.False(rival.ActiveInScene);
    }

    [Fact]
    public void EqualBugsLeaveEachOtherAlone()
    {
        field.Start();
        field.Player.Wait(2.5);
        field.Isolate(field.Me, new(0, 100));
        field.Touch(field.Rival(), field.Me, 5);

        Assert.Equal((0, 0, 0), (field.Me.Level, field.Rival().Level, field.Game.ScorePlayer));
    }

    [Fact]
    public void AFoodPaysOnEveryNewContactUntilAMinionBitesItAway()
    {
        field.Start();
        var me = field.Me;
        // Without minions nothing can bite the food away, so that contact alone is tested.
        me.EliminateMinion();
        var food = field.Game.FoodManager.currentItems.First(item => item.ActiveInScene);
        field.Isolate(me, food.Position + new Vector2(0, 20));
        field.ClearFood(food.Position, keep: food);
        for (var touch = 0; touch < 2; touch++)
        {
            field.Touch(me, food, 0.1);
            // Moving off for a frame ends the contact, which makes the next touch a new one that
            // pays again.
            me.Position = food.Position + new Vector2(0, 20);
            field.Player.Frame();
        }

        Assert.Equal((2 * food.Exp, 2 * food.Exp), (me.Score, field.Game.ScorePlayer));
        Assert.True(food.ActiveInScene);

        // A minion bites it away, and it comes back somewhere else.
        ArenaField.Grow(me, 1);
        var spot = food.Position;
        // Gives up after about 20 s of frames of 0.02 s. The bug is put back on the spot each
        // time, so that its minions stay within reach of the food.
        for (var waited = 0.0; waited < 20 && food.Position == spot; waited += 0.02)
        {
            me.Position = spot;
            field.Player.Frame();
        }

        Assert.NotEqual(spot, food.Position);
        field.Player.Frame();
        Assert.DoesNotContain(food, me.targetList);
    }

    [Fact]
    public void ComputerBugsQueueFoodsAndWalkStraightAtThem()
    {
        field.Start();
        var rivals = field.Game.BugManager.AIBugs.OfType<BugAI>().ToList();
        // Rivals choose their targets themselves, so the test waits until any of them has picked a
        // food.
        field.Player.Until(() => rivals.Exists(rival => rival.Target is Food), 15);

        var hunter = rivals.Find(rival => rival.Target is Food)!;
        var food = (Food)hunter.Target!;
        Assert.True(food.isTargeted);
        field.Player.Frame();
        Assert.Equal(food.Position, hunter.CurrentTargetPos);
    }
}
