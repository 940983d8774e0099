/*
 * Pins the exact texts that the game makes from amounts, durations, language names and running
 * counts, and the order of an enum-keyed table. The formatting tests pass fixed numbers to static
 * functions and compare whole strings, so rounding, separators and trailing spaces all matter. The
 * counting tests start AnimateNumber on a node inside a TestApp, and app.Wait must pass the time
 * before the labels are read.
 */
using Underleaf.Design;

namespace Underleaf.Tests;

public sealed class TextTests
{
    [Theory]
    [InlineData(-25_000, "-25000", "-25K")]
    [InlineData(9999, "9999", "9999")]
    [InlineData(10_000, "10K", "10K")]
    [InlineData(15_500, "15.5K", "15K")]
    [InlineData(99_999, "100K", "99K")]
    [InlineData(100_000, "100K", "100K")]
    [InlineData(199_999, "199K", "199K")]
    [InlineData(999_999, "999K", "999K")]
    [InlineData(1_000_000, "1M", "1000K")]
    [InlineData(1_234_567, "1.23M", "1234K")]
    [InlineData(999_999_999, "1000M", "999M")]
    [InlineData(12_000_000_000, "12B", "12B")]
    [InlineData(1_500_000_000_000, "1.5A", "1500B")]
    [InlineData(2_000_000_000_000_000, "2AA", "2000T")]
    public void AmountsAreShortened(long amount, string onCounters, string onTheLeaderboard)
    {
        // The two formatters differ and must not be merged: 15,500 keeps its half here as 15.5K
        // but is cut to 15K for the leaderboard, which also stays in the smaller unit at a million
        // (1000K) and shortens negative amounts.
        Assert.Equal(onCounters, GameUtilities.FormatNumber(amount));
        Assert.Equal(onTheLeaderboard, Utils.NumberToKMB(amount));
    }

    [Theory]
    [InlineData(0, "", "00:00", "")]
    [InlineData(61, "1m 1s", "01:01", "1m 1s ")]
    [InlineData(8280, "138m ", "138:00", "2h 18m ")]
    [InlineData(95_400, "1590m ", "1590:00", "1d 2h 30m ")]
    public void TimesLeaveOutEmptyUnits(int seconds, string inWords, string asClock, string inDays)
    {
        Assert.Equal(inWords, GameUtilities.FormatTimeSecond_S(seconds));
        Assert.Equal(asClock, GameUtilities.FormatTimeSecond(seconds));
        // This one takes hours, so the division must be in floating point: 95,400 seconds are 26.5
        // hours, giving 1d 2h 30m.
        Assert.Equal(inDays, GameUtilities.FormatTimeToDatesLeft(seconds / 3600.0));
    }

    [Fact]
    public void TheGeneralFormatsSwitchUnitsAtTheirOwnSteps()
    {
        Assert.Equal(["9999", "-12.3K", "1.235B"], new long[] { 9999, -12_345, 1_234_567_890 }.Select(GameUtil.ToKMB));
        Assert.Equal(["9,999", "12.34K", "123.4K"], new long[] { 9999, 12_340, 123_400 }.Select(GameUtil.ToKMB2));
        // Below zero the text is clamped to 0, unlike ToKMB, which keeps the sign.
        Assert.Equal(["0", "1 234 567"], new long[] { -4, 1_234_567 }.Select(GameUtil.FormatNumber));
        Assert.Equal(["0.5", "1K", "2.5AA"], new[] { 0.5f, 1000, 2.5e15f }.Select(Utils.NumberToKMBWithDot));
        Assert.Equal(["iw", "zu", null], new[] { "Hebrew", "zulu", "antish" }.Select(GameUtil.GetLanguageCode));
    }

    [Fact]
    public void ACountRunsFromItsFirstNumberExactlyToItsLastUnlessStopped()
    {
        var app = new TestApp();
        var (counted, stopped) = (new Label(), new Label());
        var owner = app.Add(new Node());
        // The end lies above int.MaxValue and is odd in its last digit, so counting in int would
        // overflow and ending on a float would give 3000000000.
        owner.AnimateNumber(counted, 0, 3_000_000_001, 1);
        var handle = owner.AnimateNumber(stopped, 5, 100, 1);
        // Stopping before any frame has run leaves the first number in the label; it does not jump
        // to the end.
        handle.Dispose();

        app.Wait(0.9);
        Assert.InRange(long.Parse(counted.Text), int.MaxValue, 2_800_000_000);
        app.Wait(0.2);
        Assert.Equal(("3000000001", "5"), (counted.Text, stopped.Text));
    }

    [Fact]
    public void ACountMakesNoTextThatItHasMadeBefore()
    {
        var app = new TestApp();
        var (label, owner) = (new Label(), app.Add(new Node()));
        owner.AnimateNumber(label, 1185, 1217, 1);
        app.Wait(1.1);

        owner.AnimateNumber(label, 1185, 1217, 1);
        // Read after the second count has started, so only the frames are measured, not the cost
        // of starting. The first run has already made the texts from 1185 to 1217.
        var before = GC.GetAllocatedBytesForCurrentThread();
        app.Wait(1.1);

        Assert.Equal((0, "1217"), (GC.GetAllocatedBytesForCurrentThread() - before, label.Text));
    }

    [Fact]
    public void NumberTextsAreWrittenInTheirStyleAndKeptUpToACap()
    {
        var texts = new NumberTexts();
        Assert.Equal(["1234567", "1,234,567", "+1,234,567", "0", "-1,000"],
            new[] { (1_234_567, NumberStyle.Plain), (1_234_567, NumberStyle.Grouped), (1_234_567, NumberStyle.Gain),
                (0, NumberStyle.Plain), (-1000, NumberStyle.Grouped) }
                .Select(shown => texts.Of(shown.Item1, shown.Item2)));
        Assert.Same(texts.Of(1_234_567, NumberStyle.Grouped), texts.Of(1_234_567, NumberStyle.Grouped));

        for (var value = 0; value < NumberTexts.Capacity + 10; value++)
        {
            texts.Of(value);
        }

        // Count is read before 4200 is asked for, so that request cannot alter it.
        Assert.Equal((NumberTexts.Capacity, "4200"), (texts.Count, texts.Of(4200)));
    }

    [Fact]
    public void AnEnumTableKeepsNegativeMembersLast()
    {
        // Values are handed out in table order: Uncommon takes the first, 10, and None the last,
        // 15.
        var table = new EnumResource<BugTierEnum, int>(10, 11, 12, 13, 14, 15);
        Assert.Equal((10, 15), (table[BugTierEnum.Uncommon], table[BugTierEnum.None]));
        Assert.Equal(KeyValuePair.Create(BugTierEnum.None, 15), table.Last());
        Assert.Throws<IndexOutOfRangeException>(() => table[(BugTierEnum)9]);
    }
}
