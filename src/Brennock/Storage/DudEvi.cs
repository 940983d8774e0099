using System.Security.Cryptography;
using System.Text;

namespace Brennock;

/// <summary>The cipher of the save files: AES-256-CBC with zero padding, over UTF-8 with a byte-order mark.</summary>
public sealed class DudEvi
{
    private const char ByteOrderMark = '\uFEFF';

    /// <summary>A damaged block deciphers to noise, which is all but never valid UTF-8: this is what notices it.</summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Aes aes = Aes.Create();
    private readonly byte[] vector = Key.DeriveVector();
    private readonly ICryptoTransform encryptor;
    private readonly ICryptoTransform decryptor;

    public DudEvi()
    {
        aes.Padding = PaddingMode.Zeros;
        aes.Key = Key.DeriveKey();
        aes.IV = vector;
        encryptor = aes.CreateEncryptor();
        decryptor = aes.CreateDecryptor();
    }

    /// <summary>Makes the cipher now, so that settings that would lose its key stop the start rather than a save.</summary>
    /// <exception cref="SettingsException">A cipher setting is not sound.</exception>
    public static void Prepare() => _ = PerRun<DudEvi>.Value;

    /// <summary>The byte-order mark that every enciphered text starts with.</summary>
    public static ReadOnlySpan<byte> Preamble => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Enciphers in place, as <see cref="MaHoa"/> does, bytes that start with the byte-order mark and end with the zero
    /// padding, so a multiple of 16 long.
    /// </summary>
    public static void Encipher(Span<byte> padded)
    {
        var run = PerRun<DudEvi>.Value;
        run.aes.EncryptCbc(padded, run.vector, padded, PaddingMode.None);
    }

    /// <summary>Enciphers a text.</summary>
    public static byte[] MaHoa(string plainText)
    {
        ArgumentException.ThrowIfNullOrEmpty(plainText);
        var bytes = Encoding.UTF8.GetBytes(ByteOrderMark + plainText);
        return PerRun<DudEvi>.Value.encryptor.TransformFinalBlock(bytes, 0, bytes.Length);
    }

    /// <summary>Deciphers a file. The text keeps its padding of up to 15 NUL characters.</summary>
    public static string GiaiMa(byte[] cipherText)
    {
        if (cipherText is not { Length: > 0 })
        {
            throw new ArgumentException("There is nothing to decipher.", nameof(cipherText));
        }

        var bytes = PerRun<DudEvi>.Value.decryptor.TransformFinalBlock(cipherText, 0, cipherText.Length);
        return StrictUtf8.GetString(bytes).TrimStart(ByteOrderMark);
    }

#pragma warning disable CA5351 // The digest only names files.
    public static string GetMD5(string input) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(input)));
#pragma warning restore CA5351
}
