/*
 * Sums the battle's dropped cards by bug and lets the player claim them for an ad or decline. Show
 * keeps the caller's continuation, and both ways out end in Close, which hides the popup and then
 * runs it. The drops are read from CampaignDataSO.Current on display and again on payment, so that
 * list must stay unchanged while the popup is open.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>Offers the cards that the enemies dropped, for an ad.</summary>
public sealed class CardCollectController : PopupSingleton<CardCollectController>
{
    public const int MAX_AD_PER_DAY = 10;

    private readonly Stack containerCard = Kit.Row().Spaced(12);
    /// <summary>
    /// Set in Build, which must therefore run before LoadData uses it.
    /// </summary>
    private TextButton claimBtn = null!;
    private Button noThanksBtn = null!;
    private Action? onCloseCollectPanel;

    /// <summary>The cards of each bug, in the order of its first drop.</summary>
    private static IEnumerable<KeyValuePair<BugsEnum, int>> SumTotalCard() =>
        CampaignDataSO.Current.dropBugList.AggregateBy(drop => drop.NameItem, 0, (sum, drop) => sum + drop.Level);

    public void Show(Action onClose)
    {
        onCloseCollectPanel = onClose;
        ShowPopup();
    }

    protected override Node Build() => Kit.Popup(Kit.Ribbon("Cards found!", "ui/ribbon-blue"),
        Kit.Stage(560, containerCard),
        Kit.PaperText("The enemy dropped these cards"),
        claimBtn = Kit.AdButton("", OnClaimCard).Named("claim-cards"),
        noThanksBtn = Kit.Link("No thanks", OnNoThank).Named("no-thanks"));

    protected override void LoadData()
    {
        claimBtn.Text = $"Claim ({MAX_AD_PER_DAY - PurchaseData.Cache.dropCardAdWatched}/{MAX_AD_PER_DAY})";
        // A drop's Level is its number of cards: two drops of one bug with levels 2 and 3 show as
        // ×5.
        foreach (var (bug, count) in SumTotalCard())
        {
            containerCard.Add(Kit.Column(new BugCard(bug, 256), Kit.Text($"×{count}", 64)).Spaced(8));
        }

        CampaignTutorial.PointAt(noThanksBtn);
    }

    private void OnClaimCard()
    {
        AudioManager.I.PlayClickBtn();
        // The popup stays open behind the ad; ClaimCard closes it once the reward is granted, and
        // until then the player can still decline.
        AdsManager.I.ShowRewardedAd(ClaimCard, RewardLogWhy.drop_bug_card);
    }

    private void ClaimCard()
    {
        var user = NewUserData.Load();
        foreach (var (bug, count) in SumTotalCard())
        {
            user.AddGeneralBugCard(bug, count);
        }

        user.Save();
        var purchases = PurchaseData.Load();
        purchases.dropCardAdWatched++;
        purchases.Save();
        Close();
    }

    private void OnNoThank()
    {
        AudioManager.I.PlayClickBtn();
        Close();
    }

    private void Close()
    {
        // The outcome pays the stage, so it must follow only once.
        if (IsShown)
        {
            // Hiding comes before the callback, so that a repeated call fails the IsShown check.
            HidePopupImmediately();
            onCloseCollectPanel?.Invoke();
        }
    }
}
