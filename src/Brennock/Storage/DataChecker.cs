using System.Globalization;

namespace Brennock;

/// <summary>The deciphered text of a record file: its write counter, the device id and the record's JSON.</summary>
public sealed class DataChecker
{
    public const int SEQ_LENGTH = 15;
    public const int DUID_LENGTH = 10;

    private readonly string key;

    public DataChecker(string key, string finalString)
    {
        if (finalString.Length < SEQ_LENGTH + DUID_LENGTH)
        {
            throw new FormatException("The text is shorter than its header.");
        }

        this.key = key;
        Seq = long.Parse(finalString.AsSpan(0, SEQ_LENGTH), CultureInfo.InvariantCulture);
        Duid = finalString.Substring(SEQ_LENGTH, DUID_LENGTH);
        Json = finalString[(SEQ_LENGTH + DUID_LENGTH)..].TrimEnd('\0');
    }

    public long Seq { get; }
    public string Duid { get; }
    public string Json { get; }

    /// <summary>This device's id as records carry it.</summary>
    internal static string MyDUID => PerRun<DeviceCheck>.Value.Id;

    /// <summary>The device id as records carry it, cut or padded to its length.</summary>
    internal static string Stored(string id) =>
        (id == DeviceId.Unavailable ? "unsupported" : id).PadRight(DUID_LENGTH, 'x')[..DUID_LENGTH];

    /// <summary>
    /// Rejects an older copy, and a record past its first save that has no counter. A record ahead of its counter is sound:
    /// it is written first, and the run may have ended before the counter followed.
    /// </summary>
    public bool SequenceNotOk()
    {
        var stored = SequenceFile.Current[key];
        var isSound = stored == 0 ? Seq <= 1 : Seq >= stored;
        return !isSound && Reject($"Save file is corrupted: Sequence correct={stored}, current={Seq}");
    }

    /// <summary>Rejects another device's file.</summary>
    public bool DUIDNotOk() => Duid != MyDUID && Reject($"Save file is corrupted: DUID correct={MyDUID}, current={Duid}");

    private static bool Reject(string reason)
    {
        Log.Exception(new DataException(reason));
        return true;
    }
}

/// <summary>Describes a save file that was not accepted. It is logged and reported, never thrown.</summary>
public sealed class DataException(string message, Exception? cause = null) : Exception(message, cause);
