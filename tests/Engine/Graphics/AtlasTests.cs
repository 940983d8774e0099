/*
 * Checks that padding around an image is filled from its nearest edge pixels, with images written
 * as rows of letters that Bytes turns into pixels.
 */
namespace Underleaf.Tests;

public sealed class AtlasTests
{
    // Opaque colours by letter, as premultiplied RGBA; '.' is a pixel not yet written.
    private static readonly Dictionary<char, byte[]> Colours = new()
    {
        ['A'] = [255, 0, 0, 255],
        ['B'] = [0, 255, 0, 255],
        ['C'] = [0, 0, 255, 255],
        ['D'] = [10, 20, 30, 255],
        ['E'] = [40, 50, 60, 255],
        ['F'] = [70, 80, 90, 255],
        ['.'] = [0, 0, 0, 0],
    };

    public static TheoryData<string[], int, string[]> Padded => new()
    {
        {
            [".......", ".......", "..ABC..", "..DEF..", ".......", "......."], 2,
            ["AAABCCC", "AAABCCC", "AAABCCC", "DDDEFFF", "DDDEFFF", "DDDEFFF"]
        },
        { ["...", ".E.", "..."], 1, ["EEE", "EEE", "EEE"] },
    };

    [Theory]
    [MemberData(nameof(Padded))]
    public void AnImageGoesIntoAPageWithItsEdgePixelsRepeatedAsFarAsThePadding(string[] written, int pad, string[] expected)
    {
        var block = Bytes(written);
        // The rows include the padding on both sides: 7 by 6 letters with a padding of 2 hold an
        // image of 3 by 2.
        var (width, height) = (written[0].Length - 2 * pad, written.Length - 2 * pad);
        // The block is changed in place, so it is compared itself afterwards.
        PaddedPixels.RepeatEdges(block, width, height, pad);
        Assert.Equal(Bytes(expected), block);
    }

    private static byte[] Bytes(string[] rows) => [.. rows.SelectMany(row => row).SelectMany(letter => Colours[letter])];
}
