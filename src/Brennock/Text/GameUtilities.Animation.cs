namespace Brennock;

public static partial class GameUtilities
{
    /// <summary>
    /// Counts a label from one number to another over some game time. Stopping leaves the count where it stands.
    /// </summary>
    public static DisposableCoroutine AnimateNumber(this Node t, Label text, long beginNum, long endNum, float duration) =>
        new(t.StartRoutine(Count(text, beginNum, endNum, duration)));

    private static IEnumerator<Wait> Count(Label text, long beginNum, long endNum, float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            text.Text = ((long)(beginNum + (endNum - beginNum) * (double)(elapsed / duration))).ToString();
            yield return Wait.Frame;
        }

        text.Text = endNum.ToString();
    }
}
