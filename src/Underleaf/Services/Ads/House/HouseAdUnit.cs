/*
 * Runs the life of an ad for the units that derive from it. Load sets readiness, Show spends it
 * and calls Present, and a full-screen ad ends through ReportClosed. Outcomes are raised through
 * Later, not from inside the call itself.
 */
namespace Underleaf.Services;

/// <summary>What the house ads of every format share: loading, failing on request, and telling the game a frame later.</summary>
public abstract class HouseAdUnit(AdInfo info) : LocalService, IAdUnit
{
    public event Action<AdInfo>? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action<AdInfo>? Displayed;

    public event Action<AdError>? DisplayFailed;

    public event Action<AdInfo>? Hidden;

    public event Action<AdInfo>? RewardReceived;

    public event Action<AdInfo>? RevenuePaid;

    public bool IsReady { get; protected set; }
    public bool FailsToLoad { get; set; }
    public bool FailsToDisplay { get; set; }

    protected AdFormat Format => info.Format;

    /// <summary>Why an ad cannot be shown now, if it cannot.</summary>
    protected virtual AdError? Obstacle => !IsReady ? AdError.NotLoaded : FailsToDisplay ? AdError.Unspecified : null;

    public void Load() => Later(() =>
    {
        // The flag is read when the deferred call runs, not when Load is called. A failure also
        // withdraws an ad that was ready.
        IsReady = !FailsToLoad;
        if (IsReady)
        {
            Loaded?.Invoke(info);
        }
        else
        {
            LoadFailed?.Invoke(AdError.NoFill);
        }
    });

    public void Show()
    {
        // This must be read before readiness is cleared, or every Show would give NotLoaded. A
        // refused Show uses the ad up as well.
        var obstacle = Obstacle;
        IsReady = false;
        if (obstacle is { } error)
        {
            Later(() => DisplayFailed?.Invoke(error));
            return;
        }

        Present();
        Later(() =>
        {
            Displayed?.Invoke(info);
            RevenuePaid?.Invoke(info);
        });
    }

    public virtual void Hide() { }

    protected abstract void Present();

    protected void ReportClosed(bool earnedReward) => Later(() =>
    {
        // The reward goes out before Hidden, so a listener to Hidden can already know of it.
        if (earnedReward)
        {
            RewardReceived?.Invoke(info);
        }

        Hidden?.Invoke(info);
    });
}
