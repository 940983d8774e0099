namespace Brennock;

/// <summary>
/// The material of the save cipher. It keeps a casual editor out, no more. Files written under one set of values cannot
/// be read under another, so the defaults must never change.
/// </summary>
internal static class Key
{
    private const string DefaultKey = "0c010393c04d3ac3f254799769894d1f314227ba6c26a75e7cebec1fcd83a2d7";
    private const string DefaultVector = "3a92d78fce86814220d5e2306a4cfa09";
    private const byte DefaultKeyMultiplier = 37;
    private const byte DefaultVectorMultiplier = 91;

    public static byte[] DeriveKey() => Derive("save_key", DefaultKey, DefaultKeyMultiplier);

    public static byte[] DeriveVector() => Derive("save_vector", DefaultVector, DefaultVectorMultiplier);

    /// <exception cref="SettingsException">A setting would lose the key: the saves could not be read, so the game must not start.</exception>
    private static byte[] Derive(string setting, string defaultHex, byte defaultMultiplier)
    {
        var hex = Settings.Require(setting, defaultHex,
            hex => hex.Length == defaultHex.Length && hex.All(char.IsAsciiHexDigit), $"{defaultHex.Length} hex digits");

        // A multiplier that shares a factor with 256, such as 0 or any even one, would map different bytes alike.
        var multiplier = Settings.Require<int>(setting + "_multiplier", defaultMultiplier,
            multiplier => multiplier is > 0 and < 256 && multiplier % 2 == 1, "an odd whole number from 1 to 255");
        return [.. Convert.FromHexString(hex).Select(value => (byte)(value * multiplier))];
    }
}
