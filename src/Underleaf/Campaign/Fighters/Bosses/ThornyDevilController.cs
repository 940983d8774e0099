/*
 * Alternates a boss between fighting and standing still with its spikes out. StartBattle starts an
 * endless routine that switches state, clip and spikes every four seconds, with Open and Close
 * handling the looks. Whether the spikes node is active is the status itself, and Injured reads it
 * to decide whether to send damage back.
 */
using Underleaf.Colony;
using Underleaf.Design;

namespace Underleaf.Campaign;

public enum ThornyStatus { Normal, Spike }

/// <summary>By turns it fights, and stands bristling, when most of every hit comes back on whoever dealt it.</summary>
public sealed class ThornyDevilController : BugController
{
    private const float NormalStateTime = 4;
    private const float SpikeStateTime = 4;
    private const float OpeningTime = 0.3f;
    private const float ReflectedShare = 0.75f;

    private static readonly PoolTemplate<AttackFx> PrickFxPrefab = new(() => new(new("effects/spikes")
    {
        Burst = 1,
        Lifetime = (0.4f, 0.4f),
        Width = (0.65f, 0.65f),
        EndScale = 1.7f,
    }));

    private readonly Node spikes;

    public ThornyDevilController(BugBody body) : base(body) =>
        spikes = Add(new Node(new Sprite("effects/spikes") { Width = 12.5f, Order = 12 })).Hidden();

    /// <summary>
    /// Derived from the node, so showing or hiding the spikes is what turns the reflection on or
    /// off.
    /// </summary>
    public ThornyStatus status => spikes.Active ? ThornyStatus.Spike : ThornyStatus.Normal;

    public override void Setup(BugModel data)
    {
        base.Setup(data);
        Close();
    }

    public override void StartBattle()
    {
        base.StartBattle();
        StartRoutine(ChangeStatusCoroutine());
    }

    public override bool Injured(Fighter source, float damage)
    {
        // Settled before the base call, because that may kill this bug, and a fatal hit is still
        // to be answered.
        var reflects = !IsDead && status == ThornyStatus.Spike && source != this && !source.IsDead;
        var killed = base.Injured(source, damage);
        if (reflects)
        {
            AttackFx.Show(source.Position, source.BugRange, template: PrickFxPrefab);
            // The attacker is named as its own source. A hit of 100 sends back 75, and if the
            // attacker is a bristling devil too, its source != this test fails and the damage does
            // not bounce on.
            source.Injured(source, damage * ReflectedShare);
        }

        return killed;
    }

    private IEnumerator<Wait> ChangeStatusCoroutine()
    {
        while (true)
        {
            yield return Wait.Seconds(NormalStateTime);
            ChangeState(stateController.idleState);
            bugAnimationController.PlayClip("transform", loop: true);
            // Reflection begins here, 0.3 seconds before Open enlarges the spikes. The scale is
            // reset because the last round left it at 2.
            spikes.Scaled(1).Active = true;
            this.CallWithDelay(Open, OpeningTime);

            // Counted from the moment the spikes appear, so the opening delay falls within these 4
            // seconds.
            yield return Wait.Seconds(SpikeStateTime);
            ChangeState(stateController.detectState);
            Close();
        }
    }

    private void Open()
    {
        Announce("Thorns!");
        spikes.ScaleTo(2, 0.15f).Eased(Ease.OutBack);
        bugAnimationController.SkeletalAnimation.Skin = "open";
    }

    private void Close()
    {
        spikes.Active = false;
        bugAnimationController.SkeletalAnimation.Skin = "close";
    }
}
