using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Bursts into two smaller slimes when it dies.</summary>
public sealed class SlimeController(BugBody body) : FaceOnBoss(body)
{
    private const float SUBSLIME_HP_RATIO = 0.3f;
    private const float SUBSLIME_ATK_RATIO = 0.35f;
    private const float SplitTime = 0.5f;

    private static readonly BugBody Offspring =
        new("bosses/slime-small", AnimationType.Skeletal, Length: 9.5f, Radius: 3.8f, BugBody.GeneralOrder);

    private static readonly ImmutableArray<Vector2> OffspringPlaces = [new(-6, 1), new(6, 1)];

    private static readonly ParticleStyle Splat = new("effects/slime-splat") { Burst = 1, Lifetime = (3, 3), Width = (3, 3) };

    private static readonly ParticleStyle Drops = new("effects/slime-drop")
    {
        Burst = 16,
        Lifetime = (0.5f, 0.8f),
        Speed = (4, 7),
        Width = (0.25f, 0.5f),
    };

    public override void Dead()
    {
        if (IsDead)
        {
            return;
        }

        Burst();

        // The offspring join the team before their parent leaves it, so that the battle does not end in between.
        foreach (var place in Body.IsBoss ? OffspringPlaces : [])
        {
            ActivateSlimeFragment(Position + place);
        }

        base.Dead();
    }

    protected override void SpawnAttackFx(Fighter target) => ShowAttackFx(target.Position);

    /// <summary>A dead bug is gone at once, so it is a stand-in that collapses.</summary>
    private void Burst()
    {
        var figure = new Skeleton(Body.Rig) { Width = Body.Length / BugRange, Order = BugBody.BossOrder }.Turned(180);
        var splat = new Particles(Splat) { Order = 6 };
        var drops = new Particles(Drops) { Order = 40 };
        var remains = App.Current.Scenes.Root.Add(new Node(splat, figure, drops).At(Position).Scaled(BugRange));
        figure.Play("transform");
        splat.Play();
        drops.Play();
        splat.Stopped += remains.Destroy;
    }

    private void ActivateSlimeFragment(Vector2 position)
    {
        var slime = GenerateSlimeFragment(position);
        campaignData.EnemyTeams.Add(App.Current.Scenes.Root.Add(slime));
        slime.bugAnimationController.PlayClip("split");
        slime.Delay(SplitTime, slime.StartBattle);
    }

    /// <summary>A smaller slime, set up against this one's enemies and not yet on the field.</summary>
    private SlimeController GenerateSlimeFragment(Vector2 position)
    {
        var slime = new SlimeController(Offspring).Named($"Sub {Name} iSlime").At(position);
        slime.Setup(BugData with { HP = BugData.HP * SUBSLIME_HP_RATIO, Damage = BugData.Damage * SUBSLIME_ATK_RATIO });
        slime.JoinSide(isEnemy: true);
        slime.SetupEnemyData(campaignData.AllyTeams);
        slime.SetupAllyData(campaignData.EnemyTeams);
        return slime;
    }
}
