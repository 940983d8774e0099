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
    public static string Require() => PerRun<DeviceId>.Value.id ??= ReadOrMake(App.Current.Files);

    private static string ReadOrMake(IFileStore files)
    {
        var id = Encoding.UTF8.GetString(files.ReadWithRetries(FileName) ?? []).Trim();
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("N");
            files.Replace(FileName, Encoding.UTF8.GetBytes(id));
        }

        return id;
    }
}
