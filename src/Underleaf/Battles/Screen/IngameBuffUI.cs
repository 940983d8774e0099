/*
 * Runs a skill button whose radial gauge doubles as its cooldown. ActivateFreezeSkill empties the
 * gauge and disables the button, a tween refills the gauge, and ResetFreezeSkill ends the wait by
 * enabling the button and recounting the day's ads. The glow and the dimming follow from that
 * state: OnUpdate works them out anew from the gauge and Button.Interactable, so no other step has
 * to set them.
 */
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>The round skill button with its gauge: thunder in the arena, freeze in the campaign.</summary>
public sealed partial class IngameBuffUI : Widget
{
    private const float CooldownTime = 3;
    private const float Diameter = 232;

    private readonly Image gauge = new Image("ui/skill-face") { Radial = true }.Sized(Diameter);
    private readonly Image glow = Kit.Image("ui/glow", Diameter * 1.7f).Tinted(Color.Hex(0x7FE0FF)).Docked(Anchor.Center);
    private readonly Widget adIcon;
    private readonly Label freeText = Kit.Text("free", 48).Tinted(Palette.Green).Docked(Anchor.Bottom, 0, -14);
    private readonly Label adLeftText = Kit.Text("", 38);
    private Tween? cooldown;

    private IngameBuffUI(Picture icon, string name)
    {
        adIcon = Kit.Row(Kit.Background("ui/pill"), Kit.Image("icons/ad", 56), adLeftText)
            .Spaced(8).Sized(null, 74).Padded(22, 0).Docked(Anchor.Bottom, 0, -22);
        Button = Add(new Button(
            glow,
            Kit.Image("ui/skill-face", Diameter).Tinted(Color.Hex(0x5A5670)),
            gauge,
            Kit.Image("ui/skill-ring", Diameter),
            Kit.Image(icon, 136).At(0, 6),
            adIcon,
            freeText).Named(name));
    }

    public Button Button { get; }

    /// <summary>The campaign's button. Whoever makes it decides what a click does.</summary>
    public static IngameBuffUI Freeze(Action? onClick = null)
    {
        var skill = new IngameBuffUI("icons/freeze", "freeze");
        skill.Button.Clicked += onClick;
        return skill;
    }

    /// <summary>Shows the ad icon once the free use is spent, and "free" before.</summary>
    public void SetUIButton(bool isFrozenBuff) => (adIcon.Active, freeText.Active) = (isFrozenBuff, !isFrozenBuff);

    public void ActivateFreezeSkill() => CoolDown(ResetFreezeSkill);

    public void ResetFreezeSkill()
    {
        // A reset can come in mid-cooldown; a tween left running would go on overwriting the full
        // gauge set next.
        cooldown?.Kill();
        (gauge.FillAmount, Button.Interactable) = (1, true);
        OnCheckCampaignBuffAdLeft();
    }

    public void OnCheckCampaignBuffAdLeft() =>
        ShowAdsLeft(PurchaseData.Cache.campaignBuffAdWatched, Campaign.CampaignProperties.MAX_BUFF_PER_DAY);

    protected override void OnUpdate()
    {
        var ready = Button.Interactable && gauge.FillAmount >= 1;
        // One pulse takes two seconds and swings between 0.5 and 1: the alpha is 0.75 at 0 s, 1 at
        // 0.5 s and 0.5 at 1.5 s. The remainder is taken before the cast to float, so a long
        // uptime costs no precision.
        glow.Alpha = ready ? 0.75f + 0.25f * float.SinPi((float)(Time.Real % 2)) : 0;
        Button.Alpha = Button.Interactable ? 1 : 0.75f;
    }

    /// <summary>
    /// With 5 a day, 2 watched gives "(3/5)"; 7 watched is clamped to "(0/5)" rather than going
    /// negative.
    /// </summary>
    private void ShowAdsLeft(int watched, int perDay) => adLeftText.Text = $"({Math.Clamp(perDay - watched, 0, perDay)}/{perDay})";

    private void CoolDown(Action done)
    {
        cooldown?.Kill();
        (gauge.FillAmount, Button.Interactable) = (0, false);
        // The tween's share is the fill itself, so the gauge stands at half after 1.5 of the 3
        // seconds.
        cooldown = new Tween(this, CooldownTime, share => gauge.FillAmount = share).Eased(Ease.Linear).Then(done);
    }
}
