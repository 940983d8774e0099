using System.Text;

namespace Underleaf.Engine;

/// <summary>
/// The id of this installation. It is made once and kept in the data folder, so a renamed or updated computer keeps it.
/// </summary>
public sealed class DeviceId
{
    public const string FileName = "device-id";
    public const string Unavailable = "n/a";

    private string? id;
    private bool isNew;

    /// <summary>The id, or <see cref="Unavailable"/> while the data folder fails.</summary>
    public static string Value
    {
        get
        {
            try
            {
                return Require();
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                return Unavailable;
            }
        }
    }

    /// <summary>The id as the next start will see it too. Throws when the data folder fails.</summary>
    public static string Require()
    {
        var run = PerRun<DeviceId>.Value;
        return run.id ??= run.ReadOrMake(App.Current.Files);
    }

    /// <summary>Whether this run found no id and made one.</summary>
    public static bool IsNew => PerRun<DeviceId>.Value.isNew;

    /// <summary>Takes back an id that was lost, in place of the one made in this run. Throws when the data folder fails.</summary>
    public static void Adopt(string id)
    {
        Keep(App.Current.Files, id);
        (PerRun<DeviceId>.Value.id, PerRun<DeviceId>.Value.isNew) = (id, false);
    }

    private string ReadOrMake(IFileStore files)
    {
        var read = Encoding.UTF8.GetString(files.ReadWithRetries(FileName) ?? []).Trim();
        if (read.Length > 0)
        {
            return read;
        }

        var made = Guid.NewGuid().ToString("N");
        Keep(files, made);
        isNew = true;
        return made;
    }

    private static void Keep(IFileStore files, string id)
    {
        files.ReplaceFlushed(FileName, Encoding.UTF8.GetBytes(id));
        files.FlushFolder();
    }
}
