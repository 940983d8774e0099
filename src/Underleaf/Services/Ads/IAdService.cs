namespace Underleaf.Services;

public enum AdFormat { Rewarded, Interstitial, AppOpen, Banner }

public enum AdError { NoFill, NotLoaded, AlreadyShowing, Unspecified }

public sealed record AdInfo(string NetworkName, string AdUnitId, AdFormat Format, double Revenue);

/// <summary>All that the game asks of an advertising service. Every callback arrives on a later frame.</summary>
public interface IAdService
{
    string PlatformName { get; }

    void Initialize(string sdkKey, string userId, Action ready);

    IAdUnit GetUnit(AdFormat format, string adUnitId);
}

/// <summary>
/// One place for ads of one format. Showing a full-screen ad uses it up; a banner lies along the bottom of the screen and
/// keeps loading by itself.
/// </summary>
public interface IAdUnit
{
    event Action<AdInfo>? Loaded;

    event Action<AdError>? LoadFailed;

    event Action<AdInfo>? Displayed;

    event Action<AdError>? DisplayFailed;

    event Action<AdInfo>? Hidden;

    event Action<AdInfo>? RewardReceived;

    event Action<AdInfo>? RevenuePaid;

    bool IsReady { get; }

    void Load();

    void Show();

    /// <summary>Takes a banner away. Only the player closes a full-screen ad.</summary>
    void Hide();
}
