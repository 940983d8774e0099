namespace Underleaf.Services;

/// <summary>The advertising service of the desktop game. Its ads are the game's own: a bug of the roster and a tip.</summary>
public sealed class HouseAds : LocalService, IAdService
{
    private readonly Dictionary<AdFormat, HouseAdUnit> units = [];

    public string PlatformName => "Underleaf";

    /// <summary>The unit of a format, through which a test makes it fail.</summary>
    public HouseAdUnit this[AdFormat format] => units[format];

    public void Initialize(string sdkKey, string userId, Action ready) => Later(ready);

    public IAdUnit GetUnit(AdFormat format, string adUnitId)
    {
        if (!units.TryGetValue(format, out var unit))
        {
            var info = new AdInfo("House", adUnitId, format, Revenue: 0);
            unit = units[format] = Add<HouseAdUnit>(format == AdFormat.Banner ? new BannerUnit(info) : new FullScreenUnit(info));
        }

        return unit;
    }
}
