/*
 * Composes a bug portrait with a flag at its lower right corner, and sets a label supplied by the
 * caller beside or under it. Side and size are fixed at construction; Init then fills bug, name
 * and flag from a player's record and can be repeated for another player.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>A player or an opponent: their bug in a ring, their country's flag, and their name beside or under it.</summary>
public sealed class AvatarPlayer : Stack
{
    private readonly Image bugImage;
    private readonly Image flagImage;

    /// <param name="nameSide">Left, right or bottom.</param>
    public AvatarPlayer(float size, Anchor nameSide, Label name) : base(nameSide == Anchor.Bottom ? Axis.Vertical : Axis.Horizontal)
    {
        var portrait = new Widget(
            Kit.Image("ui/avatar-back", size),
            bugImage = Kit.Image(null, size * 0.72f),
            Kit.Image("ui/avatar-ring", size),
            flagImage = new Image().Sized(size * 0.42f, null).Docked(Anchor.BottomRight, -size * 0.04f));
        (txtName, name.IsPlain, Gap) = (name, true, nameSide == Anchor.Bottom ? 6 : 18);
        // The order of the children decides the side. Right and bottom share an order and differ
        // only in the axis given to the base.
        this.With(nameSide == Anchor.Left ? [name, portrait] : [portrait, name]);
    }

    public Label txtName { get; }

    /// <summary>
    /// The country becomes part of an asset path, so only lower-case ASCII letters pass. Other
    /// text, or a country without art, gives null and thus no flag.
    /// </summary>
    public static Picture? GetSpriteFlagCountry(string country) =>
        country.All(char.IsAsciiLetterLower) && Content.Exists($"art/flags/{country}.svg") ? Picture.Load($"flags/{country}") : null;

    public void Init(InfoPlayer info)
    {
        var roster = GameDesign.Bugs.bugModelData;
        // An avatarID that the roster lacks falls back to the first bug, which needs a roster that
        // is not empty.
        var bug = roster.GetValueOrDefault(info.avatarID) ?? roster.Values.First();
        txtName.Text = info.name;
        bugImage.Picture = UIData.BugUISpriteDict[bug.Bug];
        bugImage.Scale = UIData.RarityItemScale[(int)bug.Rarity];
        flagImage.Picture = GetSpriteFlagCountry(info.country);
    }
}
