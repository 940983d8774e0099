using Underleaf.UiKit;

namespace Underleaf.Services;

/// <summary>
/// An ad over the whole game, which stands still until it is closed. An earned reward is reported on closing, so that no
/// boost runs out behind the ad.
/// </summary>
/// <param name="closed">Is told whether a reward was earned.</param>
internal sealed partial class FullScreenAd(AdCopy copy, bool isRewarded, Action<bool> closed) : Node
{
    private const int RewardTime = 3;
    private const float UnskippableTime = 1;

    private bool earned;

    protected override void OnCreate() => Add(Build());

    protected override void OnEnable()
    {
        Time.Suspended = true;
        StartRoutine(isRewarded ? CountDown() : OfferClose());
    }

    protected override void OnDisable() => Time.Suspended = false;

    private IEnumerator<Wait> CountDown()
    {
        new Tween(this, RewardTime, share => progress.Value = share).Eased(Ease.Linear).InRealTime();
        for (var left = RewardTime; left > 0; left--)
        {
            progress.Label.Text = $"Reward in {left}";
            yield return Wait.RealSeconds(1);
        }

        (earned, progress.Active, continueBtn.Active) = (true, false, true);
    }

    private IEnumerator<Wait> OfferClose()
    {
        closeBtn.Active = false;
        yield return Wait.RealSeconds(UnskippableTime);
        closeBtn.Active = continueBtn.Active = true;
    }

    private void Close()
    {
        DestroyNow();
        closed(earned);
    }
}
