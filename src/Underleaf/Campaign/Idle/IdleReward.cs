using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Campaign;

/// <summary>The larvae that the campaign produces between two claims.</summary>
public static class IdleReward
{
    public static readonly TimeSpan Longest = TimeSpan.FromHours(2);

    /// <summary>Larvae a minute at the present stage.</summary>
    public static int Rate => IdleRewardSheet.Get(CampaignData.Cache.currentLevel).produceSpeed;

    /// <summary>The time that counts: none before the clock starts or after it was set back, and two hours at most.</summary>
    public static TimeSpan Elapsed => CampaignData.Cache is { previousTimeClaimIdle: not 0 } campaign
        ? TimeSpan.FromTicks(Math.Clamp((Clock.UtcNow - campaign.PreviousTimeClaimIdle).Ticks, 0, Longest.Ticks))
        : TimeSpan.Zero;

    public static int Earned(TimeSpan elapsed, int rate, int carriedOver = 0) =>
        (int)Math.Clamp(elapsed.TotalSeconds * rate / 60 + carriedOver, 0, Longest.TotalMinutes * rate);

    /// <summary>What a claim would pay now. The very first look starts the clock.</summary>
    public static int CheckEarnReward()
    {
        if (CampaignData.Cache.previousTimeClaimIdle == 0)
        {
            RestartClock();
        }

        return Earned(Elapsed, Rate);
    }

    public static void RestartClock()
    {
        var campaign = CampaignData.Load();
        (campaign.PreviousTimeClaimIdle, campaign.currentIdleEarn) = (Clock.UtcNow, 0);
        campaign.Save();
    }
}
