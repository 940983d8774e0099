using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Colony;

/// <summary>Puts every bug on the colony's map and takes it off again. Workers are many, so they are kept and reused.</summary>
public sealed partial class AntManager : Singleton<AntManager>
{
    /// <summary>How far from its spawn point a member of an army may stand.</summary>
    public const float ArmyRadius = 5;

    private const float ColonyRadius = 15;

    private static readonly ImmutableArray<ResourceType> Resources = [ResourceType.Rice, ResourceType.Weed];

    private readonly Node antParent = new();
    private readonly List<Ant> antList = [];
    private readonly Stack<WorkerAnt> workerAntPool = [];
    private readonly int[] workersSpawned = new int[Resources.Length];

    public AntManager()
    {
        Add(antParent);
        this.Listen<BugsEnum>(EventID.OnUpdateGeneralLevel, SpawnFirstLevelAnt);
    }

    public static AntManager Instance => I;

    /// <summary>Every bug spawned since the map was cleared, dead ones included.</summary>
    public IReadOnlyList<Ant> AntList => antList;

    private static bool IsInColony => GameManager.Instance.GameMode == GameMode.Main;
    private static Vector2 NestPosition => GameManager.Instance.Nest.Position;

    /// <summary>One worker, somewhere round a point.</summary>
    public WorkerAnt SpawnAnt(AntType type, ResourceType resourceType, Vector2 spawnPoint)
    {
        var worker = workerAntPool.TryPop(out var idle) ? idle : antParent.Add(new WorkerAnt());
        worker.Active = true;
        Place(worker, spawnPoint, Rng.InsideUnitCircle * (IsInColony ? ColonyRadius : ArmyRadius));
        if (resourceType != ResourceType.Null)
        {
            worker.NestID = workersSpawned[(int)resourceType]++;
        }

        worker.Init(type, resourceType);
        SpawnFx.Show(worker.Position);
        return worker;
    }

    /// <summary>One general bug within a radius of a point. At home, the player's own stand clear of the nest.</summary>
    public GeneralAnt SpawnBug(Bugs bug, AntType type, Vector2 spawnPoint, float radius = ArmyRadius)
    {
        var general = antParent.Add(GeneralAnt.Create(bug.bugEnum));
        var isAtHome = type == AntType.General && IsInColony;
        Place(general, spawnPoint, isAtHome ? Rng.Direction * Rng.Range(20f, 22f) : Rng.InsideUnitCircle * radius);
        general.InitBug(type, bug);
        return general;
    }

    /// <summary>The player's whole colony round a point: workers first, then every bug owned.</summary>
    public List<Ant> SpawnAllAnts(Vector2 spawnPoint)
    {
        var first = antList.Count;
        foreach (var resource in Resources)
        {
            SpawnWorkers(IsInColony ? resource : ResourceType.Null, GetAnAmount(resource), spawnPoint);
        }

        foreach (var (bug, level) in NewUserData.Cache.BugLevels.Where(entry => entry.Value >= 1))
        {
            SpawnBug(new Bugs(bug, level), AntType.General, spawnPoint);
        }

        return antList[first..];
    }

    public void SetupMainGameplay() => SpawnAllAnts(NestPosition);

    public void DisableAllAnts()
    {
        foreach (var ant in antList)
        {
            ant.Active = false;
            if (ant is WorkerAnt worker)
            {
                workerAntPool.Push(worker);
            }
            else
            {
                ant.Destroy();
            }
        }

        antList.Clear();
        Array.Clear(workersSpawned);
    }

    /// <summary>Adds newly bred workers to the profile and to the map.</summary>
    public void UpdateAnt(ResourceType resourceType, int antNumber)
    {
        var user = NewUserData.Load();
        if (resourceType == ResourceType.Weed)
        {
            user.WeedAntNum += antNumber;
        }
        else if (resourceType == ResourceType.Rice)
        {
            user.RiceAntNum += antNumber;
        }

        user.Save();
        SpawnWorkers(resourceType, antNumber, NestPosition);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var user = NewUserData.Load();
        user.SeedBugDictionaries();
        user.Save();
    }

    private void SpawnWorkers(ResourceType resource, int count, Vector2 spawnPoint)
    {
        for (var i = 0; i < count; i++)
        {
            SpawnAnt(AntType.Worker, resource, spawnPoint);
        }
    }

    private void Place(Ant ant, Vector2 spawnPoint, Vector2 offset)
    {
        (ant.SpawnPoint, ant.Position, ant.Up) = (spawnPoint, spawnPoint + offset, Rng.Direction);
        antList.Add(ant);
    }

    private void SpawnFirstLevelAnt(BugsEnum bug)
    {
        if (NewUserData.Cache.GetBugLevel(bug) == 1)
        {
            SpawnBug(new Bugs(bug, 1), AntType.General, NestPosition);
        }
    }
}
