using Underleaf.UiKit;

namespace Underleaf.MainScreen;

/// <summary>Buys one kind of worker: its picture, its price and how many there are. It turns grey while it rests.</summary>
public sealed class BreedButton : HoldButton
{
    private static readonly Picture Grey = ButtonStyle.Disabled.Picture();

    private readonly Label amount = Kit.Text("", 36);
    private readonly Image face;
    private readonly Picture colored;

    public BreedButton(string title, Picture worker, Picture currency, int price, ButtonStyle style, Action buy) : base(buy) =>
        this.Sized(498, 184).With(
            face = Kit.Background(colored = style.Picture()),
            new Widget(Kit.Image("ui/button-round", 142), Kit.Image(worker, 116).At(0, 2)).Docked(Anchor.Left, 22, 7),
            Kit.Text(title, 54).At(72, 38),
            Kit.Price(currency).Of(price).Sized(230, 62).Padded(0, 0).At(72, -30),
            new Widget(Kit.Background("ui/pill"), amount).Sized(null, 58).Padded(22, 0, 22, 4).Docked(Anchor.TopRight, 12, -36),
            Hand);

    public TutorialHand Hand { get; } = new TutorialHand().At(130, -24).Hidden();

    /// <summary>How often it was pressed in the tutorial's first stage.</summary>
    public int TutorialPresses { get; set; }

    public void ShowCount(int ants, int cap) => (amount.Text, amount.Color) = ($"{ants}/{cap}", ants >= cap ? Palette.Gold : Color.White);

    protected override void OnLateUpdate() => face.Picture = Interactable ? colored : Grey;
}
