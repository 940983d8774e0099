using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Collection;

/// <summary>
/// A bug's card as the player holds it: its level, and its cards against those that the next level needs. A reward card
/// also shows how many cards it brings, and counts them into the total.
/// </summary>
public partial class GeneralCard : Button
{
    /// <summary>The amount of a card that is no reward.</summary>
    public const int CollectionCard = -1;

    private const float CountTime = 1;

    private int amount = CollectionCard;
    private int currentLevel;
    private int availableCard;
    private Action<BugsEnum>? onOpen;
    private Tween? counting;

    public GeneralCard(float width)
    {
        Build(width);
        this.Listen<BugsEnum>(EventID.OnUpdateGeneralCard, UpdateCardNum);
        this.Listen<BugsEnum>(EventID.OnUpdateGeneralLevel, UpdateCardNum);
        this.Listen(EventID.OnLarvalUpdate, CheckCanUpgrade);
        Clicked += Open;
    }

    public BugsEnum BugName => Face.Bug;

    /// <summary>Whether the total is being counted up.</summary>
    public bool IsUpdating => counting is { IsActive: true };

    /// <summary>Off where the screen shows the combat power itself.</summary>
    public bool ShowsPower { get; init; } = true;

    private bool IsReward => amount != CollectionCard;

    public static int CardToUpgrade(int level) => BugUpgrade.Cards(level);

    /// <param name="action">What a tap does. Without it the card takes no input.</param>
    public void Init(BugsEnum id, int amount = CollectionCard, Action<BugsEnum>? action = null)
    {
        counting?.Kill();
        (availableCard, onOpen, IgnoresPointer) = (0, action, action is null);
        Name = $"card-{id}".ToLowerInvariant();
        Dress(id);
        UpdateCardAmount(amount);
        cardRewardNum.Active = IsReward;
        UpdateCardNum(id);
    }

    public void UpdateCardAmount(int value)
    {
        amount = value;
        ShowReward(value);
    }

    public void UpdateCardNum(BugsEnum bug)
    {
        var user = NewUserData.Cache;

        // A count goes on undisturbed, unless cards have come that it does not know of.
        if (bug != BugName || bug == BugsEnum.None || (IsUpdating && user.GetBugCards(bug) == availableCard))
        {
            return;
        }

        var previousCardNum = availableCard;
        availableCard = user.GetBugCards(bug);
        currentLevel = IsReward ? Math.Max(user.GetBugLevel(bug), 0) : user.GetBugLevel(bug);
        counting?.Kill();
        ShowLevel();
        ShowHeld(availableCard);
        CheckCanUpgrade();
        if (IsReward && ActiveInScene)
        {
            counting = UpdateCardNumAnimation(previousCardNum, availableCard);
        }
    }

    public void CheckCanUpgrade() =>
        notificationMark.Active = !IsReward && BugUpgrade.Obstacle(NewUserData.Cache, BugName) == UpgradeObstacle.None;

    public void SetApply(bool apply) => appliedOutline.Active = apply;

    public void ShowTutorialHand(bool show) => tutorialHand.Active = show;

    protected override void OnEnable() => UpdateCardNum(BugName);

    protected override void OnDisable()
    {
        base.OnDisable();
        counting?.Complete();
    }

    /// <summary>Counts the total up. A card just taken from the gacha's board empties itself into it.</summary>
    protected virtual Tween UpdateCardNumAnimation(int beginNum, int targetNum)
    {
        var isJustWon = GachaData.Cache.GachaCards.GetValueOrDefault(BugName, -1) == 0;
        if (!isJustWon)
        {
            return CountHeld(beginNum, targetNum);
        }

        var won = amount;
        return new Sequence(this)
            .Append(CountHeld(beginNum, targetNum))
            .Join(this.Count(won, 0, CountTime, left => ShowReward((int)left)).Eased(Ease.Linear))
            .Then(() => amount = 0);
    }

    protected Tween CountHeld(int beginNum, int targetNum)
    {
        ShowHeld(beginNum);
        return this.Count(beginNum, targetNum, CountTime, held => ShowHeld((int)held)).Eased(Ease.Linear);
    }

    private void Open()
    {
        AudioManager.I.PlayClickBtn();
        onOpen?.Invoke(BugName);
    }
}

/// <summary>A reward card that keeps showing its amount, whatever is on the gacha's board.</summary>
public sealed class GachaCard(float width) : GeneralCard(width)
{
    protected override Tween UpdateCardNumAnimation(int beginNum, int targetNum) => CountHeld(beginNum, targetNum);
}
