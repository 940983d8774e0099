using Underleaf.DevTools;
using Underleaf.Services;
using Underleaf.Shopping;
using Underleaf.UiKit;

namespace Underleaf.Playtest;

public sealed partial class Player
{
    /// <summary>Waits until the loading screen and any ad after it have gone.</summary>
    public void WaitForLoading()
    {
        Wait(0.5);
        Until(() => !GameSceneManager.I.LoadingManager.IsCovering || CanTap("close-ad"), 20, "the end of loading");
        DismissAds();
        Wait(Settle);
    }

    /// <summary>Sits through a rewarded ad and closes it.</summary>
    public void WatchAd()
    {
        Until(() => Time.Suspended, 2, "an ad");
        Until(() => CanTap("finish-ad"), 4, "the end of the ad");
        Tap("close-ad");
    }

    /// <summary>Closes a full-screen ad if one is up.</summary>
    public void DismissAds()
    {
        if (Time.Suspended)
        {
            TapWhenReady("close-ad");
        }
    }

    /// <summary>Closes popups, and the ads that follow them, until none with a cross is left.</summary>
    public void ClosePopups()
    {
        for (DismissAds(); CanTap("close"); DismissAds())
        {
            Tap("close");
        }

        // The gem offer shows itself after two minutes, behind the other popups, and has no cross.
        if (GemPackPopup.Live is { IsShown: true } offer && Reach(offer.Find<TextButton>()!) is not null)
        {
            TapWhenReady("no-thanks");
            DismissAds();
        }
    }

    /// <summary>Types a command into the developer console, and returns its answer.</summary>
    public string Console(string line)
    {
        Press(Key.Backquote);
        Type(line);
        Press(Key.Enter);
        Press(Key.Backquote);
        return DebugConsole.I.LastAnswer;
    }
}
