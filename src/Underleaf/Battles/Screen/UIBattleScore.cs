using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>A tug of war between two sides: blue from the left, red from the right, crossed swords where they meet.</summary>
public sealed class UIBattleScore : Widget
{
    private const float Span = 600;
    private const float Rim = 9;

    /// <summary>How near the ends the swords may go: no nearer than the head counts written there.</summary>
    private const float SwordsReach = Span / 2 - 130;

    private readonly Image barPlayer1 = new Image("ui/bar-blue").Filling(Rim);
    private readonly Image barPlayer2 = new Image("ui/bar-red") { LocalScale = new(-1, 1) }.Filling(Rim);
    private readonly Label txtScoreP1 = Kit.Text("", 44).Docked(Anchor.Left, 34, 2);
    private readonly Label txtScoreP2 = Kit.Text("", 44).Docked(Anchor.Right, 34, 2);
    private readonly Image transPoint = Kit.Image("icons/swords", 96).Docked(Anchor.Center);

    public UIBattleScore() => this.Sized(Span + 2 * Rim, 76)
        .With(Kit.Background("ui/bar-track"), barPlayer1, barPlayer2, transPoint, txtScoreP1, txtScoreP2);

    /// <summary>The first side's share of the bar; half when neither side has anything.</summary>
    public static float Split(float p1, float p2) => p1 + p2 > 0 ? p1 / (p1 + p2) : 0.5f;

    /// <summary>Splits the bar by two scores and writes two head counts on it.</summary>
    public void SetUI(float p1, float p2, int p1AntNum, int p2AntNum)
    {
        var split = Split(p1, p2);
        Log.Info($"UIBattleScore {p1} {p2} {split}");
        SetScore(p1AntNum, p2AntNum, split);
    }

    /// <summary>Writes two head counts and splits the bar between the two sides by a share, without a word to the console.</summary>
    public void SetScore(int p1AntNum, int p2AntNum, float p1Share)
    {
        (txtScoreP1.Text, txtScoreP2.Text) = ($"{p1AntNum}", $"{p2AntNum}");
        SetFill(p1Share);
    }

    public void SetFill(float p1)
    {
        (barPlayer1.FillAmount, barPlayer2.FillAmount) = (p1, 1 - p1);
        transPoint.At(Math.Clamp(Span * (p1 - 0.5f), -SwordsReach, SwordsReach), 0);
    }
}
