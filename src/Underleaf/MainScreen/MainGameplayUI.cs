using Underleaf.UiKit;

namespace Underleaf.MainScreen;

/// <summary>The screen over the colony: balances, badges and the way to every popup.</summary>
public sealed class MainGameplayUI : Node
{
    private readonly Stack offers = Kit.Column().Docked(Anchor.TopRight, Kit.Margin, 280);

    public MainGameplayUI() => Add(new SafeArea(offers));

    public IReadOnlyList<Widget> ButtonGroups => [offers];

    /// <summary>Puts a <see cref="Kit.Opener"/> in the right-hand column. An inactive one leaves no gap.</summary>
    public T AddSideButton<T>(T button) where T : Widget => offers.Add(button);

    // PENDING: all below.
    public void CheckWarningFilter() { }

    public void UpgradeNest() => UIMainManager.I.ShowNestPopup(); // PENDING

    public void CheckIsRemoveAds() { }

    public void CheckShopNotification() { }

    public void CheckIsStarterPackPurchased() { }

    public void LoadCampaignScene() { }

    public void SetTargetIndicator(Node target) { }

    public void CheckUserActiveTut() { }

    public void DisableCheckUserActiveTut() { }
}
