/*
 * Exposes the colony's workers, stocks, nest level and identity as properties over the saved
 * fields. Most setters go through Store, which takes the field, its new value and the event to
 * raise, so code that writes a field directly bypasses that event. No setter here calls Save
 * itself.
 */
using Underleaf.Design;

namespace Underleaf.Records;

public sealed partial class NewUserData
{
    public int RiceAntNum
    {
        get => riceAntNum;
        set => Store(out riceAntNum, Math.Max(value, 0), EventID.OnMushroomAntUpdate);
    }

    public int WeedAntNum
    {
        get => weedAntNum;
        set => Store(out weedAntNum, Math.Max(value, 0), EventID.OnWeedAntUpdate);
    }

    /// <summary>Listeners hear the change that was asked for, even when the stock was too small for it.</summary>
    public long RiceNum
    {
        get => riceNum;
        // The difference is worked out before Store overwrites the field, so it uses the old
        // stock. With 30 in stock, spending 50 passes -20: 0 is stored, and the event carries -50.
        set => Store(out riceNum, Math.Max(value, 0), EventID.OnRiceUpdate, value - riceNum);
    }

    /// <inheritdoc cref="RiceNum"/>
    public long WeedNum
    {
        get => weedNum;
        set => Store(out weedNum, Math.Max(value, 0), EventID.OnWeedUpdate, value - weedNum);
    }

    /// <summary>Not clamped: test the balance before spending.</summary>
    public long GemNum
    {
        get => gemNum;
        set => Store(out gemNum, value, EventID.OnGemUpdate);
    }

    public long LarvalNum
    {
        get => larvalNum;
        set => Store(out larvalNum, Math.Max(value, 0), EventID.OnLarvalUpdate);
    }

    public int Level
    {
        get => level;
        set
        {
            // Compared before Store, while level still holds the old value; an equal or lower
            // level is stored without this report.
            if (value > level)
            {
                RecordEvents.I.OnNestLevelRaised(value);
            }

            Store(out level, value, EventID.OnLevelUpdate);
        }
    }

    public string Name
    {
        get => name;
        set => Store(out name, value, EventID.OnNameUpdate);
    }

    public BugsEnum Avatar
    {
        get => avatar;
        set => Store(out avatar, value, EventID.OnAvatarChange, value);
    }

    /// <summary>1 to 7 while the tutorial runs, 8 once it is finished.</summary>
    public int TutorialStep
    {
        get => tutorialStep;
        set
        {
            Store(out tutorialStep, value, EventID.OnDoneTutorialStep);
            RecordEvents.I.OnTutorialStepChanged(value);
        }
    }

    public bool IsClaimTutorialReward { get => isClaimTutorialReward; set => isClaimTutorialReward = value; }

    /// <summary>
    /// CombatPower counts each of these workers as 10.
    /// </summary>
    public int GetTotalAntNum() => riceAntNum + weedAntNum;
}
