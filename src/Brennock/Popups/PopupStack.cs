namespace Brennock;

/// <summary>
/// The popups that are up, of every kind. Only the one in front shows its frame, over one dimming: those behind it give
/// way until it goes, or their frames would show through its dimming as a second frame round it.
/// </summary>
public sealed class PopupStack
{
    private const float GiveWayTime = 0.2f;

    private readonly List<Layer> layers = [];

    public static PopupStack Current => PerRun<PopupStack>.Value;

    /// <summary>Whether any popup is up.</summary>
    public bool IsAnyShown => layers.Exists(static layer => layer.Popup.Exists() && layer.Popup.ActiveInScene);

    /// <summary>
    /// A popup has come up. <paramref name="look"/> is what gives way behind another; <paramref name="dimming"/>, its
    /// dimming, if it has one, whose colour says how dark it is. Over another's it is kept clear, but still blocking,
    /// unless the popup <paramref name="keepsDimming"/>, being made to stand out more darkly than the rest.
    /// </summary>
    public void Show(Node popup, Widget look, Widget? dimming, bool keepsDimming = false)
    {
        layers.RemoveAll(layer => layer.Popup == popup);
        layers.Add(new(popup, look, dimming, keepsDimming));
        Arrange();
    }

    /// <summary>A popup has begun to go. Its own look and dimming are left to it.</summary>
    public void Hide(Node popup)
    {
        if (layers.Find(layer => layer.Popup == popup) is { } gone)
        {
            gone.Stop();
            layers.Remove(gone);
            Arrange();
        }
    }

    private void Arrange()
    {
        // One that went with the popup round it, unannounced, is gone too.
        layers.RemoveAll(static layer => !layer.Popup.Exists() || !layer.Popup.ActiveInScene);
        var byDrawing = Canvas.InDrawingOrder(layers.Select(layer => layer.Popup));
        layers.Sort((a, b) => byDrawing.IndexOf(a.Popup).CompareTo(byDrawing.IndexOf(b.Popup)));

        // One dimming shows under the frames that give way; a popup over one that still shows dims it too.
        // Whether a dimming shows behind this layer, under frames that have all given way since.
        var hiddenSinceDims = false;
        for (var i = 0; i < layers.Count; i++)
        {
            var isCovered = IsCovered(i);
            var dims = layers[i].Dimming is not null && (layers[i].KeepsDimming || !hiddenSinceDims);
            hiddenSinceDims = (dims || hiddenSinceDims) && isCovered;
            layers[i].Arrange(isCovered, dims);
        }
    }

    /// <summary>
    /// Whether a dimmed popup stands in front of a layer. One that stands inside the layer's look, such as a popup opened
    /// from a screen that holds it, cannot hide it, or it would hide itself.
    /// </summary>
    private bool IsCovered(int layer)
    {
        for (var front = layer + 1; front < layers.Count; front++)
        {
            if (layers[front].Dimming is not null && !layers[front].Popup.IsInside(layers[layer].Look))
            {
                return true;
            }
        }

        return false;
    }

    private sealed class Layer(Node popup, Widget look, Widget? dimming, bool keepsDimming)
    {
        private Tween? lookFade;
        private Tween? dimmingFade;

        public Node Popup { get; } = popup;
        public Widget Look { get; } = look;
        public Widget? Dimming { get; } = dimming;
        public bool KeepsDimming { get; } = keepsDimming;

        public void Arrange(bool isCovered, bool dims)
        {
            Stop();
            Look.Interactable = !isCovered;
            lookFade = Look.FadeTo(isCovered ? 0 : 1, GiveWayTime);
            if (Dimming is not null)
            {
                Dimming.Interactable = true;
                dimmingFade = Dimming.FadeTo(dims ? 1 : 0, GiveWayTime);
            }
        }

        public void Stop()
        {
            lookFade?.Kill();
            dimmingFade?.Kill();
        }
    }
}
