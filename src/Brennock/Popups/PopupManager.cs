namespace Brennock;

/// <summary>Keeps one live instance of each popup type, made on first use on one of its layers.</summary>
public abstract class PopupManager<T> : Singleton<T> where T : PopupManager<T>
{
    private readonly Dictionary<Type, Node> popupDict = [];

    protected PopupManager(int layers) =>
        TransPopup = [.. Enumerable.Range(0, layers).Select(_ => Add(new SafeArea()))];

    /// <summary>The layers, back to front.</summary>
    protected IReadOnlyList<Widget> TransPopup { get; }

    public virtual TPopup ShowPopup<TPopup>(Node parent) where TPopup : PopupSingleton<TPopup>, new()
    {
        var popup = InstanceOf<TPopup>(parent);
        popup.ShowPopup();
        return popup;
    }

    /// <summary>Hides every popup that is up, at once, as when its screen gives way to another.</summary>
    public void HideAllPopups()
    {
        foreach (var popup in popupDict.Values)
        {
            if (popup is IPopup { IsShown: true } shown)
            {
                shown.HidePopupImmediately();
            }
        }
    }

    public virtual void DestroyPopup<TPopup>() where TPopup : PopupSingleton<TPopup>
    {
        if (popupDict.Remove(typeof(TPopup), out var popup))
        {
            popup.DestroyNow();
        }
    }

    protected TPopup InstanceOf<TPopup>(Node parent) where TPopup : PopupSingleton<TPopup>, new() =>
        (TPopup)(popupDict.GetValueOrDefault(typeof(TPopup)) ?? (popupDict[typeof(TPopup)] = parent.Add(new TPopup())));
}
