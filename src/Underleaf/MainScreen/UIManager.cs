/*
 * Finds the two main-scene screens on first use and swaps the colony's screen with the battle's.
 */
using Underleaf.Battles;
using Underleaf.Tutorial;

namespace Underleaf.MainScreen;

/// <summary>Holds the main scene's screens, and shows either the colony's or the battle's.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    /// <summary>
    /// Searched for on first read and kept afterwards; a missing screen throws, and the next read
    /// searches again.
    /// </summary>
    public MainGameplayUI MainGameplayUI => field ??= InScene<MainGameplayUI>();
    public TutorialUI TutorialUI => field ??= InScene<TutorialUI>();

    public void SwitchToMain()
    {
        BattleGameplayUI.I.Active = false;
        // Activating the screen runs its OnEnable, which frees the battle button and refreshes the
        // badges.
        MainGameplayUI.Active = true;
    }

    public void SwitchToBattle()
    {
        MainGameplayUI.Active = false;
        BattleGameplayUI.I.Active = true;
    }

    private static T InScene<T>() where T : Node =>
        App.Current.Scenes.Root.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is in the scene.");
}
