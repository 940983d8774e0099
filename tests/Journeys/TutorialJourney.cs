/*
 * Plays the tutorial by pressing what the hand points at, with lost battles, quits and prepared
 * profiles thrown in. The first test makes each press itself, to check that nothing else can be
 * pressed; others leave that to PlayTutorial and quit from its callback. Several of them end in
 * Finished, which checks the saved step, level and campaign and that the hand is gone. The
 * remaining tests look at single moments, such as the first bug's claim.
 */
using Underleaf.Battles;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Tutorial;

namespace Underleaf.Tests;

/// <summary>A new player's first minutes, pressing nothing but what the tutorial's hand points at.</summary>
public sealed class TutorialJourney
{
    /// <summary>
    /// The presses of the whole tutorial when nothing goes wrong, each a moment at which to quit: for no time at all, or
    /// for a day and more, long enough for a board, the idle reward and the day's offers to change.
    /// </summary>
    public static readonly TheoryData<int, double> EveryPress =
        [.. Enumerable.Range(1, 50).SelectMany(press => new[] { (press, 0.0), (press, 26 * 60.0) })];

    [Theory]
    [InlineData(0)]
    [InlineData(TutorialSteps.FirstBattle)]
    [InlineData(TutorialSteps.SecondBattle)]
    public void TheHandLeadsFromAnEmptyFolderToTheEndWithOneThingAtATimeToPress(int battleLostAt)
    {
        var player = new Player();
        player.WaitForLoading();
        var pressed = new List<string>();

        while (NewUserData.Cache.tutorialStep < TutorialSteps.Finished)
        {
            // A bound for a hand that leads back to the same place; without it the loop would
            // never end.
            Assert.True(pressed.Count < 100, $"The tutorial goes round in circles: {string.Join(", ", pressed)}");
            var target = player.WaitForHand();
            Assert.Single(player.PointedAt());
            // The name dialog is the exception: its other controls may stay open beside the one
            // pointed at.
            Assert.True(
                player.Targets().All(other => other.Node == target.Node || other.Node.FindInParents<NameSelectUI>() is not null),
                $"Step {NewUserData.Cache.tutorialStep} points at {target.Name} and leaves more to press.\n{player.Look()}");
            player.Tap(target.Point);
            pressed.Add(target.Name);
            // The step is read after the press, when the battle has been started and can be lost.
            if (target.Name == "fight" && NewUserData.Cache.tutorialStep == battleLostAt)
            {
                LoseTheArenaBattle(player);
            }
        }

        Assert.Equal("submit", pressed[0]);
        Finished(player);
    }

    [Theory]
    [MemberData(nameof(EveryPress))]
    public void AQuitAtAnyPressLeavesATutorialThatCanBeFinished(int quitAfter, double minutesAway)
    {
        var player = new Player();
        player.WaitForLoading();
        var presses = 0;

        player.PlayTutorial(afterPress: _ =>
        {
            // The callback runs after each press, so the quit falls between two of them. With 0
            // minutes it is a mere restart.
            if (++presses == quitAfter)
            {
                player.Away(minutesAway);
                player.WaitForLoading();
            }
        });

        // Makes sure that the quit really happened. If the tutorial gets shorter than the presses
        // listed above, this fails instead of passing without a quit.
        Assert.InRange(quitAfter, 1, presses);
        Finished(player);
    }

    /// <summary>The first stage's eleven presses (the name and ten ants) are the longest that must come in one sitting.</summary>
    [Theory]
    [InlineData(11)]
    [InlineData(13)]
    public void ATutorialQuitTimeAndAgainCanStillBeFinished(int pressesBetweenQuits)
    {
        var player = new Player();
        player.WaitForLoading();
        var (presses, quits) = (0, 0);

        player.PlayTutorial(afterPress: _ =>
        {
            // Presses are counted on across the quits, so with 11 the game is left after presses
            // 11, 22, 33 and so on. At least three quits must have happened by the end.
            if (++presses % pressesBetweenQuits == 0)
            {
                quits++;
                player.Away(minutes: 0);
                player.WaitForLoading();
            }
        });

        Assert.InRange(quits, 3, presses);
        Finished(player);
    }

    /// <summary>Nothing of the main screen is hidden from a beginner; the mask keeps what the stage does not want out of reach.</summary>
    [Fact]
    public void TheWholeMainScreenIsInSightFromTheStartButOnlyThePointedAtCanBePressed()
    {
        var player = new Player();
        player.WaitForLoading();
        player.FollowHand();

        string[] captions = ["Daily", "Wheel", "Starter", "No Ads", "Battle", "Event", "Shop"];
        Assert.All(captions, caption => Assert.Contains(caption, player.Texts()));
        // The whole list is compared, so a single further button within reach fails the test.
        Assert.Equal(["breed-rice"], player.Targets().Select(target => target.Name));
    }

    [Fact]
    public void TheFirstBugIsOfferedOnEveryStartUntilClaimedAndGivesExactlyWhatItSays()
    {
        var player = new Player(prepare: () =>
        {
            var user = NewUserData.Load();
            (user.tutorialStep, user.larvalNum) = (TutorialSteps.LevelUp, 300);
            // 5 cards and 300 larvae at the start must become 11 and 800, so the claim gives
            // exactly 6 cards and 500 larvae, and the restart before it gives nothing.
            user.AddGeneralBugCard(BugsEnum.TankerAnt, 5);
            user.Save();
        });
        player.WaitForLoading();
        Assert.Equal("claim", player.WaitForHand().Name);
        player.Away(minutes: 0);
        player.WaitForLoading();

        Assert.Equal("claim", player.FollowHand().Name);

        var user = NewUserData.Load();
        Assert.Equal((11, 800), (user.GetBugCards(BugsEnum.TankerAnt), user.larvalNum));
        Assert.Equal("bugs", player.WaitForHand().Name);
    }

    [Fact]
    public void AProfileWithCampaignProgressIsSparedWhatIsLeftOfTheTutorial()
    {
        var player = new Player(prepare: () =>
        {
            // The step claims that the first battle is still to come, while two stages are already
            // won; the start has to settle this in favour of the campaign.
            NewUserData.Cache.tutorialStep = TutorialSteps.FirstBattle;
            NewUserData.Cache.Save();
            Profiles.Campaign(stagesWon: 2);
        });
        player.WaitForLoading();
        player.Wait(2);

        Assert.Equal(TutorialSteps.Finished, NewUserData.Load().tutorialStep);
        Assert.Empty(player.PointedAt());
    }

    private static void LoseTheArenaBattle(Player player)
    {
        // Without ants on the field the loop would kill nobody and the battle would go on.
        player.Until(() => AntBattleManager.I.allyAnts.Count > 0);
        // A copy is walked through, since a death may change the list of ants meanwhile.
        foreach (var ally in AntBattleManager.I.allyAnts.Ants.ToList())
        {
            ally.Dead();
        }

        player.Until("Defeat", seconds: 30);
    }

    private static void Finished(Player player)
    {
        // Loaded from the saved record, so the end of the tutorial must have been stored and not
        // just reached in memory.
        var user = NewUserData.Load();
        Assert.Equal(
            (TutorialSteps.Finished, 2, 1),
            (user.tutorialStep, user.Level, CampaignData.Load().currentLevel));
        Assert.True(user.GetBugLevel(BugsEnum.TankerAnt) > 2);
        player.WaitForScene(Services.GameSceneManager.MainScene);
        player.WaitForLoading();
        Assert.Empty(player.PointedAt());
    }
}
