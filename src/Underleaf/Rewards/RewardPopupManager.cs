namespace Underleaf.Rewards;

/// <summary>Shows a reward that was just paid. It belongs on the canvas in front of every other popup.</summary>
public sealed class RewardPopupManager : Singleton<RewardPopupManager>; // PENDING
