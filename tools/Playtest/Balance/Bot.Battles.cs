using Underleaf.Battles;
using Underleaf.Campaign;
using Underleaf.Colony;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Playtest;

// The fights: the arena, defences, raids and the campaign.
public sealed partial class Bot
{
    /// <summary>Longer than any fight may be; one that runs past it is booked as a fault.</summary>
    private const double LongestFight = 600;

    private const int StagesPerLand = 50;

    /// <summary>Fights one arena battle from the ranking to its result, and books how it went and how long it took.</summary>
    /// <returns>False when the way to the arena was shut.</returns>
    private bool FightInTheArena()
    {
        if (!TryTap("arena") || !WaitToTap("arena-battle", 5))
        {
            Tidy();
            return false;
        }

        BeginFight();

        var began = player.Clock.GetTimestamp();
        player.Until(() => SeesResult() || SecondChance(), LongestFight, "the end of an arena battle");
        var seconds = player.Clock.GetElapsedTime(began).TotalSeconds;
        var won = player.Sees("Victory");
        diary.Fought(won, seconds);
        TakeTheSpoils();
        return true;
    }

    /// <summary>Opens a defence or a raid that waits behind its opener on the main screen.</summary>
    private void DefendAndRaid()
    {
        if (TryTap("under-attack"))
        {
            WaitToTap("defend", 3, tap: false);
            Tidy();
        }

        if (TryTap("raid"))
        {
            WaitToTap("raid-attack", 3, tap: false);
            Tidy();
        }
    }

    /// <summary>Takes up an attack on the colony from its offer.</summary>
    private void Defend()
    {
        player.Wait(0.5);
        if (!TryTap("defend"))
        {
            // Another popup came over the offer meanwhile; tidying up answers it first.
            return;
        }

        BeginFight();
        player.Until(() => SeesResult() || SecondChance(), LongestFight, "the end of a defence");
        diary.Defended();
        TakeTheSpoils();
    }

    /// <summary>Fights the rare bug that holds a mine, from its card.</summary>
    private void Raid()
    {
        player.Wait(0.5);
        if (!TryTap("raid-attack"))
        {
            return;
        }

        player.Wait(0.5);
        if (!RareBugAttackManager.I.IsBattling)
        {
            // Another popup came over the card first.
            return;
        }

        player.Until(() => player.CanTap("claim"), LongestFight, "the end of a raid");
        diary.Raided();
        player.Wait(1);
        player.Tap("claim");
        WaitForColony();
    }

    /// <summary>Taps Fight once the intro is over, closing any popup of the colony's that has stayed over the battle.</summary>
    private void BeginFight()
    {
        for (var waited = 0.0; !player.CanTap("fight"); waited += 0.2)
        {
            if (waited > 20)
            {
                throw new PlayException($"The battle does not begin.\n{player.Look()}");
            }

            TryTap("close");
            player.Wait(0.2);
        }

        player.Tap("fight");
    }

    private bool SeesResult() => player.Sees("Victory") || player.Sees("Defeat");

    /// <summary>Answers the offer to revive: for an ad while there are any, else by giving up. Never ends the wait.</summary>
    private bool SecondChance()
    {
        if (player.CanTap("revive") && PurchaseData.Cache.reviveAdWatched < ArenaProperties.REVIVE_PER_DAY)
        {
            if (WatchAdFor("revive"))
            {
                diary.Revived();
            }
        }
        else if (player.CanTap("give-up"))
        {
            player.Tap("give-up");
        }

        return false;
    }

    /// <summary>Claims a colony battle's result, twice for an ad where offered, and waits for the colony.</summary>
    private void TakeTheSpoils()
    {
        // A press in the frame in which the result opens is lost, as a player's would be.
        player.Wait(1);

        // A lost defence has only its Return, which the battle's own bar has too.
        for (var seconds = 0.0; seconds < 15 && !player.CanTap("double-claim") && !player.CanTap("claim"); seconds += 0.2)
        {
            player.Wait(0.2);
        }

        if (!WatchAdFor("double-claim") && !WaitToTap("claim", 4))
        {
            player.Tap("return");
        }

        WaitForColony();
    }

    /// <summary>Plays campaign stages one after another until one is lost or the visit is over.</summary>
    /// <returns>False when a stage was lost.</returns>
    private bool PlayStages(double visitSeconds)
    {
        if (!OpenNextStage())
        {
            Tidy();
            return true;
        }

        while (true)
        {
            player.WaitForScene(GameSceneManager.CampaignScene);
            player.AutoTeamUp();
            WaitToTap("fight", 5);
            if (player.CanTap("speed"))
            {
                player.Tap("speed");
            }

            var won = FightStage();
            diary.Staged(won);
            if (won && VisitSeconds < visitSeconds && CampaignProgress.IsNextStageOpen && WaitToTap("next-stage", 5))
            {
                continue;
            }

            WaitToTap("home", 10);
            player.WaitForScene(GameSceneManager.MainScene);
            HomeToColony();
            return won;
        }
    }

    /// <summary>Goes from the colony through the stage list, and the world map if need be, into the next stage.</summary>
    private bool OpenNextStage()
    {
        var stage = CampaignData.Cache.currentLevel + 1;
        if (!TryTap("campaign"))
        {
            return false;
        }

        player.Wait(1);
        ClaimIdleLarvae();
        var name = $"stage-{stage}";
        if (!player.CanTap(name))
        {
            // A new land opens on the world map, which may be up already.
            TryTap("world-map");
            player.Wait(1);
            TryTap($"land-{1 + (stage - 1) / StagesPerLand}");
            player.Wait(1);
        }

        try
        {
            player.ScrollTo(name);
        }
        catch (PlayException)
        {
            return false;
        }

        return TryTap(name);
    }

    /// <summary>Takes the larvae that the campaign has bred since the last claim, twice for an ad where offered.</summary>
    private void ClaimIdleLarvae()
    {
        if (TryTap("idle-reward") && !WatchAdFor("double-idle") && !TryTap("claim-idle"))
        {
            // Too soon: there is nothing to receive yet.
            player.Wait(2);
        }

        player.Wait(1);
    }

    /// <summary>Waits for the end of a stage, claiming dropped cards for an ad where offered.</summary>
    private bool FightStage()
    {
        player.Until(() => player.Sees("Victory") || player.Sees("Defeat") || player.Sees("Cards found!"), LongestFight, "the end of a stage");
        player.Wait(0.3);
        if (player.Sees("Cards found!"))
        {
            if (!WatchAdFor("claim-cards"))
            {
                WaitToTap("no-thanks", 5);
            }

            player.Until(() => player.Sees("Victory") || player.Sees("Defeat"), 10, "the result of a stage");
        }

        return player.Sees("Victory");
    }
}
