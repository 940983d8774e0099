namespace Underleaf.Christmas;

/// <summary>
/// Runs the Christmas arena: sets the field up when the scene starts, starts the run at the start button, and ends it once,
/// when the player's bug dies or the clock runs out, with the result screen.
/// </summary>
public sealed class GameIOManager : Singleton<GameIOManager>
{
    public GameIOManager(UIManager screen, FinishChristmasController finish)
    {
        (UIManager, finishController) = (screen, finish);
        FoodManager = Add(new FoodManager());
        BugManager = Add(new BugManager());
    }

    public static GameIOManager Instance => I;

    public FinishChristmasController finishController { get; }
    public BugManager BugManager { get; }
    public FoodManager FoodManager { get; }
    public UIManager UIManager { get; }
    public Joystick variableJoystick => UIManager.variableJoystick;
    public bool IsStartGame { get; private set; }
    public bool IsEndGame { get; private set; }

    /// <summary>The run's score: the player's food, and 15 for each second of biting a smaller bug.</summary>
    public int ScorePlayer { get; private set; }

    public void StartBattle()
    {
        IsStartGame = true;
        BugManager.StartBattle();
        FoodManager.StartBattle();
    }

    public void UpdateScore(int points)
    {
        ScorePlayer += points;
        UIManager.UpgradeScore();
    }

    /// <summary>The player's bug has died and faded: a loss, unless the run is already over.</summary>
    public void OnLoseGame()
    {
        if (End())
        {
            UIManager.StopCountTime();
            ShowResult(isWin: false);
        }
    }

    /// <summary>
    /// The clock has run out: a win. A player whose bug has already died is only waiting for it to fade, and that run is
    /// a loss.
    /// </summary>
    public void PlayTimer()
    {
        if (BugManager.Player is { isDead: false } && End())
        {
            ShowResult(isWin: true);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
        {
            return;
        }

        FoodManager.Init();
        BugManager.InitMyTrain();
        BugManager.InitAIBug();
        BugManager.onLoseGame -= OnLoseGame;
        BugManager.onLoseGame += OnLoseGame;
    }

    private bool End()
    {
        if (IsEndGame)
        {
            return false;
        }

        IsEndGame = true;
        FoodManager.EndGame();
        BugManager.EndGame();
        return true;
    }

    private void ShowResult(bool isWin)
    {
        var player = BugManager.Player!;
        finishController.Show(isWin, ScorePlayer, player.Level + 1, UIManager.GetMyRankIdx() + 1);
    }
}
