namespace Brennock;

/// <summary>What travels on the bus. An event carries no argument unless its summary names one.</summary>
public enum EventID
{
    None,

    /// <summary>Carries the change, a <c>long</c>.</summary>
    OnRiceUpdate,

    /// <summary>Carries the change, a <c>long</c>.</summary>
    OnWeedUpdate,

    OnGemUpdate,

    /// <summary>The number of rice workers was set.</summary>
    OnMushroomAntUpdate,

    OnWeedAntUpdate,
    OnBerryAntUpdate,

    /// <summary>The nest level was set.</summary>
    OnLevelUpdate,

    OnBattleLose,
    OnBattleWin,
    OnMerge,

    /// <summary>Carries the bug, a <c>BugsEnum</c>.</summary>
    OnUpdateGeneralLevel,

    /// <summary>Carries the bug, a <c>BugsEnum</c>.</summary>
    OnUpdateGeneralCard,

    OnGeneralShowUp,
    OnGeneralDoneShowingUp,
    OnGeneralApplied,
    OnDoneTutorialStep,

    /// <summary>Carries the bug, a <c>BugsEnum</c>.</summary>
    OnAvatarChange,

    OnNameUpdate,
    OnRankUpdate,

    /// <summary>Carries the seized mine, a <c>(ResourceType, int)</c>: its resource and its index, 0 or 1.</summary>
    OnRareBugAttack,

    OnAttackRareBugVictory,
    OnAttackRareBugFail,

    /// <summary>Carries the upgraded <c>ResourceMine</c>.</summary>
    OnUpgradeResourceNest,

    OnSelectChar,
    OnClickCharacterMove,
    OnLarvalUpdate,
    OnClaimDaily,
    OnClaimSpin,
}
