using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Shopping;

/// <summary>The panel of a timed offer: what an ad would pay, the time left, and a way out that comes a little later.</summary>
/// <param name="placement">The interstitial that follows a refusal.</param>
public abstract class TimedPackPopup<T>(string title, string picture, string placement) : PopupSingleton<T>
    where T : TimedPackPopup<T>
{
    private const float NoThanksDelay = 2;

    private readonly Amount endInText = Kit.Counter(Icon.Clock, 440);
    private Button noThanksBtn = null!;
    private DisposableCoroutine? showNoThanksBtnCor;

    protected abstract Node[] Prizes { get; }

    public void ShowTimeLeft(long seconds) => endInText.Text = "End in: " + GameUtilities.FormatTimeSecond_S(seconds);

    /// <summary>Hides the panel if it is up.</summary>
    public void Withdraw()
    {
        if (IsShown)
        {
            HidePopupImmediately();
        }
    }

    protected abstract void GetNow();

    protected override Node Build() => Kit.Popup(title,
        Kit.Stage(540,
            Kit.Image(picture, 370).At(0, 44).With(new HeavingUIFx(1.05f, 0.9f)),
            endInText.Docked(Anchor.Bottom, 0, 28)),
        Kit.Row(Prizes),
        Kit.AdButton("Get now", GetNow).Sized(520, 140).Named("get-now"),
        // The link comes late; its place is kept so that nothing jumps.
        new Widget(noThanksBtn = Kit.Link("No thanks", Decline).Named("no-thanks")).Sized(null, 64));

    protected override void LoadData()
    {
        noThanksBtn.Active = false;
        showNoThanksBtnCor?.Dispose();
        showNoThanksBtnCor = this.Delay(NoThanksDelay, () => noThanksBtn.Active = true);
    }

    private void Decline()
    {
        HidePopup();
        AdsManager.I.ShowPopupInterstitial(placement);
    }
}

/// <summary>The gem offer's panel.</summary>
public sealed class GemPackPopup() : TimedPackPopup<GemPackPopup>("Free Gems", "icons/gems-4", "gem_pack")
{
    private readonly Amount gems = Kit.Prize(Icon.Gem, 280);

    protected override Node[] Prizes => [gems];

    public void ShowAmount(long gemNum) => gems.Value = gemNum;

    protected override void GetNow() => GemPackManager.I.GetNow();
}

/// <summary>The rice-and-weed offer's panel.</summary>
public sealed class ResourcePackPopup() : TimedPackPopup<ResourcePackPopup>("Free Harvest", "icons/resources-3", "resource_pack")
{
    private readonly Amount riceItem = Kit.Prize(Icon.Rice, 280);
    private readonly Amount weedItem = Kit.Prize(Icon.Weed, 280);

    protected override Node[] Prizes => [riceItem, weedItem];

    public void ShowAmount(long ofEach)
    {
        riceItem.ShowIfAny(ofEach);
        weedItem.ShowIfAny(ofEach);
    }

    protected override void GetNow() => ResourcePackManager.I.GetNow();
}
