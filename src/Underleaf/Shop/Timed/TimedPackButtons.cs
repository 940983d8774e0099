namespace Underleaf.Shopping;

/// <summary>The two timed offers' openers, for a side column of the main screen.</summary>
public sealed class TimedPackButtons() : Stack(Axis.Vertical); // PENDING
