using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Shopping;

/// <summary>The two timed offers' openers, for a side column of the main screen, each with its offer's time left.</summary>
public sealed class TimedPackButtons : Stack
{
    private readonly Button gems = Opener("icons/gems-2", () => GemPackManager.I.OpenPopUp()).Named("gem-pack");
    private readonly Button resources =
        Opener("icons/rice-weed", () => ResourcePackManager.I.OpenPopUp()).Named("resource-pack");

    public TimedPackButtons() : base(Axis.Vertical) => this.With(gems, resources);

    /// <summary>Whole seconds, rounded up: 0 only when the time has come, and never more than the offer's longest phase.</summary>
    internal static long SecondsUntil(DateTime? time, double longestMinutes) => time is { } then && then > Clock.Now
        ? (long)Math.Ceiling((Stored.NoLaterThan(then, Clock.Now, TimeSpan.FromMinutes(longestMinutes)) - Clock.Now).TotalSeconds)
        : 0;

    /// <summary>Ticks an offer's clock once a second of real time, from the first frame after its manager has started.</summary>
    internal static IEnumerator<Wait> Tick(Action updateClock)
    {
        while (true)
        {
            yield return Wait.RealSeconds(1);
            AdRewardController.CheckIsNewDay();
            updateClock();
        }
    }

    protected override void OnEnable() => StartRoutine(RunClocks());

    protected override void OnDisable()
    {
        GemPackPopup.Live?.Withdraw();
        ResourcePackPopup.Live?.Withdraw();
    }

    private static Button Opener(Picture icon, Action onClick) =>
        Kit.Opener(icon, "", onClick).With(Kit.Image("icons/ad", 56).Docked(Anchor.TopRight, -8, -6)).Hidden();

    private static void Show(Button opener, bool isOffered, long secondsLeft)
    {
        opener.Active = isOffered;
        opener.Find<Label>()!.Text = GameUtilities.FormatTimeSecond(secondsLeft);
    }

    /// <summary>Only shows the clocks: each offer's manager keeps its own, whatever the screen shows.</summary>
    private IEnumerator<Wait> RunClocks()
    {
        // The managers set their clocks when they start.
        yield return Wait.Frame;
        while (true)
        {
            Show(gems, GemPackManager.IsOffered, GemPackManager.SecondsLeft);
            Show(resources, ResourcePackManager.I.IsOffered, ResourcePackManager.I.SecondsLeft);
            yield return Wait.RealSeconds(1);
        }
    }
}
