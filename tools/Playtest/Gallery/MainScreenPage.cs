using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Tutorial;

namespace Underleaf.Playtest;

/// <summary>The screen over the colony, with its drawers and the choice of avatar.</summary>
public sealed class MainScreenPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InColony(Profile.Mid);
        player.Wait(6);
        gallery.Add("main-screen", player);

        // Something far above the view: the arrow that points to it keeps below the balances.
        var faraway = player.App.Scenes.Root.Add(new Node().At(Camera.Main!.CanvasToWorld(new(300, 5000))));
        UIManager.I.MainGameplayUI.SetTargetIndicator(faraway);
        player.Wait(0.1);
        gallery.Add("main-target-arrow", player);
        faraway.DestroyNow();
        player.Wait(0.1);

        player.Tap("avatar");
        gallery.Add("main-avatars", player);
        player.ClosePopups();

        NewUserData.Cache.Name = $"<i>{new string('W', NameSelectUI.MaxNameLength - 3)}";
        player.Tap("settings");
        player.Tap("fewer-packs");
        player.Wait(0.5);
        gallery.Add("main-settings", player);
    }
}
