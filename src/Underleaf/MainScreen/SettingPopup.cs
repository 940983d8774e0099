using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.MainScreen;

/// <summary>The gear, and the switches for the sound and for the screen's buttons that drop down from it.</summary>
public sealed class SettingPopup : Singleton<SettingPopup>
{
    private readonly SwapImageToggle soundToggle = Switch("icons/sound-on", "icons/sound-off").Named("sound");
    private readonly SwapImageToggle showButtonsToggle = Switch("icons/eye", "icons/eye-off").Named("show-buttons");
    private readonly Drawer toggleGroup;

    public SettingPopup()
    {
        var tray = Kit.Column(Kit.Background("ui/pill"), soundToggle, showButtonsToggle).Spaced(12).Padded(14, 76, 14, 18);
        toggleGroup = Add(new Drawer(tray.Blocking()).Docked(Anchor.TopRight, Kit.Margin - 14, Kit.Margin + 56));
        Add(Kit.IconButton("icons/gear", Toggle).Docked(Anchor.TopRight, Kit.Margin, Kit.Margin - 8).Named("settings"));
        soundToggle.ValueChanged += SetSound;
        showButtonsToggle.ValueChanged += ShowButton;
    }

    public void Toggle()
    {
        AudioManager.I.PlayClickBtn();
        if (toggleGroup.IsShowing)
        {
            HidePopup();
        }
        else
        {
            ShowPopup();
        }
    }

    public void ShowPopup() => toggleGroup.Show();

    public void HidePopup() => toggleGroup.Hide();

    public static void ShowButton(bool value)
    {
        AudioManager.I.PlayClickBtn();
        if (value)
        {
            HideButtonsManager.I.ShowButton();
        }
        else
        {
            HideButtonsManager.I.HideButton();
        }
    }

    protected override void OnStart() => soundToggle.IsOn = SettingData.SoundEnable;

    // The night and the raid hide and show the buttons too.
    protected override void OnLateUpdate() => showButtonsToggle.IsOn = !HideButtonsManager.I.IsHideButton;

    private static void SetSound(bool value)
    {
        AudioManager.I.PlayClickBtn();
        SettingData.SoundEnable = value;
        AudioManager.I.SetSound(value);
    }

    private static SwapImageToggle Switch(Picture on, Picture off) =>
        new SwapImageToggle(Kit.Background(ButtonStyle.Blue.Picture()), on, off, iconSize: 80).Sized(120).Padded(0, 0, 0, 14);
}
