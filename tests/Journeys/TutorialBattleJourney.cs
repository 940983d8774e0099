/*
 * Plays a new player's tutorial up to its two arena battles and checks each from the line-up to
 * the claim. The hand leads into the battle, the armies are compared with the lesson's, and the
 * fight runs until a result is shown. Claiming must save the next step before the second battle
 * can begin.
 */
using Underleaf.Battles;
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class TutorialBattleJourney
{
    [Fact]
    public void TheLessonsBattlesHaveTheirOwnArmiesNoWayOutAndMoveTheLessonOnWhenClaimed()
    {
        var player = new Player();
        player.WaitForLoading();
        player.PlayTutorial(untilStep: ArenaProperties.FirstTutorialBattle);

        foreach (var (step, generals) in new[] { (3, new[] { (BugsEnum.AssassinAnt, 1) }), (4, [(BugsEnum.Spider, 5), (BugsEnum.TankerAnt, 6)]) })
        {
            while (GameManager.Live?.GameMode != GameMode.Battle)
            {
                player.FollowHand();
                player.Wait(2.5);
            }

            player.Until(() => player.CanTap("fight"));

            var (allies, enemies) = (AntBattleManager.I.allyAnts.Count, AntBattleManager.I.enemyAnts.Ants);
            var factor = step == 3 ? 0.7f : 1.5f;
            Assert.Equal(generals, enemies.OfType<GeneralAnt>().Select(bug => (bug.BugEnum, bug.Level)));
            // The enemy's common ants follow the player's count within 3. In step 3, 20 allies
            // make 14, so 11 to 17 pass.
            Assert.InRange(enemies.Count - generals.Length, (int)(allies * factor - 3), (int)(allies * factor + 3));
            var workers = NewUserData.Load().GetTotalAntNum();

            player.FollowHand();
            player.Wait(1);
            Assert.False(player.CanTap("surrender") || player.CanTap("speed") || player.CanTap("thunder"));
            player.Until(() => player.Sees("Victory") || player.Sees("Defeat"), 120);
            player.Wait(2.5);
            Assert.False(player.CanTap("double-claim"));
            if (player.Sees("Defeat"))
            {
                // Losses are rounded down per half: of 21 workers, 10 a half become 8, so 16
                // remain.
                Assert.Equal((int)(workers / 2 * 0.85f) * 2, NewUserData.Load().GetTotalAntNum());
            }

            player.FollowHand();
            Assert.Equal(step + 1, NewUserData.Load().tutorialStep);
            player.WaitForColony();
        }
    }
}
