/*
 * Draws two contact sheets, one of the kit's widgets and one of the bugs and bosses. Draw gives
 * Sheet a builder and not a finished widget, since Sheet first makes a new Player and only then
 * builds. Sheet lays the result over that player's scenes, fits it to the screen and runs a frame
 * before the gallery takes it.
 */
using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Playtest;

/// <summary>Contact sheets of the kit and of every creature.</summary>
public sealed class ArtPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        Sheet(gallery, "kit", KitPieces, 1080);
        Sheet(gallery, "roster", Roster, 2160);
    }

    private static void Sheet(Gallery gallery, string name, Func<Widget> build, int width)
    {
        var player = new Player();
        var sheet = build();
        player.App.Scenes.Root.Add(new Canvas(int.MaxValue, new ColorBox(Color.Hex(0x3E806C)).Filling(), sheet) { HidesAllBelow = true });
        // The smaller ratio wins, so the whole sheet fits with 32 units to spare on the tighter
        // axis: ratios of 0.5 and 0.8 give 0.5. A small sheet is enlarged the same way.
        sheet.Scale = Math.Min((Screen.Width - 32) / sheet.Size.X, (Screen.Height - 32) / sheet.Size.Y);
        player.Frame();
        // Multiplies before dividing, since these are integers: 1080 gives 1920 and 2160 gives
        // 3840.
        gallery.AddSheet(name, player, width, width * 16 / 9);
    }

    private static Widget KitPieces()
    {
        var bar = Kit.Bar(440);
        (bar.Value, bar.Label.Text) = (0.7f, "7/10");
        var disabled = Kit.Button("Disabled", Nothing);
        disabled.Interactable = false;
        return Kit.Column(
            Kit.Popup("Popup Title",
                Kit.CloseButton(Nothing),
                new Grid(2,
                    Kit.Button("Primary", Nothing).Sized(400, 140), Kit.Button("Secondary", Nothing, ButtonStyle.Secondary).Sized(400, 140),
                    Kit.AdButton("Free x2", Nothing).Sized(400, 140), disabled.Sized(400, 140)),
                Kit.Button("Recruit", Nothing).Showing(Kit.Price(Icon.Gem).Of(270)),
                Kit.Row(Kit.Prize(Icon.Rice).Of(12_400), Kit.Inset(Kit.Amount(Icon.Larva).Of(46), Kit.Link("No thanks", Nothing)))),
            Kit.Row(Kit.Counter(Icon.Weed).Of(8150), Kit.Counter(Icon.Trophy).Of(1820), bar, Kit.Bubble(Kit.PaperText("4/10"))),
            Kit.Toast(Kit.Image(Icon.Weed, 80), Kit.Text("Not enough weed!", 44).Tinted(Palette.Paper)),
            Kit.Row(
                Kit.Opener("icons/gift", "Daily", Nothing).With(Kit.Badge()), Kit.IconButton("icons/gear", Nothing).With(new TutorialHand()),
                Kit.Field(360), Kit.Dropdown(["Tanker Ant"], 340), new BugTile(BugsEnum.Mantis)),
            Kit.Row([.. new[] { BugsEnum.TankerAnt, BugsEnum.SpikeBeetle, BugsEnum.Spider, BugsEnum.GoldenAtlas, BugsEnum.Dryocampa }
                .Select(bug => new BugCard(bug, 250))]).Spaced(4),
            new Grid(14, [.. Picture.AllNames.Where(IsIconOrFlag).Select(name => Kit.Image(name, 84))]) { Gap = 8 })
            .Padded(0, 100, 0, 0);

        static void Nothing() { }

        // Picks by folder, so a picture added under either one joins the sheet without a change
        // here.
        static bool IsIconOrFlag(string name) => name.StartsWith("icons/") || name.StartsWith("flags/");
    }

    private static Widget Roster()
    {
        var bugs = GameDesign.Bugs.bugModelData.Values.OrderBy(bug => bug.Rarity)
            .Select(bug => Kit.Column(new BugCard(bug.Bug), InGame(bug)).Spaced(0));
        var bosses = GameDesign.Bugs.bossModelData.Values.Select(boss => Kit.Column(InGame(boss), Kit.Text(boss.Name)).Spaced(0));
        return Kit.Column(new Grid(9, [.. bugs]) { Gap = 8 }, new Grid(6, [.. bosses]));

        static Widget InGame(FighterStats fighter)
        {
            // The skeleton keeps its true length, so creatures can be compared, while its slot is
            // never under 190: a length of 120 gets 190, one of 250 gets 250.
            var length = fighter.Length * Visual.PixelsPerUnit;
            return new Widget(new Skeleton(fighter.Sprite) { Width = length }).Sized(Math.Max(length, 190));
        }
    }
}
