namespace Underleaf.Services;

/// <summary>The loading screen of the start, and the curtain behind which scenes and the colony's modes change.</summary>
public sealed partial class LoadingManager : Node
{
    public const float WAIT_APP_OPEN_AD_TIME = 3;

    private float loadingRatio;
    private int shownPercent = -1;
    private Tween? fadeOut;

    /// <summary>The colony is about to be revealed, at the start or after a scene load: it switches to its main mode.</summary>
    public event Action? Finishing;

    /// <summary>The colony is in view: time to greet the player.</summary>
    public event Action? Finished;

    /// <summary>
    /// The seconds that the start's own schedule has imposed so far: the bar as it filled, its pauses, the wait for an
    /// app-open ad as it fell, and the last two seconds. Time lost to slow frames beyond that is the game's.
    /// </summary>
    public double ScheduledSeconds { get; private set; }

    /// <summary>Whether the start's loading screen has gone.</summary>
    public bool IsRevealed { get; private set; }

    /// <summary>Whether the loading screen or the curtain is up.</summary>
    public bool IsCovering => screen.Active || BlankLoadingImage.Active;

    public void UpdateRatio(float value)
    {
        loadingBar.Value = loadingRatio = Math.Clamp(value, 0, 1);
        var percent = (int)(loadingRatio * 100);
        if (percent != shownPercent)
        {
            (shownPercent, loadingBar.Label.Text) = (percent, $"{percent}%");
        }
    }

    public Tween BlankFadeIn(float time)
    {
        fadeOut?.Kill();
        (BlankLoadingImage.Alpha, BlankLoadingImage.Active) = (0, true);
        return BlankLoadingImage.FadeTo(1, time);
    }

    public Tween BlankFadeOut(float time)
    {
        fadeOut?.Kill();
        return fadeOut = BlankLoadingImage.FadeTo(0, time).Then(() => BlankLoadingImage.Active = false);
    }

    /// <summary>
    /// Lowers the curtain, runs an action behind it unless the scene has gone meanwhile, and lifts it again. What the
    /// action left behind, such as the bugs of a battle that ended, is let go while the curtain is still down, as after
    /// a scene load: the colony's modes change behind it, and a battle leaves as much as a scene.
    /// </summary>
    public void BlankLoading(Action? action, float time)
    {
        var scene = App.Current.Scenes.Root;
        BlankFadeIn(time / 2).Then(() =>
        {
            BlankFadeOut(time / 2);
            if (scene.Exists())
            {
                action?.Invoke();
                Memory.LetGoOfGarbage();
            }
        });
    }

    public void OnFinishLoading()
    {
        // For its last second the screen lets the colony be drawn behind it, so that the colony's pictures are made
        // before it is revealed rather than coming in one by one after.
        screen.HidesAllBelow = false;
        this.CallWithDelay(Reveal, 1);
        Finishing?.Invoke();
    }

    protected override void OnStart() => StartRoutine(Loading());

    /// <summary>Time alone drives the bar. At its end an app-open ad is given a moment to arrive.</summary>
    private IEnumerator<Wait> Loading()
    {
        UpdateRatio(0);
        yield return Wait.For(FillTo(0.2f, perSecond: 0.5f));
        yield return Pause(1);
        yield return Wait.For(FillTo(0.8f, perSecond: 0.8f));
        yield return Pause(1.5f);
        yield return Wait.For(FillTo(1, perSecond: 0.2f));
        var (noted, giveUpAt) = (Time.Real, Time.Real + WAIT_APP_OPEN_AD_TIME);
        while (!AdsManager.I.IsAppOpenAdAvailable && Time.Real <= giveUpAt)
        {
            yield return Wait.Frame;
        }

        // The wait for the ad, then this second and the finishing one.
        ScheduledSeconds += Time.Real - noted + 2;

        // A wait counts from the start of the frame that begins it: the compaction before it takes place within this
        // second, behind the screen, rather than after it.
        Memory.LetGoOfGarbage();
        yield return Wait.RealSeconds(1);
        OnFinishLoading();
    }

    private Wait Pause(float seconds)
    {
        ScheduledSeconds += seconds;
        return Wait.Seconds(seconds);
    }

    private IEnumerator<Wait> FillTo(float ratio, float perSecond)
    {
        while (loadingRatio < ratio)
        {
            yield return Wait.Frame;
            ScheduledSeconds += Time.Delta;
            UpdateRatio(loadingRatio + perSecond * Time.Delta);
        }
    }

    private void Reveal()
    {
        (screen.Active, IsRevealed) = (false, true);
        AdsManager.I.ShowFirstOpenAd();
        Finished?.Invoke();
    }
}
