using Underleaf.Colony;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Battles;

/// <summary>The arena's top fifty with the player slotted in, and the button that starts a battle.</summary>
public sealed partial class ArenaPopup : PopupSingleton<ArenaPopup>
{
    private const int ShownRanks = 50;
    private const float RowInterval = 0.1f;

    /// <summary>In the order shown. There is one row more than is ever seen: the player's.</summary>
    private readonly List<PlayerItem> items = [];

    private bool firstOpened;

    public override void HidePopup()
    {
        base.HidePopup();
        AdsManager.I.ShowPopupInterstitial("arena_popup");
    }

    public void UpdateRank()
    {
        if (items.Count == 0)
        {
            return;
        }

        UpdateYourRank();
        foreach (var (index, item) in items.Index())
        {
            item.UpdateRankText(index + 1);
            item.Active = index < ShownRanks;
            if (!firstOpened)
            {
                item.FadeIn(delay: index * RowInterval);
            }
        }

        firstOpened = true;
    }

    protected override void OnStart() => StartRoutine(Init());

    protected override void LoadData()
    {
        battleBtn.Raised = battleTutHand.Active = ArenaProperties.IsTutorialBattle(NewUserData.Cache.tutorialStep);
        battleBtn.Interactable = true;
        scrollRect.Offset = 0;
        UpdateRank();
    }

    private IEnumerator<Wait> Init()
    {
        var ranking = InfoPlayerDatas.Load();
        yield return Wait.For(ranking.Init());
        for (var i = 0; i < ShownRanks; i++)
        {
            items.Add(itemContainer.Add(new PlayerItem(isPlayerRank: false).Init(ranking.GetPlayer(i))));
        }

        items.Add(itemContainer.Add(yourRankItem));
        UpdateRank();
    }

    /// <summary>Moves the player's row to their rank, or below the last shown one, and shows their record on both rows.</summary>
    private void UpdateYourRank()
    {
        var me = InfoPlayerDatas.Cache.GetMyInfo();
        var place = Math.Min(me.rank - 1, ShownRanks);
        yourRank.Init(me);
        items.Remove(yourRankItem);
        items.Insert(place, yourRankItem.Init(me));
        yourRankItem.SiblingIndex = place;
    }

    private void Battle()
    {
        battleBtn.Interactable = false;
        GameManager.Instance.GameMode = GameMode.Battle;
        if (battleTutHand.Active)
        {
            UIManager.I.TutorialUI.ShowUITutorialMask(false);
            battleBtn.Raised = battleTutHand.Active = false;
        }

        UnderAttackController.I.StandDownForBattle();
        HidePopup();
    }
}
