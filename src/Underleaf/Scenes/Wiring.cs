/*
 * Subscribes handlers to events of the records, the loading manager and the popups, so that
 * analytics, audio and screens react to them. Connect reads several singletons through I, so
 * Game.Start calls it after AddServices has created the services. Handlers are added and none is
 * removed, so a second call would run them twice for one event.
 */
using Underleaf.Colony;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Scenes;

/// <summary>Joins what the lower layers announce to the layers above them, which they may not name. Once a run.</summary>
internal static class Wiring
{
    public static void Connect()
    {
        ConnectRecords(RecordEvents.I);
        ConnectLoading(GameSceneManager.I.LoadingManager);
        // Evaluated at each query; with no live GameManager the comparison is against null and
        // gives false.
        AudioManager.I.IsColonyInMainMode = () => GameManager.Live?.GameMode == GameMode.Main;
        PopupEvents.Current.Dismissed += AudioManager.I.PlayClickBtn;
    }

    private static void ConnectRecords(RecordEvents records)
    {
        records.NestLevelRaised += level =>
        {
            FirebaseManager.SetMaxNestLevel(level);
            FirebaseManager.LogEvent("upgrade_nest", new Parameter("nest_level", level));
        };
        records.TutorialStepChanged += step => FirebaseManager.LogEvent("tutorial_step", new Parameter("step_id", step));
        records.RankChanged += FirebaseManager.SetPropertyRank;
        records.AdsCountChanged += FirebaseManager.SetAdsCount;
        // Matched by name, so a milestone needs a GameAdjustEvent member spelled the same; without
        // one, Enum.Parse throws inside the event.
        records.MilestoneReached += milestone => AdjustManager.I.TrackEvent(Enum.Parse<GameAdjustEvent>(milestone.ToString()));
        records.CombatPowerChanged += FirebaseManager.UpdateCPProperty;
        records.BugUnlocked += FirebaseManager.SetBugCount;
        records.UnderAttackTimesChanged += FirebaseManager.SetPropertyUnderAttackTimes;
        records.InvasionTimesChanged += FirebaseManager.SetTotalInvasionTimes;
        records.EventPlayTimesChanged += FirebaseManager.SetWeeklyEvent;
        records.ShopOffersChanged += () => UIManager.Live?.MainGameplayUI.CheckShopNotification();
    }

    private static void ConnectLoading(LoadingManager loading)
    {
        loading.Finishing += () => GameManager.Live?.SwitchGameMode(GameMode.Main);
        loading.Finished += () =>
        {
            UIMainManager.Live?.ShowOfflineResourcePopup();
            UIManager.Live?.MainGameplayUI.CheckIsRemoveAds();
        };
    }
}
