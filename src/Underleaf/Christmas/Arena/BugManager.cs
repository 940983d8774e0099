using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Christmas;

/// <summary>Makes the player's bug and the fifteen computer bugs, named after opponents, and starts and ends them together.</summary>
public sealed class BugManager : Node
{
    public const string NoFreeSpot = "Unable to find a free spot! :'(";

    private const int MAX_ATTEMPTS = 40;

    private readonly List<Vector2> spots = [];

    /// <summary>Every bug of the run, the player's included.</summary>
    public List<BugBase> AIBugs { get; } = [];

    /// <summary>The opponents who lend the computer bugs their names.</summary>
    public List<int> idNameBugs { get; } = [];

    public PlayerController? Player { get; private set; }

    /// <summary>The player's bug has died.</summary>
    public event Action? onLoseGame;

    public Vector2 PlayerPos => Player.Exists() ? Player.Position : Vector2.Zero;

    public void InitTrain()
    {
        InitMyTrain();
        InitAIBug();
    }

    public void InitMyTrain()
    {
        var player = Player = Add(new PlayerController { Name = "MyTrain" });
        player.BugPool = Add(new BugPool(ArenaDesign.StartingMinions));
        player.variableJoystick = GameIOManager.Instance.variableJoystick;
        player.Setup(player.Position);
        player.onLoseGame -= OnEndGame;
        player.onLoseGame += OnEndGame;
        player.BugName = NewUserData.Cache.Name;
        GameIOManager.Instance.UIManager.UpdateScoreLeaderboard(player);
        AIBugs.Add(player);
        CameraFollow.Instance.target = player;
    }

    /// <summary>Spreads the computer bugs over the spawn disc, a little apart, each facing the middle.</summary>
    public void InitAIBug()
    {
        idNameBugs.Clear();
        idNameBugs.AddRange(InfoPlayerDatas.Cache.arrOtherPlayerId.OrderBy(_ => Rng.Value).Take(ArenaDesign.AIBugCount));
        var center = Position;
        for (var i = 0; i < ArenaDesign.AIBugCount; i++)
        {
            var spot = FreeSpot(center);
            var name = InfoPlayerSheet.Get(idNameBugs[i]).name;
            var bug = Add(new BugAI { Name = $"AITrain ({name})", BugName = name });
            bug.Position = spot;
            bug.BugTransform.Up = center - spot;
            bug.BugPool = Add(new BugPool(ArenaDesign.StartingMinions));
            bug.Setup(Position);
            GameIOManager.Instance.UIManager.UpdateScoreLeaderboard(bug);
            AIBugs.Add(bug);
            spots.Add(spot);
        }
    }

    public void StartBattle()
    {
        foreach (var bug in AIBugs)
        {
            bug.StartBattle();
        }
    }

    public void EndGame()
    {
        foreach (var bug in AIBugs)
        {
            bug.EndGame();
        }
    }

    private void OnEndGame() => onLoseGame?.Invoke();

    /// <summary>
    /// A spot on the disc, drawn again while it lies near an earlier one, unless all the earlier ones are near: then no
    /// spot could be farther from them.
    /// </summary>
    private Vector2 FreeSpot(Vector2 center)
    {
        for (var attempt = 1; attempt < MAX_ATTEMPTS; attempt++)
        {
            var z = Rng.Range(-1f, 1f);
            var spot = center + ArenaDesign.BugSpawnRadius * MathF.Sqrt(1 - z * z) * Rng.Direction;
            var isNear = spots.Exists(other => Vector2.Distance(other, spot) < ArenaDesign.BugSpawnSpacing);
            var isAnyFar = spots.Exists(other => Vector2.Distance(other, spot) >= ArenaDesign.BugSpawnSpacing);
            if (!(isNear && isAnyFar))
            {
                return spot;
            }
        }

        throw new InvalidOperationException(NoFreeSpot);
    }
}
