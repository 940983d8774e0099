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

    /// <summary>Shows the amount that is paid.</summary>
    /// <param name="isExtra">Shows twice the amount.</param>
    public RewardItem Setup(RewardItemModel model, bool isExtra = false) => Show(model, PaidAmount(model, isExtra ? 2 : 1));

    /// <summary>Shows what a day's card or a slot of the wheel says, which for rice and weed is the amount paid.</summary>
    public RewardItem SetupCard(RewardItemModel model) =>
        Show(model, model.typeReward == RewardType.Resource ? PaidAmount(model, 1) : model.unit);

    private static string PaidAmount(RewardItemModel model, int times)
    {
        var amount = GameUtilities.FormatNumber(model.AmountAt(NewUserData.Cache.level) * times);
        return model.typeReward == RewardType.Fragment ? $"×{amount}" : amount;
    }

    private RewardItem Show(RewardItemModel model, string quantity)
    {
        bug.Active = model.typeReward == RewardType.Fragment;
        bug.Show(model.fragment);
        iconReward.Picture = model.sprite is null ? null : Picture.Load(model.sprite);
        quantityReward.Text = quantity;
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
