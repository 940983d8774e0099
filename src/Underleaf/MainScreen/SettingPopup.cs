namespace Underleaf.MainScreen;

/// <summary>The gear and the switches that drop down from it.</summary>
public sealed class SettingPopup : Singleton<SettingPopup>
{
    // PENDING
}
