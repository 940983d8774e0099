/*
 * Plays each listed boss stage and photographs its boss at chosen moments. For each stage, Draw
 * makes a fresh player with Prepare as its setup, starts the fight, then for each moment waits
 * until its condition holds, lets it run a little longer and takes the picture. The conditions
 * read the running battle through the boss itself, CampaignDataSO.Current and App.Current. Moments
 * of one stage share a single fight, so one listed out of order could be waited for after it has
 * passed.
 */
using Underleaf.Campaign;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Playtest;

/// <summary>Every boss on its own stage, caught in the act.</summary>
public sealed class BossPage : IGalleryPage
{
    /// <summary>
    /// A bug's index here becomes its slot in the team that Prepare saves.
    /// </summary>
    private static readonly ImmutableArray<BugsEnum> Team =
        [BugsEnum.SpikeBeetle, BugsEnum.FlowerBeetle, BugsEnum.Mantis, BugsEnum.Spider, BugsEnum.Eupholus];

    /// <summary>Each boss's stage, and its moments in the order in which they come.</summary>
    private static readonly ImmutableArray<(int Stage, ImmutableArray<Moment> Moments)> Fights =
    [
        (10, [new("slime-split", boss => boss.IsDead, 0.36)]),
        (20, [new("pangolin-shield", boss => ((PangolinController)boss).shieldStatus.Picture is not null, 0.1)]),
        (30, [new("bee-honey", _ => Generals.Any(bug => bug.Marks.Slowed), 0.2)]),
        (40, [new("snake-heal", boss => boss.FindAll<Particles>().Exists(IsOut), 0.3)]),
        (50, [new("gymnure-rage", boss => ((GymnureController)boss).isAngry, 0.8)]),
        (60, [new("thorny-devil-spikes", _ => Hit(HitKind.Thorns), 0.5)]),
        (70, [new("garden-spider-web", _ => App.Current.Scenes.Root.Find<BaseEffectBehaviour>() is not null, 0.2)]),
        (80, [new("mole-dig", boss => !boss.IsReachable, 1.8),
            new("mole-confuse", _ => Generals.Any(bug => bug.Marks.Confused), 0.5)]),
        (90, [new("bat-teleport", boss => IsOut(((BatController)boss).teleportFx), 0.2),
            new("bat-scream", boss => IsOut(((BatController)boss).screamFx), 0.3)]),
        (100, [new("death-fungus-poison", _ => Generals.Any(bug => bug.isPoisoned), 0.5)]),
        (150, [new("centipede", _ => Hit(HitKind.Plain), 1.5)]),
    ];

    /// <summary>
    /// Evaluated anew at each use, so a condition that is asked repeatedly sees the teams as they
    /// stand at that instant.
    /// </summary>
    private static IEnumerable<BaseBugController<BugModel>> Generals =>
        CampaignDataSO.Current.AllyTeams.Where(bug => !bug.Body.IsMinion);

    public void Draw(Gallery gallery)
    {
        foreach (var (stage, moments) in Fights)
        {
            var player = Player.AtStage(Profile.Early, () => Prepare(stage));
            player.Wait(1);
            // Taken before the fight starts and held throughout, since the conditions keep asking
            // this one object, even whether it has died.
            var boss = CampaignDataSO.Current.EnemyTeams[0];
            player.TapWhenReady("fight");
            foreach (var moment in moments)
            {
                player.Until(() => moment.HasCome(boss), 90, moment.Name);
                player.Wait(moment.Seconds);
                gallery.Add($"boss-{moment.Name}", player);
            }
        }
    }

    private static void Prepare(int stage)
    {
        // Integer division, capped at 18: stage 10 gives 2 + 1 = 3, stage 100 gives 2 + 12 = 14,
        // and stage 150 would give 20 but gets 18.
        var level = Math.Min(2 + stage / 8, 18);
        Profiles.Campaign(stagesWon: stage - 1);
        Profiles.Bugs(Team, level);
        var campaign = CampaignData.Load();
        campaign.campaignTeamUp =
            [.. Team.Select((bug, slot) => new BugItemModel { NameItem = bug, Level = level, SlotSpawn = slot })];
        campaign.Save();
    }

    /// <summary>Whether a skill's particles are in the air; footprints lie on the ground.</summary>
    private static bool IsOut(Particles particles) => particles is { IsPlaying: true, Order: > 0 };

    private static bool Hit(HitKind kind) =>
        App.Current.Scenes.FindAll<HitNumber>().Exists(number => number.Active && number.Kind == kind);

    /// <param name="Seconds">How long after it has come it looks its best.</param>
    private sealed record Moment(string Name, Func<BaseBugController<BugModel>, bool> HasCome, double Seconds);
}
