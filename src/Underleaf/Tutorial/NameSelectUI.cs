using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Tutorial;

/// <summary>Greets a new player and asks for their name.</summary>
public sealed class NameSelectUI : PopupSingleton<NameSelectUI>
{
    /// <summary>As many of the widest letters as the ranking's rows and the screen's plate show at the smallest size of text.</summary>
    public const int MaxNameLength = 10;

    private readonly InputField nameField = Kit.Field(Kit.PopupContentWidth, MaxNameLength).Named("name");

    protected override Node Build()
    {
        nameField.Submitted += _ => Submit();

        return Kit.Popup("Welcome!",
            Kit.CloseButton(HidePopup),
            Kit.Stage(420,
                Kit.Image("colony/nest-1", 380),
                Kit.Image("icons/worker-rice", 190).At(-280, -70),
                Kit.Image("icons/worker-weed", 190).At(280, -70)),
            Kit.PaperText("What shall your ants call you?", 46),
            nameField,
            Kit.Button("Let's go!", Submit).Sized(460, 150).With(new TutorialHand().At(160, -10)).Named("submit"));
    }

    protected override void LoadData()
    {
        nameField.Text = NewUserData.Cache.name;
        nameField.Focus();
    }

    private void Submit()
    {
        // Enter still reaches the field while the popup closes.
        if (IsShown)
        {
            var user = NewUserData.Load();
            user.Name = nameField.Text;
            user.Save();
            HidePopup();
        }
    }
}
