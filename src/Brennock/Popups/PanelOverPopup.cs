namespace Brennock;

/// <summary>
/// A panel inside a popup that stands over it as a popup of its own while it is shown: the popup's frame gives way to
/// it, and its dimming is the popup's.
/// </summary>
public class PanelOverPopup : Widget
{
    private Widget? dimming;
    private Widget? frame;

    public PanelOverPopup(Widget dimming, Widget frame) => Hold(dimming, frame);

    /// <summary>For a panel that makes its parts once it exists, and then hands them to <see cref="Hold"/>.</summary>
    protected PanelOverPopup() { }

    protected void Hold(Widget dimming, Widget frame)
    {
        (this.dimming, this.frame) = (dimming, frame);
        this.With(dimming, frame);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (frame is not null)
        {
            PopupStack.Current.Show(this, frame, dimming);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PopupStack.Current.Hide(this);
    }
}
