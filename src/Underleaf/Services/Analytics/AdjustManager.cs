namespace Underleaf.Services;

public enum GameAdjustEvent
{
    CampaignLevelUp = 0,
    NestUpgrade = 1,
    ResourceUpgrade = 2,
    Rank1000 = 3,
    Rank3000 = 4,
    Rewarded_5 = 9,
    Inter_5 = 10,
    Banner_10 = 11,
}

/// <summary>Takes events that are known by a token.</summary>
public interface IAttributionService
{
    void TrackEvent(string token);
}

/// <summary>The attribution service of the desktop game: a file in the data folder.</summary>
public sealed class LocalAttribution : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    private readonly JsonLines lines = new(FileName);

    public void TrackEvent(string token) => lines.Append(new() { ["token"] = token });
}

/// <summary>The attribution tokens. Each is a setting, and the event's own name until it is set.</summary>
public sealed class AdjustSO
{
    public EnumResource<GameAdjustEvent, string> adjustEventKey =
        new(adjustEvent => Settings.Get($"attribution_token_{adjustEvent}", adjustEvent.ToString()));
}

/// <summary>Reports the player's milestones to the attribution service.</summary>
public sealed class AdjustManager(IAttributionService service) : Singleton<AdjustManager>
{
    private readonly AdjustSO adjustDataSO = new();

    public void TrackEvent(GameAdjustEvent adjustEvent)
    {
        service.TrackEvent(adjustDataSO.adjustEventKey[adjustEvent]);
        Log.Info(adjustEvent.ToString());
    }
}
