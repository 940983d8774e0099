using Underleaf.Design;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Rewards;

/// <summary>Shows a gift that was just paid, until a tap. It belongs on the canvas in front of every other popup.</summary>
public sealed class RewardPopupManager : Singleton<RewardPopupManager>
{
    private const float PopTime = 0.3f;

    private readonly Stack container = Kit.Row();
    private readonly Label caption = Kit.Text("", 60).Tinted(Palette.Gold).Within(900);
    private readonly ColorBox dimming = new ColorBox(Palette.Dim.WithAlpha(0.92f)).Filling();
    private readonly Button popup;

    public RewardPopupManager() => popup = Add(new Button(
        dimming,
        new LightEffect(1200).At(0, 40),
        Kit.Ribbon("You got", "ui/ribbon-gold").At(0, 520),
        container,
        caption.At(0, -380),
        Kit.Text("Tap to continue", 48).With(new HeavingUIFx(1.06f, 0.7f)).At(0, -620))
    { Dips = false }.Filling().Hidden().Named("collect-reward").OnClick(Hide));

    public bool IsShowing => popup.Active;

    /// <param name="isExtra">Shows twice the amount.</param>
    public void ShowReward(RewardItemModel model, bool isExtra)
    {
        ShowDailyReward();
        caption.Text = RewardItem.NameOf(model);
        container.Add(new RewardItem(440, 130).Setup(model, isExtra)).Scaled(1.3f).ScaleTo(0.9f, PopTime).Eased(Ease.Linear);
        AudioManager.I.PlayGetResource();
    }

    /// <summary>
    /// Shows the popup without adding a gift to it. The popup it was won in gives way to it, under the darker dimming
    /// against which the gift shines.
    /// </summary>
    public void ShowDailyReward()
    {
        popup.Active = true;
        PopupStack.Current.Show(popup, popup, dimming, keepsDimming: true);
    }

    /// <inheritdoc cref="ShowDailyReward"/>
    public void ShowBugReward() => ShowDailyReward();

    public void Hide()
    {
        popup.Active = false;
        PopupStack.Current.Hide(popup);
        container.DestroyAllChildrenImmate();
    }
}
