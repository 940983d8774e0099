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
        // The text changes only with the number, and comes from the kept ones, so a frame of counting builds no string.
        var texts = NumberTexts.Shared;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            text.Text = texts.Of((long)(beginNum + (endNum - beginNum) * (double)(elapsed / duration)));
            yield return Wait.Frame;
        }

        text.Text = texts.Of(endNum);
    }
}
