namespace Underleaf.Design;

/// <summary>One gift of the daily reward or the lucky wheel.</summary>
public sealed class RewardItemModel
{
    public readonly RewardType typeReward;

    /// <summary>The amount; of rice and weed, in packs of <see cref="ResourcePackSheet.resourceNum"/>.</summary>
    public readonly float reward;

    /// <summary>The bug whose cards it gives, if it gives cards.</summary>
    public readonly BugsEnum fragment = BugsEnum.None;

    /// <summary>
    /// What a day's card or a slot of the wheel says that it gives. Rice and weed have none: their amount grows with the
    /// nest, so it is worked out when it is shown.
    /// </summary>
    public readonly string unit = "";

    /// <summary>Its picture. Cards have none: they show their bug.</summary>
    public readonly string? sprite;

    public RewardItemModel(CsvRow row)
    {
        typeReward = row.Member<RewardType>(nameof(typeReward));
        reward = row.Float(nameof(reward));
        if (typeReward != RewardType.Resource)
        {
            unit = row.Text(nameof(unit));
        }

        if (typeReward == RewardType.Fragment)
        {
            fragment = row.Member<BugsEnum>(nameof(fragment));
        }
        else
        {
            sprite = row.Text(nameof(sprite));
        }
    }

    public long AmountAt(int nestLevel) =>
        (long)(typeReward == RewardType.Resource ? reward * ResourcePackSheet.Get(nestLevel).resourceNum : reward);
}
