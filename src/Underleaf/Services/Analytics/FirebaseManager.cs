namespace Underleaf.Services;

/// <summary>
/// The game's door to analytics and remote configuration. Until the service is ready, events are dropped and every remote
/// read gives its default.
/// </summary>
public sealed partial class FirebaseManager(IAnalyticsService service) : Singleton<FirebaseManager>
{
    private readonly IAnalyticsService service = service;
    private readonly Queue<(string Name, Parameter[] Parameters)> logQueue = [];
    private DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>Multiplies resource rewards and the contents of packs.</summary>
    public static float RewardRatio => GetRemoteValue("gameplay_ratio_reward_coin", 1);

    /// <summary>Multiplies the health of the enemy's bugs in the arena and in a defence.</summary>
    public static long EnemyHealthRatio => GetRemoteValue("gameplay_ratio_hp_enemy", 1);

    public bool FirebaseInitialized => dependencyStatus == DependencyStatus.Available;
    public bool RemoteConfigFetchCompleted { get; private set; }

    /// <summary>Whether start-up is over, well or badly: remote values will not change any more in this run.</summary>
    public bool IsSettled { get; private set; }

    private static FirebaseManager? Ready => Stored is { FirebaseInitialized: true } manager ? manager : null;

    /// <summary>Queues an event. One leaves each frame, so that a burst of them costs no frame more than one send.</summary>
    public static void LogEvent(string name, params Parameter[] parameters) => Ready?.logQueue.Enqueue((name, parameters));

    /// <summary>Sends an event past the queue.</summary>
    public static void LogEventNow(string name, params Parameter[] parameters) => Ready?.service.LogEvent(name, parameters);

    public static bool GetRemoteValue(string key, bool defaultValue) => Remote(key, defaultValue);

    public static long GetRemoteValue(string key, long defaultValue) => Remote(key, defaultValue);

    public static double GetRemoteValue(string key, double defaultValue) => Remote(key, defaultValue);

    public static string GetRemoteValue(string key, string defaultValue) => Remote(key, defaultValue);

    protected override void OnStart() => service.CheckAndFixDependencies(OnDependenciesChecked);

    protected override void OnUpdate()
    {
        if (logQueue.TryDequeue(out var entry))
        {
            service.LogEvent(entry.Name, entry.Parameters);
        }
    }

    private static T Remote<T>(string key, T defaultValue) =>
        Ready is { } manager && manager.service.TryGetRemoteValue<T>(key, out var value) ? value : defaultValue;

    private void OnDependenciesChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        if (!FirebaseInitialized)
        {
            Log.Error($"The analytics service cannot start: {status}");
            IsSettled = true;
            return;
        }

        service.FetchRemoteConfig(OnFetched);
        LogIdleResourcesEvent();
    }

    private void OnFetched(bool succeeded)
    {
        if (!succeeded)
        {
            IsSettled = true;
            return;
        }

        Log.Info("RemoteConfig fetch completed successfully");
        service.ActivateRemoteConfig(fetchTime =>
        {
            Log.Info($"Remote data loaded and ready: last fetch time {fetchTime:u}");
            RemoteConfigFetchCompleted = IsSettled = true;
        });
    }
}
