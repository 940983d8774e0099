using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Rewards;

/// <summary>Where the player stands in the week of gifts. After it, the last gift stays on offer for an ad.</summary>
/// <param name="Claimed">The days claimed so far.</param>
/// <param name="ClaimedAgain">Whether today's second claim is taken.</param>
public readonly record struct DailyProgress(int Claimed, bool ClaimedAgain, bool IsNewDay)
{
    public bool CanClaim => IsNewDay && Claimed < DailyRewardsData.Rows.Length;

    public bool CanClaimAgain => !CanClaim && !ClaimedAgain && Claimed > 0;

    /// <summary>The day, from 1, whose gift can be had now.</summary>
    public int? DayOnOffer => CanClaim ? Claimed + 1 : CanClaimAgain ? Claimed : null;

    public static DailyProgress Of(NewUserData user)
    {
        var saved = user.CurrentDailyNumber;
        var isNewDay = user.LastTimeClaimDaily.Date.Ticks < Stored.Today;
        return new(saved[0], !isNewDay && saved[1] != 0, isNewDay);
    }
}
