using Underleaf.MainScreen;
using Underleaf.Services;

namespace Underleaf.Christmas;

/// <summary>
/// The arena's screen: the start button, the clock, the player's level bar, the joystick, the live leaderboard and the
/// pause, from which the player may leave without a result.
/// </summary>
public sealed partial class UIManager : Node
{
    /// <summary>From this second on the joystick floats, whether or not the score has changed.</summary>
    private const int FloatingFrom = 80;

    private const int MaxShownSeconds = 90;
    private const float JoystickAlpha = 0.3f;

    private static readonly ImmutableArray<string> Seconds = [.. Enumerable.Range(0, MaxShownSeconds + 1).Select(second => second.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    private readonly Node labelContainer;
    private readonly Leaderboard leaderboard = new();
    private Routine? clock;

    /// <param name="labelContainer">Where the bugs' level labels go: in the world, over the bugs.</param>
    public UIManager(Node labelContainer, int timeCounter = ArenaDesign.RunSeconds)
    {
        (this.labelContainer, this.timeCounter) = (labelContainer, timeCounter);
        Build();
        ShowTime(timeCounter - 1);
    }

    /// <summary>Seconds left on the clock.</summary>
    public int timeCounter { get; private set; }

    /// <summary>0 before the start, 1 after it, 2 once the run's score has first changed.</summary>
    public int clickCount { get; private set; }

    public List<LeaderboardUnit> leaderboardBugs => leaderboard.leaderboardBugs;

    private static GameIOManager Game => GameIOManager.Instance;

    public LevelLabel CreateLabelLevel() => labelContainer.Add(new LevelLabel());

    public void StartGame()
    {
        startBtn.Active = false;
        SurrenderBtn.Active = true;
        variableJoystickCanvas.Alpha = JoystickAlpha;
        variableJoystick.Interactable = true;
        variableJoystick.Mode = JoystickMode.Fixed;
        clickCount = 1;
        process.MaxValue = BugBase.ExpPerLevel;
        clock = StartRoutine(PlayTimer());
    }

    public void StopCountTime() => clock?.Stop();

    /// <summary>The run's score has changed: the level bar follows, and the joystick floats from now on.</summary>
    public void UpgradeScore()
    {
        if (clickCount == 1)
        {
            variableJoystick.Mode = JoystickMode.Floating;
            clickCount = 2;
        }

        if (Game.BugManager.Player is { } player)
        {
            process.Value = player.LevelProcess;
            PlayerLevelTxt.Text = $"Lv. {player.Level + 1}";
        }
    }

    public void UpdateScoreLeaderboard(BugBase bug)
    {
        leaderboard.Update(bug);
        DrawLeaderboard();
    }

    public int GetMyRankIdx() => Game.BugManager.Player is { } player ? leaderboard.IndexOf(player) : -1;

    public void ShowSurrender()
    {
        AudioManager.I.PlayClickBtn();
        Time.Scale = 0;
        SurrenderPopup.ShowPopup();
    }

    public void Resume()
    {
        Time.Scale = 1;
        SurrenderPopup.HidePopup();
    }

    /// <summary>Leaves the run without a result; the event popup opens again in the colony.</summary>
    public void BackToMain()
    {
        Time.Scale = 1;
        if (!GameSceneManager.I.IsSwitching)
        {
            GameSceneManager.I.LoadMainScene(static () => UIMainManager.I.ShowChristmasPopup());
        }
    }

    private IEnumerator<Wait> PlayTimer()
    {
        var second = Wait.Seconds(1);
        while (timeCounter >= 0)
        {
            if (timeCounter == FloatingFrom)
            {
                variableJoystick.Mode = JoystickMode.Floating;
            }

            timeCounter--;
            ShowTime(timeCounter);
            yield return second;
        }

        Game.PlayTimer();
    }

    private void ShowTime(int seconds) => timeLeftTxt.Text = Seconds[Math.Clamp(seconds, 0, MaxShownSeconds)];

    private void DrawLeaderboard()
    {
        var player = GetMyRankIdx();
        for (var row = 0; row < rankRows.Length; row++)
        {
            var place = leaderboard.PlaceInRow(row, rankRows.Length, player);
            if (place >= 0)
            {
                var entry = leaderboardBugs[place];
                rankRows[row].SetData(place, entry.name, entry.Score, isOwn: place == player);
            }
        }
    }
}
