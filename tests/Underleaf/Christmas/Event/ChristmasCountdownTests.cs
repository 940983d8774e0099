/*
 * Pins the Christmas popup's countdown text; 2024 is a leap year, so 22:29:30 on 28 February still
 * has a day, an hour, 30 minutes and 30 seconds to go.
 */
using System.Globalization;
using Underleaf.Christmas;

namespace Underleaf.Tests;

public sealed class ChristmasCountdownTests
{
    [Theory]
    [InlineData("2024-02-28T22:29:30", "Ends in: 1d 1h 30m 30s ")]
    [InlineData("2024-02-29T23:59:59", "Ends in: 1s ")]
    [InlineData("2024-03-01T00:00:00", "Ends in: ")]
    [InlineData("2026-12-01T10:00:00", "Ends in: ")]
    public void TheCountdownRunsToTheFirstOfMarchInLocalTimeAndThenSaysNoMore(string now, string shown) =>
        Assert.Equal(shown, ChristmasPopup.EndsIn(DateTime.SpecifyKind(DateTime.Parse(now, CultureInfo.InvariantCulture), DateTimeKind.Local)));
}
