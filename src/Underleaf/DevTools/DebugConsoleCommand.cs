using Underleaf.Battles;
using Underleaf.Records;

namespace Underleaf.DevTools;

/// <summary>The commands for currencies, trophies, raids and attacks.</summary>
public sealed class DebugConsoleCommand : CommandSet
{
    private const float ShortWaitMinutes = 0.5f;

    public static void ReportListenerCount() =>
        Log.Warning($"Events with listeners: {EventDispatcher.Instance.ListenedEventCount}");

    protected override void OnStart()
    {
        Offer("Gem", "Set Gem", (user, value) => user.GemNum = value);
        Offer("Weed", "Set Weed", (user, value) => user.WeedNum = value);
        Offer("Rice", "Set Rice", (user, value) => user.RiceNum = value);
        Offer("Exp", "Set EXP", (user, value) => user.LarvalNum = value);
        Offer("Trophy", "Set Trophy", (user, value) => user.UpdateTrophy(value));
        Offer("ResetDay", "Reset to yesterday", OfflineRankController.I.Test);
        Offer("Invasion", "Spawn Invasion Bug", RareBugAttackManager.I.Spawn);
        Offer("SkipTime", "Skip Invasion and Under Attack Time", SkipTime);
    }

    /// <summary>Makes both waits short, and dates their starts so that they are over.</summary>
    private static void SkipTime()
    {
        var raid = RareBugAttackData.Load();
        (raid.TimeStart, raid.totalWaitTime, raid.firstTime) = (Clock.Now.AddMinutes(-ShortWaitMinutes), ShortWaitMinutes, true);
        raid.Save();

        // The day's first attack has a wait of its own, so the record is asked what is left.
        var attack = UnderAttackDatas.Load();
        (attack.TimeStart, attack.totalWaitTime) = (Clock.Now, ShortWaitMinutes);
        if (!attack.isUnderAttack)
        {
            (attack.TimeStart, attack.totalWaitTime) = (Clock.Now - attack.TimeDelay, ShortWaitMinutes);
        }

        attack.Save();
    }
}
