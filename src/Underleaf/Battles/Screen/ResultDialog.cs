using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>The frame that every fight's result shares: an emblem over a ribbon that says how it went.</summary>
public abstract class ResultDialog : Dialog
{
    private const float EmblemRoom = 400;

    private readonly Ribbon heading = Kit.Ribbon("");
    private readonly Image emblem = new Image().Sized(560, null);
    private readonly LightEffect lightEffect = new(1300);
    private readonly Label rankText = Kit.Text("", 76);
    private readonly Label trophyChange = Kit.Text("", 52);

    /// <summary>Lays out the panel. Call it once, from the constructor.</summary>
    protected void Frame(params ReadOnlySpan<Node> content) => Panel.Add(Kit.Column(
        new Widget(lightEffect, emblem).Sized(null, EmblemRoom),
        Kit.Popup(heading, content)).Spaced(40));

    /// <summary>The line in which <see cref="AnimateRankNum"/> counts.</summary>
    protected Stack TrophyLine() => Kit.Row(Kit.Image(Icon.Trophy, 110), rankText, trophyChange).Spaced(20);

    protected void Open(bool isWin)
    {
        (heading.Label.Text, heading.Picture, emblem.Picture) = isWin
            ? ("Victory", "ui/ribbon-gold", "ui/banner-victory")
            : ("Defeat", "ui/ribbon-grey", "ui/banner-defeat");
        lightEffect.Active = isWin;
        Active = true;
    }

    /// <summary>Counts from the trophies before the fight to those of the profile.</summary>
    protected void AnimateRankNum(long oldTrophy)
    {
        var trophy = NewUserData.Cache.trophy;
        trophyChange.Text = trophy == oldTrophy ? "" : $"{trophy - oldTrophy:+0;-0}";
        trophyChange.Color = trophy > oldTrophy ? Palette.Green : Palette.LightRed;
        this.AnimateNumber(rankText, oldTrophy, trophy, 1);
        rankText.Scaled(1).PunchScale(0.25f, 0.5f);
    }
}
