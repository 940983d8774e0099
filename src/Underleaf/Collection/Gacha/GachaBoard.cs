using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Collection;

/// <summary>A card still to be won: its place on the board, the cards that it brings and its weight in the draw.</summary>
public sealed record GachaCardStat(int Slot, BugsEnum Bug, int Amount, float Rate);

/// <summary>
/// The rules of the saved board: its prices, its draw and its comings and goings. The record is its only state.
/// </summary>
public sealed class GachaBoard(GachaData data)
{
    public const int Slots = 3;
    public const int AdRollsPerDay = 5;
    public const int BasePrice = 100;

    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(30);

    public TimeSpan TimeLeft => Stored.NoLaterThan(data.GachaSwitchableTime, Clock.UtcNow, Lifetime) - Clock.UtcNow;
    public bool IsExpired => TimeLeft < TimeSpan.Zero;
    public int CardsLeft => data.GachaCards.Values.Count(amount => amount > 0);

    /// <summary>The gems that the next pick costs: each costs one first pick more than the last.</summary>
    public int Price => (Slots + 1 - CardsLeft) * BasePrice * data.GachaCardMultiplier;

    /// <summary>The cards not yet taken, in board order, at the present multiplier.</summary>
    public List<GachaCardStat> Rewards()
    {
        var cards = data.GachaCards;
        var rule = GameDesign.AntData.GetGachaRule([.. cards.Keys.Select(GachaPlan.RarityOf)]);
        float[] rates = [rule.firstCard, rule.secondCard, rule.thirdCard];
        return
        [
            .. cards.Take(Slots)
                .Select((card, slot) => new GachaCardStat(slot, card.Key, card.Value * data.GachaCardMultiplier, rates[slot]))
                .Where(reward => reward.Amount > 0),
        ];
    }

    /// <summary>The card that a roll from 0 to 1 wins.</summary>
    public GachaCardStat Draw(float roll)
    {
        var rewards = Rewards();
        var target = roll * rewards.Sum(reward => reward.Rate);
        var sum = 0f;
        return rewards.Find(reward => (sum += reward.Rate) > target) ?? rewards[^1];
    }

    /// <summary>Whether the player could pick now, from this board or from the one that is about to replace it.</summary>
    public bool CanRoll(long gems) => IsExpired || CardsLeft is 0 or Slots
        ? gems >= BasePrice
        : gems >= Price || data.rollAgainTimesLeft > 0;

    public void CheckIsNewDay()
    {
        var today = Clock.UtcNow.Date.Ticks;
        if (data.PlayDate < today)
        {
            (data.PlayDate, data.AllUncommonSlotsRefreshTime, data.rollAgainTimesLeft) = (today, 0, AdRollsPerDay);
            data.Save();
        }
    }

    /// <summary>Lays out a new board.</summary>
    public void Deal(IEnumerable<BugsEnum> bugs)
    {
        var rules = GameDesign.AntData;
        data.GachaCards = bugs.ToDictionary(bug => bug, _ => Rng.Range(rules.MinRandomCard, rules.MaxRandomCard));
        data.GachaCardMultiplier = 1;
        RestartClock();
    }

    public void RestartClock()
    {
        data.GachaSwitchableTime = Clock.UtcNow + Lifetime;
        data.Save();
    }

    /// <summary>
    /// Clears the board with cards still on it. Leaving a modest board after a single pick counts towards pity.
    /// </summary>
    public void Drop()
    {
        data.RareSlotAvailableTime = CardsLeft == Slots - 1 && data.RareSlotAvailable ? data.RareSlotAvailableTime + 1 : 0;
        data.GachaCards = [];
        data.Save();
    }

    /// <summary>Takes the gems and gives the cards in one write of the profile, so that no quit can part the two.</summary>
    public void Take(GachaCardStat reward, NewUserData user, int gems)
    {
        user.AddGeneralGachaBugCard(reward.Bug, reward.Amount);
        user.GemNum -= gems;
        user.Save();
        data.UpdateGachaCards(reward.Bug, 0);
        data.rollCount++;
        data.Save();
    }
}
