using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>Flies a dropped card from a dying enemy to the strip at the top, which shows one card for each bug.</summary>
public sealed class CardDropController : Widget
{
    private const float CardWidth = 220;
    private const float StripScale = 0.5f;
    private const float StripPitch = CardWidth * StripScale + 12;

    private static readonly Vector2 StripStart = new(-450, 680);

    public CardDropController() => this.Filling();

    protected override void OnCreate() => CampaignDataSO.Current.GenerateCard = GenerateCard;

    /// <summary>The shared data outlives the scene, which it would otherwise keep in memory through this.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (CampaignDataSO.Current.GenerateCard == GenerateCard)
        {
            CampaignDataSO.Current.GenerateCard = null;
        }
    }

    private void GenerateCard(Node target, BugItemModel drop)
    {
        var drops = CampaignDataSO.Current.dropBugList;
        var isExist = drops.Exists(earlier => earlier.NameItem == drop.NameItem);
        drops.Add(drop);
        var place = drops.Select(each => each.NameItem).Distinct().ToList().IndexOf(drop.NameItem);
        var card = Add(new BugCard(drop.NameItem, CardWidth));
        card.Position = CameraCamapaignManager.Instance.MainCamera.WorldToCanvas(target.Position);
        new Sequence(card)
            .Append(card.JumpTo(card.Position + new Vector2(20, 0), height: 20, jumps: 3, 1).Eased(Ease.Linear))
            .Append(AddDropCard(card, place, isExist))
            .Join(card.ScaleTo(StripScale, 1).Eased(Ease.Linear));
    }

    /// <summary>Flies a card to its bug's place on the strip, where a bug's second card goes out.</summary>
    private static Tween AddDropCard(BugCard card, int place, bool isExist) =>
        card.MoveTo(StripStart + new Vector2(place * StripPitch, 0), 1).Then(() => card.Active = !isExist);
}
