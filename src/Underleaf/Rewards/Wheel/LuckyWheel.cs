using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Rewards;

/// <summary>The wheel itself: its slots under a fixed pointer, and how it turns.</summary>
public sealed class LuckyWheel : Widget
{
    private const float Diameter = 800;
    private const float PrizeRadius = 225;
    private const float RotateTime = 4;
    private const int CircleRotateNum = 5;
    private const float RingTime = 0.2f;
    private const float PulseTime = 0.2f;

    private readonly RewardItem[] luckyGiftItems = [.. LuckyWheelData.Rows.Select(row => Slot(row.slot))];
    private readonly Image spinTrans = Kit.Image("ui/wheel", Diameter);
    private readonly Image centerIcon = Kit.Image("ui/wheel-hub", 150);
    private readonly Image spinHolo = new Image("ui/ring") { Radial = true }.Sized(256).Hidden();
    private Tween? turn;
    private Tween? pulse;

    public LuckyWheel() => this.Sized(Diameter).With(
        spinTrans.With([.. luckyGiftItems]),
        Kit.Image("ui/wheel-rim", Diameter),
        spinHolo.At(0, PrizeRadius),
        centerIcon,
        new Image("ui/wheel-pointer").At(0, 372));

    private static float AngleItem => 360f / LuckyWheelData.Rows.Length;

    /// <summary>The slot that a roll from 0 to 99 wins.</summary>
    public static int GetIndexReward(int roll)
    {
        foreach (var row in LuckyWheelData.Rows)
        {
            roll -= row.weight;
            if (roll < 0)
            {
                return row.slot;
            }
        }

        return 0;
    }

    /// <summary>Writes the gifts, whose amounts grow with the nest.</summary>
    public void Setup()
    {
        foreach (var row in LuckyWheelData.Rows)
        {
            luckyGiftItems[row.slot].SetupCard(row.reward);
        }
    }

    /// <summary>Turns until a slot is under the pointer, and then draws a ring round it.</summary>
    public Tween TurnTo(int slot)
    {
        (spinHolo.Active, spinHolo.FillAmount) = (true, 0);
        var degrees = CircleRotateNum * 360 + AngleItem * slot - spinTrans.LocalRotation;
        return turn = new Sequence(this)
            .Append(spinTrans.RotateBy(degrees, RotateTime).Eased(Ease.OutCubic))
            .Append(new Tween(this, RingTime, share => spinHolo.FillAmount = share).Eased(Ease.Linear));
    }

    /// <summary>Keeps every gift upright as the wheel turns, so that no amount is read upside down.</summary>
    protected override void OnLateUpdate()
    {
        foreach (var slot in luckyGiftItems)
        {
            slot.LocalRotation = -spinTrans.LocalRotation;
        }
    }

    /// <summary>Jumps to where the turn would have ended.</summary>
    public void Stop() => turn?.Complete();

    public void Pulse()
    {
        pulse?.Kill();
        pulse = centerIcon.Scaled(1).ScaleTo(1.2f, PulseTime).Eased(Ease.Linear).Looped(7, LoopMode.Yoyo)
            .Then(() => pulse = centerIcon.ScaleTo(1.3f, PulseTime));
    }

    private static RewardItem Slot(int slot) => new RewardItem(128, 46)
        .At(new Vector2(0, PrizeRadius).Rotated(-AngleItem * slot))
        .Named($"slot-{slot}");
}
