/*
 * Stages the versus screen before a battle. SetUI fills both banners, FlyIn brings them in from
 * opposite sides over the mask, and FlyOut sends them away and hands back the mask's fade for the
 * caller to follow. The two banners share one class and differ by the sign of their side, which
 * mirrors positions and anchors. OnUpdate swings the swords independently of those calls.
 */
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>The versus intro: both players fly in on their banners, over a pair of clashing swords.</summary>
public sealed class IntroBattleController : Singleton<IntroBattleController>
{
    private const float SlideInTime = 0.5f;
    private const float FadeTime = 0.5f;

    private readonly ColorBox introMask = new ColorBox(Color.Hex(0x170F1E, 0.9f)).Filling(-Screen.Height).Blocking();
    private readonly Banner objIntroP1 = new("ui/banner-blue", side: -1);
    private readonly Banner objIntroP2 = new("ui/banner-red", side: 1);
    private readonly Image leftSword = Sword();
    private readonly Image rightSword = Sword();
    private readonly Image versus = Kit.Image("ui/versus", 400).At(0, -30);
    private readonly Image shield = Kit.Image("icons/shield", 380).At(0, -20);
    private readonly Widget objVSBattle;

    public IntroBattleController() => Add(new Widget(
        introMask,
        objVSBattle = new Widget(new LightEffect(1300), Hinge(leftSword, -130), Hinge(rightSword, 130), versus, shield),
        objIntroP1,
        objIntroP2).Filling());

    public void SetUI(InfoPlayer p1, InfoPlayer p2)
    {
        objIntroP1.Show(p1);
        objIntroP2.Show(p2);
    }

    /// <summary>
    /// Can be replayed after FlyOut, since it restores what that call hid and the mask's alpha. A
    /// defence shows the shield in place of the versus sign.
    /// </summary>
    public void FlyIn(bool isDefence)
    {
        (objVSBattle.Active, shield.Active, versus.Active, introMask.Alpha) = (true, isDefence, !isDefence, 1);
        objIntroP1.SlideIn();
        objIntroP2.SlideIn();
    }

    /// <summary>Gives the tween with which the mask fades.</summary>
    public Tween FlyOut()
    {
        objVSBattle.Active = false;
        objIntroP1.SlideOut();
        objIntroP2.SlideOut();
        // The banners slide out over the same FadeTime, so they are gone when this tween ends.
        return introMask.FadeTo(0, FadeTime);
    }

    protected override void OnUpdate()
    {
        // The phase runs from 0 to 1 twice a second of game time, taking the angle from 42 to 28
        // degrees and back; at 0.25 s the phase is 0.5 and the angle 28. The hinges are turned,
        // not the swords, so each blade swings about its grip.
        var angle = 42 - 14 * Math.Abs(float.SinPi((float)(Time.Game * 2 % 1)));
        (leftSword.Parent!.LocalRotation, rightSword.Parent!.LocalRotation) = (-angle, angle);
    }

    private static Image Sword() => new Image("ui/sword").Sized(290, null).At(0, 225);

    /// <summary>Holds a sword by its grip, to be turned about.</summary>
    private static Widget Hinge(Image sword, float x) => new Widget(sword).At(x * 1.4f, -190);

    /// <summary>One player's strip, which comes from their side of the screen.</summary>
    private sealed class Banner : Widget
    {
        private readonly AvatarPlayer avatar;
        private readonly Amount trophies = Kit.Amount(Icon.Trophy, 48);
        private readonly int side;
        private Tween? slide;

        public Banner(Picture picture, int side)
        {
            this.side = side;
            // Outer is the edge on the player's own side: left for side -1, right for 1.
            var (outer, inner) = side < 0 ? (Anchor.Left, Anchor.Right) : (Anchor.Right, Anchor.Left);
            avatar = new(290, inner, Kit.Text("", 68).Within(480).At(0, 42));
            this.Sized(1180, 244).At(0, side * 520).With(
                Kit.Background(picture),
                avatar.Docked(outer, 250),
                trophies.Docked(outer, 556, -44));
        }

        public void Show(InfoPlayer player)
        {
            avatar.Init(player);
            trophies.Text = $"{player.trophy}";
        }

        public void SlideIn()
        {
            // Two slides at once would both write the banner's X, so the earlier one has to go
            // first.
            slide?.Kill();
            // Jumps to the start so that each entrance looks alike wherever the last slide
            // stopped. For side -1, X goes from -1200 to -150, and the punch then pushes 24
            // towards the middle.
            this.At(side * 1200, LocalPosition.Y);
            slide = new Sequence(this)
                .Append(this.MoveLocalXTo(side * 150, SlideInTime))
                .Append(this.Punch(new(-side * 24, 0), 0.5f));
        }

        public void SlideOut()
        {
            slide?.Kill();
            slide = this.MoveLocalXTo(side * 1200, FadeTime);
        }
    }
}
