using Underleaf.Campaign;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Tests;

/// <summary>The best team fights its way through the campaign. The stretches are classes so that they run side by side.</summary>
public abstract class EveryStageJourney(int firstStage)
{
    private const int Stretch = 25;

    [Fact]
    public void EveryStageIsWonAndLeadsToTheNextWithNoErrorLogged()
    {
        var player = Player.AtStage(Profile.Late, () => Profiles.Campaign(stagesWon: firstStage - 1));
        player.AutoTeamUp();
        for (var stage = firstStage; stage < firstStage + Stretch; stage++)
        {
            Assert.Contains($"Stage {stage}", player.Texts());
            Assert.Equal(stage % 10 == 0, CampaignDataSO.Current.EnemyTeams.Exists(enemy => enemy.Body.IsBoss));
            player.Tap("fight");
            player.Tap("speed");
            Assert.True(player.FightToTheEnd(), $"Stage {stage} was lost.");
            Assert.Equal(stage, CampaignData.Load().currentLevel);

            // Without the curtain and its ads, which the other journeys sit through.
            player.App.Scenes.Load(GameSceneManager.CampaignScene);
            player.Wait(0.1);
        }

        Assert.DoesNotContain(player.Logs, entry => entry.Level == LogLevel.Error);
    }
}

public sealed class EveryStageFrom1() : EveryStageJourney(1);

public sealed class EveryStageFrom26() : EveryStageJourney(26);

public sealed class EveryStageFrom51() : EveryStageJourney(51);

public sealed class EveryStageFrom76() : EveryStageJourney(76);
