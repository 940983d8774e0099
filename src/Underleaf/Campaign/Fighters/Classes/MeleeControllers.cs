using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Fights like any bug. What sets it apart is that the others like to pick on it.</summary>
public class TankerController(BugBody body) : BugController(body);

/// <summary>Now and then goes past the front line for an archer.</summary>
public class AssassinController(BugBody body) : BugController(body)
{
    private const float ArcherRatio = 0.3f;

    public override Fighter? GetTarget() => Targeting.Pick(currentAttackingTeams, BugClass.Archer, ArcherRatio, GeneralRatio);
}

/// <summary>Her bite flashes at the edge of her body.</summary>
public sealed class IceQueenController(BugBody body) : BugController(body)
{
    protected override void SpawnAttackFx(Fighter target) => ShowAttackFx(Position + BugTransform.Up * BugRange);
}

/// <summary>Slips into the fight half seen, though it can be attacked all the same.</summary>
public sealed class CampiController(BugBody body) : AssassinController(body)
{
    private const float StealthTime = 3;

    public override void StartBattle()
    {
        base.StartBattle();
        bugSpriteTF.Alpha = 0.5f;
        this.CallWithDelay(() => bugSpriteTF.Alpha = 1, StealthTime);
    }
}
