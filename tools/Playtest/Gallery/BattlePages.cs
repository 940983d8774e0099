/*
 * Plays battles by scripted taps and waits, and adds a picture to the gallery at chosen moments.
 * Each page starts a colony of its own from a profile and runs as one story, so a step relies on
 * the state that the steps before it left. Fights are settled by felling ants directly, through
 * Rout or Dead, or by surrendering, and so the results pictured do not hang on how a fight would
 * have gone.
 */
using Underleaf.Battles;
using Underleaf.MainScreen;
using Underleaf.Records;

namespace Underleaf.Playtest;

/// <summary>The ranking and an arena battle, from its intro to both of its results.</summary>
public sealed class BattleArenaPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InColony(Profile.Mid);
        UIMainManager.I.ShowArenaPopup();
        player.Wait(2);
        gallery.Add("arena-ranking", player);
        player.Tap("arena-battle");
        // The waits add up: the intro is taken 1.9 s after the tap and the ready screen 2.5 s
        // later, so changing the first moves both.
        player.Wait(1.9);
        gallery.Add("arena-intro", player);
        player.Wait(2.5);
        gallery.Add("arena-ready", player);
        player.Tap("fight");
        player.Wait(4);
        gallery.Add("arena-fight", player);
        player.Tap("surrender");
        gallery.Add("arena-surrender", player);
        // Backs out of the surrender, so that the defeat comes from a fallen army and leads to the
        // revive offer, which is then turned down.
        player.Tap("cancel");
        Rout(AntBattleManager.I.allyAnts);
        player.Wait(2.4);
        gallery.Add("arena-revive", player);
        player.Tap("give-up");
        player.Wait(2.2);
        gallery.Add("arena-defeat", player);

        player.LeaveBattle();
        player.EnterArena();
        player.Tap("fight");
        Rout(AntBattleManager.I.enemyAnts);
        player.Wait(4);
        gallery.Add("arena-victory", player);
    }

    /// <summary>
    /// Walks a copy of the list, so that a death which takes an ant out of the side cannot break
    /// the loop.
    /// </summary>
    internal static void Rout(Side side) => side.Ants.ToList().ForEach(ant => ant.Dead());
}

/// <summary>The largest armies: a late colony against a streak's opponent, under thunder.</summary>
public sealed class BattleCrowdPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InColony(Profile.Late, () =>
        {
            // Set and saved in the callback given to InColony, so that the opponent met in
            // EnterArena is the one for a streak of 4.
            NewUserData.Cache.winStreak = 4;
            NewUserData.Cache.Save();
        });
        player.EnterArena();
        player.Wait(1);
        gallery.Add("arena-crowd-ready", player);
        player.Tap("fight");
        player.Tap("speed");
        player.Wait(1.5);
        gallery.Add("arena-crowd", player);
        player.Tap("thunder");
        gallery.Add("arena-thunder", player);
    }
}

/// <summary>An enemy attack: offered, lapsed, won and lost.</summary>
public sealed class BattleDefencePage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        // Deletes the stored attack data, so that the announcement does not depend on what the
        // profile holds.
        var player = Player.InColony(Profile.Mid, () => UnderAttackDatas.Delete());
        player.Wait(1);
        gallery.Add("defence-announced", player);
        UnderAttackController.I.BtnShowUnderAttackPopup();
        player.Wait(1);
        gallery.Add("defence-offer", player);
        // Leaves the offer unanswered while the clock jumps five minutes, which brings the
        // penalty. The wait then gives the game frames in which to show it.
        player.Clock.Jump(TimeSpan.FromMinutes(5));
        player.Wait(1.5);
        gallery.Add("defence-penalty", player);
        player.Tap("ok");

        player.Clock.Jump(TimeSpan.FromMinutes(3));
        // Waits for the words themselves, since the jump only brings the next attack near.
        player.Until("Under attack!");
        player.Wait(0.5);
        player.Tap("defend");
        player.Wait(1.9);
        gallery.Add("defence-intro", player);
        player.Wait(2.5);
        gallery.Add("defence-ready", player);
        player.Tap("fight");
        BattleArenaPage.Rout(AntBattleManager.I.enemyAnts);
        player.Wait(3);
        gallery.Add("defence-victory", player);
        player.LeaveBattle();

        player.Clock.Jump(TimeSpan.FromMinutes(6));
        player.Until("Under attack!");
        player.Wait(0.5);
        player.Tap("defend");
        player.TapWhenReady("fight");
        player.Tap("surrender");
        player.Tap("confirm-surrender");
        player.Wait(1.2);
        gallery.Add("defence-defeat", player);
        player.LeaveBattle("return");

        // Needs the main screen back, as LeaveBattle leaves it: Find's result is used without a
        // null check.
        App.Current.Scenes.Root.Find<UIMainManager>()!.Add(new UnderAttackManager()).Noti();
        player.Wait(0.5);
        gallery.Add("defence-older-panel", player);
    }
}

/// <summary>A rare bug's card, the fight against it and the result.</summary>
public sealed class BattleRaidPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InColony(Profile.Mid);
        player.Console("Invasion");
        player.Wait(0.5);
        gallery.Add("raid-card", player);
        player.Tap("raid-later");
        player.Wait(3);
        gallery.Add("raid-waiting", player);
        // Putting the card off keeps the raid open, so it can be reopened here and fought.
        RareBugAttackManager.I.OpenStatPopup();
        player.TapWhenReady("raid-attack");
        player.Wait(4);
        gallery.Add("raid-fight", player);
        RareBugAttackManager.I.AttackRareBug!.Dead();
        player.Wait(1.5);
        gallery.Add("raid-victory", player);
    }
}
