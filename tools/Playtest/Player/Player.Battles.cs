using Underleaf.Colony;
using Underleaf.MainScreen;

namespace Underleaf.Playtest;

public sealed partial class Player
{
    /// <summary>Goes from the colony through the ranking to an arena battle, as far as its Fight button.</summary>
    public void EnterArena()
    {
        UIMainManager.I.ShowArenaPopup();
        TapWhenReady("arena-battle");
        Until(() => CanTap("fight"));
    }

    /// <summary>Takes a result's plain way out, and waits behind any ad and the curtain for the colony.</summary>
    public void LeaveBattle(string button = "claim")
    {
        TapWhenReady(button);
        WaitForColony();
    }

    public void WaitForColony()
    {
        DismissAds();
        Until(() => GameManager.Instance.GameMode == GameMode.Main);
        Wait(1.2);
    }
}
