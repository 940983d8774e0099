using System.Text;
using System.Text.Json.Nodes;

namespace Underleaf.Services;

/// <summary>
/// A file of the data folder with one dated JSON object a line. When it is full it becomes the ".old" file, in place of the
/// one before, so the two together never pass twice <see cref="MaxBytes"/>.
/// </summary>
public sealed class JsonLines(string name)
{
    public const int MaxBytes = 512 * 1024;

    private bool isFailing;

    public void Append(JsonObject entry)
    {
        entry.Insert(0, "time", Clock.UtcNow);
        var line = Encoding.UTF8.GetBytes(entry.ToJsonString() + "\n");
        var files = App.Current.Files;
        try
        {
            if (files.Length(name) is > 0 and var length && length + line.Length > MaxBytes)
            {
                files.Move(name, name + ".old");
            }

            files.Append(name, line);
            isFailing = false;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            if (!isFailing)
            {
                isFailing = true;
                Log.Error($"Could not write {name}: {exception.Message}");
            }
        }
    }
}
