namespace Underleaf.Battles;

public sealed class BattleGameplayUI : Singleton<BattleGameplayUI>; // PENDING
