namespace Underleaf.Records;

/// <summary>The player's choices in the settings panel.</summary>
public static class SettingData
{
    private const string SoundKey = "sound_enabled";

    public static bool SoundEnable
    {
        get => Preferences.GetInt(SoundKey, 1) == 1;
        set => Preferences.SetInt(SoundKey, value ? 1 : 0);
    }
}
