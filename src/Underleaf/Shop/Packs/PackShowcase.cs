using Underleaf.UiKit;

namespace Underleaf.Shopping;

/// <summary>The body of a popup that offers a pack: its picture and its bug's card on a stage, over its contents.</summary>
public sealed class PackShowcase : Stack
{
    private readonly BugCard card = new BugCard(width: 310).At(195, 6).Turned(-7);
    private readonly PackItems items = new();

    public PackShowcase(Picture picture) : base(Axis.Vertical)
    {
        Gap = 28;
        Stage = Add(Kit.Stage(560, Kit.Image(picture, 400).At(-170, -20), card));
        Add(items);
    }

    /// <summary>The window, for a sticker.</summary>
    public Widget Stage { get; }

    public void Show(PackContents contents)
    {
        items.Show(contents);
        card.Active = contents.HasCards;
        if (contents.HasCards)
        {
            card.Show(contents.Bug);
        }
    }
}
