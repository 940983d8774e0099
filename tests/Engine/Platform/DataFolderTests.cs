/*
 * Checks how preferences, the device id and settings behave when their files are missing, damaged
 * or kept from one run to the next. Each test writes raw bytes into a store in memory and then
 * makes a TestApp over it; a second TestApp over the same store stands for the next start.
 */
using System.Text;

namespace Underleaf.Tests;

public sealed class DataFolderTests
{
    private readonly MemoryFileStore files = new();

    [Fact]
    public void PreferencesAndTheDeviceIdLastAsLongAsTheFolder()
    {
        // The JSON breaks off inside a key, so reading it must give the default, 7, and not throw.
        files.Write(Preferences.FileName, "{\"volume"u8);
        _ = new TestApp(files);
        Assert.Equal(7, Preferences.GetInt("volume", 7));
        // Zero differs from the default of 7 asked for below, so a stored zero cannot pass for a
        // missing value.
        Preferences.SetInt("volume", 0);
        var id = DeviceId.Value;

        _ = new TestApp(files);
        Assert.Equal((0, id), (Preferences.GetInt("volume", 7), DeviceId.Value));

        _ = new TestApp();
        Assert.NotEqual(id, DeviceId.Value);
    }

    [Theory]
    [InlineData("\uFEFF{\"text\":\"b\",\"flag\":true,\"number\":2.5,}", "b", true, 2.5, 0)]
    [InlineData("""{"text":"b","number":"secret"}""", "b", false, 1, 1)]
    public void SettingsFallBackToTheirDefaultsWithOneLogLine(string json, string text, bool flag, double number, int lines)
    {
        files.Write(Settings.FileName, Encoding.UTF8.GetBytes(json));
        var app = new TestApp(files);
        // The second read must give the same values without adding to the log.
        for (var read = 0; read < 2; read++)
        {
            var values = (Settings.Get("text", "a"), Settings.Get("flag", false), Settings.Get("number", 1.0));
            Assert.Equal((text, flag, number), values);
        }

        Assert.Equal(lines, app.Logs.Count);
        Assert.DoesNotContain(app.Logs, entry => entry.Message.Contains("secret"));
    }

    /// <summary>The defaults in place of what a file meant could hold another save cipher, so such a file stops the start.</summary>
    [Theory]
    [InlineData("""{"text":"b","number":secret}""")]
    [InlineData("[]")]
    [InlineData("""{"text":"b","text":"secret"}""")]
    public void AFileThatCannotBeReadForSureIsRefusedInOneLine(string json)
    {
        files.Write(Settings.FileName, Encoding.UTF8.GetBytes(json));
        _ = new TestApp(files);

        // The refusal comes at the first read, even though "text" itself is well formed in two of
        // the three files.
        var refusal = Assert.Throws<SettingsException>(() => Settings.Get("text", "a")).Message;
        Assert.DoesNotContain("secret", refusal, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refusal);
    }
}
