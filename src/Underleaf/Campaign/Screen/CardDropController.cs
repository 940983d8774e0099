using Underleaf.Design;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>
/// Flies a dropped card, big enough to read its name, from a dying enemy to the strip at the top, which keeps one small
/// portrait for each bug.
/// </summary>
public sealed class CardDropController : Widget
{
    private const float TileSize = 130;
    private const float StripPitch = TileSize + 12;
    private const float FlightTime = 1;

    private static readonly Vector2 StripStart = new(-450, 690);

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
        var place = StripStart + new Vector2(drops.Select(each => each.NameItem).Distinct().ToList().IndexOf(drop.NameItem) * StripPitch, 0);
        var card = Add(new BugCard(drop.NameItem));
        card.Position = CameraCamapaignManager.Instance.MainCamera.WorldToCanvas(target.Position);

        // The name is read while the card jumps; it fades as the card shrinks to the portrait that stays in the strip.
        new Sequence(card)
            .Append(card.JumpTo(card.Position + new Vector2(20, 0), height: 20, jumps: 3, 1).Eased(Ease.Linear))
            .Append(card.MoveTo(place, FlightTime))
            .Join(card.ScaleTo(TileSize / card.Size.X, FlightTime).Eased(Ease.Linear))
            .Join(card.Caption.FadeTo(0, FlightTime / 2))
            .AppendCallback(() => AddDropCard(card, drop.NameItem, place, isExist));
    }

    /// <summary>Gives the card that reached the strip its place there: a portrait for each bug, kept once.</summary>
    private void AddDropCard(BugCard card, BugsEnum bug, Vector2 place, bool isExist)
    {
        card.Destroy();
        if (!isExist)
        {
            Add(new BugTile(bug, TileSize)).Position = place;
        }
    }
}
