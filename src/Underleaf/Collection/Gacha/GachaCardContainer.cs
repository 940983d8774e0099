/*
 * Wraps a bug card with the effects that a roll needs: shade, spotlight, halos, tick, banner and
 * winning flash. Init dresses it for a bug, after which the gacha screen drives it through
 * Selected while the spotlight runs, ShowWinPrizeFx for the winner, and Ticked or Show once the
 * roll is over. The shade, the tick and the flash each run on a stored tween, which is killed
 * before a new state is set so that an old animation cannot overwrite it.
 */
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
        // The frame is drawn a little below the middle of its picture, which leaves room for a crown.
        var frameCenter = new Vector2(0, -width * 0.05f);
        var (frameWidth, frameHeight) = (width * 0.92f, width * 1.25f);
        Card = Add(new GeneralCard(width));
        rarityText.FontSize = width * 0.17f;
        // The plate is 26 larger than the frame, so a rim of 13 shows on each side: at width 240
        // the frame is 220.8 by 300 and the plate 246.8 by 326.
        spotlight = new Widget(Glow(width * 2, width * 2.4f).Tinted(Palette.Gold), Plate(26)).Sized(0).At(frameCenter);
        // First place among the face's children keeps the glow and plate from covering the others.
        Card.Face.Add(spotlight).SiblingIndex = 0;
        Card.Face.With(
            rarityText.Docked(Anchor.Top, 0, -width * 0.19f),
            newBanner = new Widget(Kit.Background("ui/bar-track"), new Image("ui/bar-red").Filling(5), Kit.Text("NEW", 34))
                .Sized(width * 0.16f + 80, width * 0.28f).Turned(-8).At(width * 0.33f, width * 0.5f),
            checkMark = Kit.Image("icons/check", width * 0.56f).At(Card.Face.Portrait.LocalPosition),
            winPrizeFx = Plate(0).At(frameCenter).Hidden(),
            sparks);
        Halos.With(verticalHalo = Glow(width * 1.9f, width * 3), mainHalo = Glow(width * 2.3f, width * 2.3f));
        Halos.ScaleTo(0.94f, 0.5f).Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Yoyo);

        Image Plate(float rim) => new Image("ui/plate").Sized(frameWidth + rim, frameHeight + rim);
    }

    public GeneralCard Card { get; }

    /// <summary>The board lays these behind all of its cards, so that none shines over a neighbour.</summary>
    public Widget Halos { get; } = new();

    /// <summary>
    /// Card.Init has to come before ShowNewBanner, which reads the bug from Card.BugName.
    /// </summary>
    public void Init(BugsEnum id, int amount)
    {
        var rarity = GachaPlan.RarityOf(id);
        Card.Init(id, amount);
        (rarityText.Text, rarityText.Color) = (rarity.ToString(), Palette.Of(rarity));
        // Below Epic the halos are clear, so ShowHalo(true) on such a card shows nothing.
        mainHalo.Color = verticalHalo.Color = rarity >= GeneralRarity.Epic ? Palette.Of(rarity) : Color.Clear;
        // A tick still fading in from the last board would go on raising the alpha that is reset
        // next.
        ticking?.Kill();
        (checkMark.Active, checkMark.Alpha) = (false, 0);
        ShowNewBanner(true);
        ShowWinPrizeFx(false);
    }

    /// <summary>
    /// The shade jumps with no fade, because the spotlight may stay on a card for as little as 0.05
    /// seconds. A running fade is killed, or it would go on changing the alpha.
    /// </summary>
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

    public void ShowHalo(bool value) => Halos.Active = value;

    /// <summary>
    /// The scale is that of the whole container, not of the spotlight alone: a card of width 300
    /// grows to 318.
    /// </summary>
    public void ShowSpotlight(bool value) => (spotlight.Active, Scale) = (value, value ? SpotlightScale : 1);

    /// <summary>
    /// The profile is read only at the call, so a banner that is up stays until the next call, even
    /// if the bug becomes owned meanwhile.
    /// </summary>
    public void ShowNewBanner(bool value) =>
        newBanner.Active = value && NewUserData.Cache.GetBugLevel(Card.BugName) == NewUserData.NotOwned;

    public void ShowWinPrizeFx(bool value)
    {
        flashing?.Kill();
        winPrizeFx.Active = value;
        if (value)
        {
            sparks.Play();
            // Each half second the plate grows from 1 to 1.2 while it fades out; halfway it has
            // scale 1.1 and alpha 0.5. The loop has no end of its own, so a call with false must
            // stop it.
            flashing = new Tween(this, FadeTime, t => (winPrizeFx.Alpha, winPrizeFx.Scale) = (1 - t, 1 + 0.2f * t))
                .Looped(Tween.Forever);
        }
    }

    /// <summary>
    /// Ownership may have changed while the card was off, so the banner is decided again.
    /// </summary>
    protected override void OnEnable() => ShowNewBanner(true);

    private static Image Glow(float width, float height) => new Image("ui/glow") { Distorts = true }.Sized(width, height);

    private void FadeShade(float from, float to)
    {
        // The fade starts from the given value, wherever the shade stood, so callers name both
        // ends.
        shading?.Kill();
        Card.Shade.Alpha = from;
        shading = Card.Shade.FadeTo(to, FadeTime);
    }
}
