namespace Underleaf.Records;

/// <summary>
/// Every moment that the records keep of something that has happened: a claim, a spin, a last visit, the day that a daily
/// count counts, the start of a wait. A clock moved ahead and then back leaves such a moment in the future, where every
/// daily and timed rule would wait for the clock to catch up, a year if need be. Each one later than now counts as now,
/// once: it is saved so. Times that lie ahead by design are bounded where they are read, by <see cref="Stored.NoLaterThan"/>.
/// </summary>
public static class ClockStamps
{
    /// <summary>How far the wall clock may step back, as a time service corrects it, before the stamps are looked at.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(1);

    public static void Mend()
    {
        var (now, today) = (Clock.UtcNow.Ticks, Stored.Today);
        var user = NewUserData.Cache;
        // The first day is kept as it is: it holds nothing back, and a later one would only make the first day last longer.
        if (Past(ref user.lastTimePlayed, now) | Past(ref user.lastTimeClaimDaily, now) | Past(ref user.lastTimeSpin, now)
            | Past(ref user.playDate, today))
        {
            user.Save();
        }

        var campaign = CampaignData.Cache;
        if (Past(ref campaign.previousTimeClaimIdle, now))
        {
            campaign.Save();
        }

        var gacha = GachaData.Cache;
        if (Past(ref gacha.PlayDate, today))
        {
            gacha.Save();
        }

        var purchases = PurchaseData.Cache;
        if (Past(ref purchases.PlayDate, today) | Past(ref purchases.starterPackDate, today))
        {
            purchases.Save();
        }

        var attacks = UnderAttackDatas.Cache;
        if (Past(ref attacks.PlayDate, today) | Past(ref attacks.defendTimeLeft))
        {
            attacks.Save();
        }

        var raid = RareBugAttackData.Cache;
        if (Past(ref raid.playDate, today) | Past(ref raid.attackTime))
        {
            raid.Save();
        }

        var christmas = WeeklyEventData.Cache;
        if (Past(ref christmas.lastTimePlayedDate, today))
        {
            christmas.Save();
        }
    }

    private static bool Past(ref long ticks, long now)
    {
        if (ticks <= now)
        {
            return false;
        }

        ticks = now;
        return true;
    }

    /// <summary>A <see cref="PackedTime"/>; one that is empty or damaged is left to its record's own rule.</summary>
    private static bool Past(ref string packed)
    {
        if (PackedTime.Unpack(packed) is not { } time || time <= Clock.Now)
        {
            return false;
        }

        packed = PackedTime.Now;
        return true;
    }

    /// <summary>Mends the stamps again whenever the wall clock is moved back while the game runs.</summary>
    public sealed class Watch : Node
    {
        private DateTime lastSeen;

        protected override void OnCreate() => lastSeen = Clock.UtcNow;

        protected override void OnUpdate()
        {
            if (Clock.UtcNow < lastSeen - Slack)
            {
                Mend();
            }

            lastSeen = Clock.UtcNow;
        }
    }
}
