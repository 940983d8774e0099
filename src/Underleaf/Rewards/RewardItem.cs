using Underleaf.Design;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Rewards;

/// <summary>A gift's picture over its amount: on a day's card, in a slot of the wheel and in the reward popup.</summary>
public sealed class RewardItem : Stack
{
    private readonly Image iconReward;
    private readonly BugTile bug;
    private readonly Label quantityReward;

    public RewardItem(float pictureSize, float textSize) : base(Axis.Vertical)
    {
        Gap = 0;
        bug = new BugTile(size: pictureSize * 0.94f).Docked(Anchor.Center);
        iconReward = Add(Kit.Image(null, pictureSize).With(bug));
        quantityReward = Add(Kit.Text("", textSize));
    }

    /// <param name="isExtra">Shows twice the amount.</param>
    public RewardItem Setup(RewardItemModel model, bool isExtra = false)
    {
        var amount = GameUtilities.FormatNumber(model.AmountAt(NewUserData.Cache.level) * (isExtra ? 2 : 1));
        bug.Active = model.typeReward == RewardType.Fragment;
        bug.Show(model.fragment);
        iconReward.Picture = model.sprite is null ? null : Picture.Load(model.sprite);
        quantityReward.Text = bug.Active ? $"×{amount}" : amount;
        return this;
    }

    /// <summary>What a gift is, in a word or two.</summary>
    public static string NameOf(RewardItemModel model) => model.typeReward switch
    {
        RewardType.Gem => "Gems",
        RewardType.Fragment => $"{GameDesign.Bugs.GetBugModel(model.fragment).Name} cards",
        RewardType.Exp => "Larvae",
        _ => "Rice and weed",
    };
}
