using Underleaf.Design;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Collection;

/// <summary>One place on the gacha's board: a card with the lights, the shade and the marks of a roll.</summary>
public sealed class GachaCardContainer : Widget
{
    private const float DimAlpha = 0.66f;
    private const float FadeTime = 0.5f;
    private const float SpotlightScale = 1.06f;

    private readonly Image mainHalo;
    private readonly Image verticalHalo;
    private readonly Widget halos;
    private readonly Widget spotlight;
    private readonly Image winPrizeFx;
    private readonly Image checkMark;
    private readonly Widget newBanner;
    private readonly Label rarityText = Kit.Text();
    private readonly Particles sparks = CardEffects.Sparks();
    private Tween? shading;
    private Tween? ticking;
    private Tween? flashing;

    public GachaCardContainer(float width)
    {
        // The frame's middle lies above the card's, which has its bar below.
        var frameCenter = new Vector2(0, 27 - width * 0.05f);
        var (frameWidth, frameHeight) = (width * 0.92f, width * 1.25f);
        rarityText.FontSize = width * 0.16f;
        this.With(
            halos = new Widget(
                verticalHalo = new Image("ui/glow") { Distorts = true }.Sized(width * 1.5f, width * 2.4f),
                mainHalo = Kit.Image("ui/glow", width * 1.9f)).Sized(0).At(frameCenter),
            spotlight = new Widget(
                new Image("ui/glow") { Distorts = true }.Sized(width * 2, width * 2.4f).Tinted(Palette.Gold),
                new Image("ui/plate").Sized(frameWidth + 26, frameHeight + 26)).Sized(0).At(frameCenter),
            Card = new GeneralCard(width),
            rarityText.Docked(Anchor.Bottom, 0, -width * 0.21f),
            newBanner = new Widget(Kit.Background("ui/bar-red"), Kit.Text("NEW", 34))
                .Sized(116, 50).Turned(8).Docked(Anchor.Left, -4, 27 - width * 0.2f),
            checkMark = Kit.Image("icons/check", width * 0.56f).At(0, width * 0.2f),
            winPrizeFx = new Image("ui/plate").Sized(frameWidth, frameHeight).At(frameCenter).Hidden(),
            sparks);
        halos.ScaleTo(0.94f, 0.5f).Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Yoyo);
    }

    public GeneralCard Card { get; }

    public void Init(BugsEnum id, int amount)
    {
        var rarity = GachaPlan.RarityOf(id);
        Card.Init(id, amount);
        (rarityText.Text, rarityText.Color) = (rarity.ToString(), Palette.Of(rarity));
        mainHalo.Color = verticalHalo.Color = rarity >= GeneralRarity.Epic ? Palette.Of(rarity) : Color.Clear;
        ticking?.Kill();
        (checkMark.Active, checkMark.Alpha) = (false, 0);
        ShowNewBanner(true);
        ShowWinPrizeFx(false);
    }

    public void Selected(bool value)
    {
        shading?.Kill();
        Card.Shade.Alpha = value ? 0 : DimAlpha;
        ShowSpotlight(value);
    }

    /// <summary>Brings the card out of the shade.</summary>
    public void Show() => FadeShade(DimAlpha, 0);

    /// <summary>Marks the card as taken.</summary>
    public void Ticked()
    {
        ShowHalo(false);
        ShowSpotlight(false);
        FadeShade(0, DimAlpha);
        checkMark.Active = true;
        ticking = checkMark.FadeTo(1, FadeTime);
    }

    public void ShowHalo(bool value) => halos.Active = value;

    public void ShowSpotlight(bool value) => (spotlight.Active, Scale) = (value, value ? SpotlightScale : 1);

    public void ShowNewBanner(bool value) =>
        newBanner.Active = value && NewUserData.Cache.GetBugLevel(Card.BugName) == NewUserData.NotOwned;

    public void ShowWinPrizeFx(bool value)
    {
        flashing?.Kill();
        winPrizeFx.Active = value;
        if (value)
        {
            sparks.Play();
            flashing = new Tween(this, FadeTime, t => (winPrizeFx.Alpha, winPrizeFx.Scale) = (1 - t, 1 + 0.2f * t)).Looped(Tween.Forever);
        }
    }

    protected override void OnEnable() => ShowNewBanner(true);

    private void FadeShade(float from, float to)
    {
        shading?.Kill();
        Card.Shade.Alpha = from;
        shading = Card.Shade.FadeTo(to, FadeTime);
    }
}
