using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.UiKit;

/// <summary>A player's bug in a gold ring. The main player's follows the profile by itself.</summary>
public sealed class Avatar : Widget
{
    private readonly Image bugImage;
    private readonly Label? nameText;
    private readonly bool isMainPlayer;

    /// <param name="nameText">Where the main player's name is written; the caller places it.</param>
    public Avatar(float size, bool isMainPlayer = false, Label? nameText = null)
    {
        (this.isMainPlayer, this.nameText) = (isMainPlayer, nameText);
        nameText?.IsPlain = true;
        bugImage = Kit.Image(null, size * 0.72f);
        this.Sized(size).With(Kit.Image("ui/avatar-back", size), bugImage, Kit.Image("ui/avatar-ring", size));
        if (isMainPlayer)
        {
            this.Listen<BugsEnum>(EventID.OnAvatarChange, SetAvatar);
            this.Listen(EventID.OnNameUpdate, SetName);
        }
    }

    /// <summary>Shows a bug, or the roster's first for one that is not in it.</summary>
    public void SetAvatar(BugsEnum bug)
    {
        var roster = GameDesign.Bugs.bugModelData;
        var row = roster.GetValueOrDefault(bug) ?? roster.Values.First();
        bugImage.Picture = UIData.BugUISpriteDict[row.Bug];
        bugImage.Scale = UIData.RarityItemScale[(int)row.Rarity];
    }

    public void SetName() => nameText?.Text = NewUserData.Cache.name;

    protected override void OnEnable()
    {
        if (isMainPlayer)
        {
            SetAvatar(NewUserData.Cache.avatar);
            SetName();
        }
    }
}
