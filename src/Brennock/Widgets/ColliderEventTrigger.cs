namespace Brennock;

/// <summary>Makes a thing of the world tappable: a press and release on its collider that was no drag.</summary>
public sealed class ColliderEventTrigger : Node
{
    private const float TolerancePixels = 2;

    private readonly Collider collider;
    private Vector2 orgMousPos;

    public ColliderEventTrigger(Collider collider, Action onClick)
    {
        this.collider = Add(collider);
        clickEvent += onClick;
        collider.Pressed += () => orgMousPos = Input.Pointer;
        collider.Released += OnReleased;
    }

    public event Action clickEvent;

    public static bool IsNotPointerOverUIObject() => !Input.IsPointerOverUi;

    /// <summary>Does what a tap does, without the pointer.</summary>
    public void Click() => clickEvent();

    private void OnReleased()
    {
        var still = Vector2.Distance(orgMousPos, Input.Pointer) <= TolerancePixels * Screen.UnitsPerPixel;
        if (still && collider.IsRunning && collider.Contains(Input.PointerInWorld) && IsNotPointerOverUIObject())
        {
            Click();
        }
    }
}
