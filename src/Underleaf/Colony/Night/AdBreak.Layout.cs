/*
 * Builds the layers of the night and the tweens that move them. A night plays Darken, RaiseMoon,
 * RaiseSun and Brighten in that order, each picking up the alphas and positions the last one left.
 * Play remembers the running tween, so that ClearNight can stop it and put the layers back to
 * hidden and transparent, the state from which Darken starts.
 */
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Colony;

public sealed partial class AdBreak
{
    /// <summary>Over the scene's own screens and under the banner.</summary>
    private const int CanvasOrder = 50;

    private const float RiseTime = 0.3f;
    private const float FadeTime = 0.2f;

    private readonly WorldUi bgGame = Shade(WorldOrder.NestLeaves - 1);
    private readonly WorldUi bgConstruction = Shade(WorldOrder.Masks);
    private readonly Image nightBG = new Image("colony/night-vignette").Filling().Blocking();
    private readonly Image night = new("colony/moon");
    private readonly Image day = new("colony/sun");
    private readonly Label countdownTxt = Kit.Text("", 84).Sized(380, 110);
    private readonly Label message = Kit.PaperText("", 44);
    private readonly Ribbon title = Kit.Ribbon("", "ui/ribbon-blue");
    private readonly Widget nightReward;
    private Tween? playing;

    public AdBreak()
    {
        var gems = Kit.Amount(Icon.Gem, 72);
        gems.Text = $"+{GemReward}";
        nightReward = new Widget(
            Firefly(-400, 420, 30),
            Firefly(380, 560, -40),
            Firefly(-250, 720, -15),
            Firefly(330, -760, 20),
            new Widget(night, day).Scaled(1.4f).At(0, 40),
            Kit.Popup(title, message, Kit.Row(countdownTxt, Kit.Inset(gems).Sized(360, null))).At(0, -260));
        this.With(bgGame, bgConstruction, new Canvas(CanvasOrder, nightBG, nightReward));
        // The layers are built active, and IsNight reads nightBG, so without this the colony would
        // begin in a night.
        ClearNight();
    }

    private static WorldUi Shade(int order) => new(order, new ColorBox(Color.Hex(0x141B52)).Sized(20_000));

    private static Image Firefly(float x, float y, float degrees) =>
        new Image("colony/firefly").At(x, y).Turned(degrees).With(new Glimmer());

    /// <summary>
    /// The tween is kept as well as waited for, because a night can be cut short when the node is
    /// disabled.
    /// </summary>
    private Wait Play(Tween tween) => Wait.For(playing = tween);

    private void ClearNight()
    {
        // Killed before the alphas are reset, or a running fade could write over the zeros.
        playing?.Kill();
        foreach (var part in (ReadOnlySpan<Node>)[bgGame, bgConstruction, nightBG, nightReward])
        {
            (part.Active, part.Alpha) = (false, 0);
        }
    }

    private Sequence Darken(float time)
    {
        // nightBG is switched on while still transparent: IsNight holds from the first moment of
        // dusk, though the vignette fades in later, with the moon.
        bgGame.Active = bgConstruction.Active = nightBG.Active = true;
        return Together(bgGame.FadeTo(0.8f, time), bgConstruction.FadeTo(0.4f, time));
    }

    private Sequence RaiseMoon()
    {
        title.Label.Text = "Good night";
        message.Text = AdsManager.RemoveAds ? "The colony takes a short rest" : "The colony rests for a short ad break";
        (countdownTxt.Text, countdownTxt.Active) = ("", true);
        (nightReward.Active, night.At(0, 0).Alpha, day.At(0, 0).Alpha) = (true, 1, 0);
        // The moon sets off when the vignette is done, so the whole takes 0.2 + 0.3 = 0.5 seconds.
        // Both discs were put back to the middle above, since the last dawn left the sun at 280.
        return Together(
            nightBG.FadeTo(0.9f, FadeTime),
            nightReward.FadeTo(1, RiseTime),
            night.MoveLocalYTo(300, RiseTime).Delayed(FadeTime));
    }

    private Sequence RaiseSun()
    {
        (title.Label.Text, message.Text) = ("Good morning", "The night has left you a gift");
        return Together(
            night.MoveLocalYTo(0, RiseTime),
            night.FadeTo(0, RiseTime),
            day.FadeTo(1, RiseTime),
            day.MoveLocalYTo(280, RiseTime));
    }

    /// <summary>
    /// The card and vignette are gone after 0.2 seconds while the shades take a full second.
    /// Nothing is deactivated here; ClearNight does that after the gems are paid.
    /// </summary>
    private Sequence Brighten() =>
        Together(bgGame.FadeTo(0, 1), bgConstruction.FadeTo(0, 1), nightReward.FadeTo(0, FadeTime), nightBG.FadeTo(0, FadeTime));

    private Sequence Together(params ReadOnlySpan<Tween> tweens)
    {
        var all = new Sequence(this);
        foreach (var tween in tweens)
        {
            all.Join(tween.Eased(Ease.Linear));
        }

        return all;
    }

    /// <summary>Lets its parent glow and dim, each at its own moment.</summary>
    private sealed class Glimmer : Node
    {
        /// <summary>
        /// Alpha swings between 0.4 and 1 about every 2.1 seconds (2π / 3). The parent's X shifts
        /// the phase, which keeps the fireflies out of step.
        /// </summary>
        protected override void OnUpdate() =>
            Parent!.Alpha = 0.7f + 0.3f * (float)Math.Sin(3 * Time.Game + Parent.LocalPosition.X);
    }
}
