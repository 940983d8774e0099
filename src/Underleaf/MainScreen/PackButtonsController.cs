using Underleaf.UiKit;

namespace Underleaf.MainScreen;

/// <summary>The buttons of the packs on offer: the first always in view, the others in a drawer under it.</summary>
public sealed class PackButtonsController : Stack
{
    private readonly Button[] buttonList;
    private readonly Widget firstBtnContainer = new();
    private readonly Stack dropDownBtnContainer = Kit.Column();
    private readonly Drawer dropDown;
    private readonly Widget arrows;
    private readonly Button showBtn;
    private readonly Button hideBtn;

    public PackButtonsController(params Button[] buttons) : base(Axis.Vertical)
    {
        buttonList = buttons;

        // The drawer clips, and an opener's caption sticks out of it.
        dropDownBtnContainer.Spaced(MainGameplayUI.OpenerGap).Padded(20, MainGameplayUI.OpenerGap, 20, 24).With(buttons);
        dropDown = new Drawer(dropDownBtnContainer, isShowing: true);
        showBtn = Fold(ShowPopup).Turned(180).Named("more-packs").Hidden();
        hideBtn = Fold(HidePopup).Named("fewer-packs");
        arrows = new Widget(showBtn, hideBtn);
        // The gap keeps the first opener's caption, which hangs below it, off the arrows.
        this.Spaced(24).Sized(MainGameplayUI.OpenerSize, null).With(firstBtnContainer, dropDown, arrows);
    }

    public void ShowPopup()
    {
        showBtn.Active = false;
        dropDown.Show(then: () => hideBtn.Active = true);
    }

    public void HidePopup()
    {
        hideBtn.Active = false;
        dropDown.Hide(then: () => showBtn.Active = true);
    }

    /// <summary>Call it when a button has come or gone: the first one that is left moves to the front.</summary>
    public void Setup()
    {
        var firstButton = Array.Find(buttonList, button => button.Active);
        foreach (var button in buttonList)
        {
            (button == firstButton ? firstBtnContainer : dropDownBtnContainer).Add(button);
        }

        arrows.Active = buttonList.Count(button => button.Active) > 1;
    }

    private static Button Fold(Action onClick) => new Button(new Image("ui/fold")).Sized(120).OnClick(onClick);
}
