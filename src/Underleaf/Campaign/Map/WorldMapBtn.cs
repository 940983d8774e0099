using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>One land on the world map. It is locked until told otherwise.</summary>
public sealed class WorldMapBtn : Button
{
    private readonly Image island;
    private readonly Image hereIcon = Kit.Image("campaign/marker", 170).At(0, 170).Hidden();
    private readonly Image passIcon = Kit.Image("icons/check", 130).At(190, -110).Hidden();
    private readonly Widget tagLock = new(new Image("campaign/cloud").At(0, -10), Kit.Image("icons/lock", 130).At(0, -10));
    private readonly TutorialHand hand = new TutorialHand().Hidden();
    private readonly Ribbon ribbonIcon;

    public WorldMapBtn(Land land)
    {
        var last = land.Number * WorldMapManagerSO.StagesPerMap;
        var stages = Kit.Text($"Stages {last - WorldMapManagerSO.StagesPerMap + 1}-{last}", 36).At(0, -284);
        island = new Image(land.Island).Tinted(Color.Hex(0xA8B0C8));
        ribbonIcon = Kit.Ribbon(land.Name, "ui/ribbon-grey").Sized(760, null).Scaled(0.68f).At(0, -214);
        // Narrower than its island, so that the zigzag of lands never puts two of them under one thumb.
        this.Sized(320, 500).Named($"land-{land.Number}").With(island, ribbonIcon, stages, tagLock, passIcon, hereIcon, hand);
        hereIcon.MoveLocalYTo(210, 0.6f).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopMode.Yoyo);
        Interactable = false;
    }

    /// <summary>Lifts the land out of the tutorial's mask and points at it.</summary>
    public bool IsTaught
    {
        get => Raised;
        set => Raised = hand.Active = value;
    }

    /// <summary>Marks the land in which the player is.</summary>
    public void DoActiveBtn() => Unlock(isCurrent: true);

    public void OnMapClear() => Unlock(isCurrent: false);

    private void Unlock(bool isCurrent)
    {
        (tagLock.Active, island.Color) = (false, Color.White);
        (Interactable, hereIcon.Active, passIcon.Active) = (isCurrent, isCurrent, !isCurrent);
        ribbonIcon.Picture = isCurrent ? "ui/ribbon-gold" : "ui/ribbon-green";
    }
}
