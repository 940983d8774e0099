using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.MainScreen;

/// <summary>The gear, and the switches for the sound and for the screen's buttons that drop down from it.</summary>
public sealed class SettingPopup : Singleton<SettingPopup>
{
    /// <summary>How far down the screen the open drop-down reaches: it opens as a row under the balances, so that it hides none.</summary>
    public const float DropDownBottom = DropDownTop + SwitchSize + 2 * TrayPadding;

    private const float SwitchSize = 120;
    private const float Gap = 12;
    private const float TrayPadding = 14;
    private const float DropDownTop = MainGameplayUI.CountersTop + 120 + 12;

    private readonly SwapImageToggle soundToggle = Switch("icons/sound-on", "icons/sound-off").Named("sound");
    private readonly SwapImageToggle showButtonsToggle = Switch("icons/eye", "icons/eye-off").Named("show-buttons");
    private readonly Drawer toggleGroup;

    /// <summary>Where on the canvas the drop-down is while it is open.</summary>
    public static Rect DropDownArea
    {
        get
        {
            var right = Screen.SafeArea.Max.X - (Kit.Margin - TrayPadding);
            var top = Screen.SafeArea.Max.Y - DropDownTop;
            return new(new(right - 2 * (SwitchSize + TrayPadding) - Gap, top - (DropDownBottom - DropDownTop)), new(right, top));
        }
    }

    public SettingPopup()
    {
        var tray = Kit.Row(Kit.Background("ui/pill"), soundToggle, showButtonsToggle).Spaced(Gap).Padded(TrayPadding, TrayPadding);
        toggleGroup = Add(new Drawer(tray.Blocking()).Docked(Anchor.TopRight, Kit.Margin - TrayPadding, DropDownTop));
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
        new SwapImageToggle(Kit.Background(ButtonStyle.Blue.Picture()), on, off, iconSize: 80).Sized(SwitchSize).Padded(0, 0, 0, 14);
}
