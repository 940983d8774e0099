/*
 * Lets the player switch the sound from the campaign screen. The gear slides the switch in or out
 * and refreshes it from the saved setting; a change of the switch saves the setting, stops the
 * audio and starts the music that fits the moment.
 */
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>The campaign's gear, and the sound switch that drops down from it.</summary>
public sealed class SettingPopupController : Widget
{
    private const float ANIM_TIME = 0.4f;
    /// <summary>
    /// The offset at which the switch waits, hidden, while closed.
    /// </summary>
    private const float Parked = 500;

    private readonly Toggle soundToggle =
        new SwapImageToggle(Kit.Background(ButtonStyle.Paper.Picture()), "icons/sound-on", "icons/sound-off", 76);

    private bool isShowing;
    private Tween? slide;

    /// <param name="isFighting">Says which music belongs on when the sound comes back.</param>
    public SettingPopupController(Func<bool> isFighting)
    {
        // isFighting is asked at each change, not once here, because the battle may start after
        // this widget is built.
        soundToggle.ValueChanged += isOn => SetSound(isOn, isFighting() ? SoundID.BGM_battle : SoundID.BGM_battleIntro);
        this.Docked(Anchor.TopRight, Kit.Margin, 36).With(
            soundToggle.Sized(120).Named("sound").Docked(Anchor.Top, 0, 136).At(0, Parked).Hidden(),
            Kit.IconButton("icons/gear", OnOpenSetting).Named("settings"));
    }

    private static void SetSound(bool isOn, SoundID music)
    {
        SettingData.SoundEnable = isOn;
        AudioManager.I.StopAllAudio();
        if (isOn)
        {
            AudioManager.I.Play(music);
        }
    }

    private void OnOpenSetting()
    {
        AudioManager.I.PlayClickBtn();
        isShowing = !isShowing;
        (soundToggle.Active, soundToggle.IsOn) = (true, SettingData.SoundEnable);
        // On a quick second tap the old slide would still be pulling the switch the other way.
        slide?.Kill();
        // The switch was made active above for both directions, so that it can be seen sliding
        // out; it is hidden only when that slide ends.
        slide = soundToggle.MoveLocalYTo(isShowing ? 0 : Parked, ANIM_TIME)
            .Eased(isShowing ? Ease.OutQuad : Ease.InQuad).Then(() => soundToggle.Active = isShowing);
    }
}
