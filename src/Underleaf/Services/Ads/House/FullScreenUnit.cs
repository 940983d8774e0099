/*
 * Refuses with AlreadyShowing while a full-screen ad lives under the parent, so units of different
 * formats cannot stack their ads.
 */
namespace Underleaf.Services;

/// <summary>Shows rewarded, interstitial or app-open ads.</summary>
internal sealed class FullScreenUnit(AdInfo info) : HouseAdUnit(info)
{
    protected override AdError? Obstacle => Parent?.Find<FullScreenAd>() is null ? base.Obstacle : AdError.AlreadyShowing;

    protected override void Present() => Add(new FullScreenAd(AdCopy.Pick(), Format == AdFormat.Rewarded, ReportClosed));
}
