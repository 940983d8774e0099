/*
 * Draws a bug as an avatar choice and saves the choice to the user record. Select only writes the
 * record; ChangeBG redraws the mark and frame, on OnAvatarChange and on enabling. OnEnable also
 * checks ownership, which is a level above 0.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.MainScreen;

/// <summary>A bug that can be chosen as avatar once it is owned; until then it is a silhouette.</summary>
public sealed class AvatarItem : Button
{
    public const float Side = 192;

    private readonly BugsEnum id;
    private readonly Image bgImage = new Image().Filling();
    private readonly Image bugImage;
    private readonly Image chosenMark = Kit.Image("icons/check", 68).Docked(Anchor.BottomRight, -4, -4);

    public AvatarItem(BugsEnum id)
    {
        this.id = id;
        var rarity = GameDesign.Bugs.GetBugModel(id).Rarity;
        // The picture is 192 × 0.84, about 161, before the rarity's scale.
        bugImage = Kit.Image(UIData.BugUISpriteDict[id], Side * 0.84f).Scaled(UIData.RarityItemScale[(int)rarity]);
        this.Sized(Side).With(bgImage, bugImage, chosenMark).Named($"avatar-{id}").OnClick(Select);
        this.Listen(EventID.OnAvatarChange, ChangeBG);
    }

    /// <summary>
    /// Black hides the bug's colours but keeps its shape, and the item stops reacting to presses.
    /// </summary>
    public void SetInteractable(bool value) => (Interactable, bugImage.Color) = (value, value ? Color.White : Color.Black);

    public void Select()
    {
        var user = NewUserData.Load();
        user.Avatar = id;
        user.Save();
    }

    public void ChangeBG()
    {
        chosenMark.Active = NewUserData.Cache.avatar == id;
        bgImage.Picture = chosenMark.Active ? "ui/inset-gold" : "ui/inset";
    }

    protected override void OnEnable()
    {
        SetInteractable(NewUserData.Cache.GetBugLevel(id) > 0);
        ChangeBG();
    }
}
