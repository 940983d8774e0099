namespace Underleaf.MainScreen;

/// <summary>Fades the main screen's groups of buttons away, to leave a clear view of the colony, and back.</summary>
public sealed class HideButtonsManager : Singleton<HideButtonsManager>
{
    public const float FadeTime = 0.25f;

    private readonly List<Tween> fades = [];

    public bool IsHideButton { get; private set; }

    private static IReadOnlyList<Widget> Items => UIManager.I.MainGameplayUI.ButtonGroups;

    /// <summary>The buttons react again only once they have faded in.</summary>
    public void ShowButton(float opacity = 1, float time = FadeTime) => Fade(hide: false, opacity, time);

    public void HideButton(float opacity = 0, float time = FadeTime) => Fade(hide: true, opacity, time);

    private void Fade(bool hide, float opacity, float time)
    {
        IsHideButton = hide;
        fades.ForEach(fade => fade.Kill());
        fades.Clear();
        foreach (var item in Items)
        {
            item.Interactable &= !hide;
            fades.Add(item.FadeTo(opacity, time).Then(() => item.Interactable = !hide));
        }
    }
}
