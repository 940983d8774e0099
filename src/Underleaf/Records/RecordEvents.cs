using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>What the profile reaches once per save. Each is the attribution event of the same name.</summary>
public enum Milestone { Rank1000, Rank3000, Rewarded_5, Inter_5, Banner_10 }

/// <summary>
/// What the records set off above themselves. Scenes wire these once per run; each summary says to what. They are raised
/// from inside a setter, before its caller has saved.
/// </summary>
public sealed class RecordEvents
{
    public static RecordEvents I => PerRun<RecordEvents>.Value;

    /// <summary>The new level: <c>SetMaxNestLevel</c>, then the analytics event "upgrade_nest" with "nest_level".</summary>
    public event Action<int>? NestLevelRaised;

    /// <summary>The step: the analytics event "tutorial_step" with "step_id".</summary>
    public event Action<int>? TutorialStepChanged;

    /// <summary>The rank: <c>SetPropertyRank</c>.</summary>
    public event Action<int>? RankChanged;

    /// <summary>Rewarded ads completed: <c>SetAdsCount</c>.</summary>
    public event Action<long>? AdsCountChanged;

    /// <summary><c>AdjustManager.TrackEvent</c>.</summary>
    public event Action<Milestone>? MilestoneReached;

    /// <summary><c>UpdateCPProperty</c>. Raised in any scene, also without the colony.</summary>
    public event Action? CombatPowerChanged;

    /// <summary>The bug's rarity: <c>SetBugCount</c>.</summary>
    public event Action<GeneralRarity>? BugUnlocked;

    /// <summary>Defences finished: <c>SetPropertyUnderAttackTimes</c>.</summary>
    public event Action<int>? UnderAttackTimesChanged;

    /// <summary>Raids closed: <c>SetTotalInvasionTimes</c>.</summary>
    public event Action<int>? InvasionTimesChanged;

    /// <summary>Christmas runs finished: <c>SetWeeklyEvent</c>.</summary>
    public event Action<int>? EventPlayTimesChanged;

    /// <summary>
    /// A count of ad-paid packs was set: <c>MainGameplayUI.CheckShopNotification</c>, where that screen exists.
    /// </summary>
    public event Action? ShopOffersChanged;

    internal void OnNestLevelRaised(int level) => Raise(NestLevelRaised, level);

    internal void OnTutorialStepChanged(int step) => Raise(TutorialStepChanged, step);

    internal void OnRankChanged(int rank) => Raise(RankChanged, rank);

    internal void OnAdsCountChanged(long count) => Raise(AdsCountChanged, count);

    internal void OnMilestoneReached(Milestone milestone) => Raise(MilestoneReached, milestone);

    internal void OnCombatPowerChanged() => Raise(CombatPowerChanged);

    internal void OnBugUnlocked(GeneralRarity rarity) => Raise(BugUnlocked, rarity);

    internal void OnUnderAttackTimesChanged(int count) => Raise(UnderAttackTimesChanged, count);

    internal void OnInvasionTimesChanged(int count) => Raise(InvasionTimesChanged, count);

    internal void OnEventPlayTimesChanged(int count) => Raise(EventPlayTimesChanged, count);

    internal void OnShopOffersChanged() => Raise(ShopOffersChanged);

    private static void Raise(Action? listeners)
    {
        using var keep = UnsavedChanges.Keep();
        listeners?.Invoke();
    }

    private static void Raise<T>(Action<T>? listeners, T argument)
    {
        using var keep = UnsavedChanges.Keep();
        listeners?.Invoke(argument);
    }
}
