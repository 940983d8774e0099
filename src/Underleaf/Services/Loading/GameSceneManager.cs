namespace Underleaf.Services;

/// <summary>Changes between the four scenes behind the curtain.</summary>
public sealed class GameSceneManager : Singleton<GameSceneManager>
{
    public const string MainScene = "MainScene";
    public const string CampaignScene = "PlayCampaignScene";
    public const string CreativeScene = "CreativeScene";
    public const string EventScene = "EventScene";

    private const float FadeInTime = 0.5f;
    private const float FadeOutTime = 1;

    public GameSceneManager() => LoadingManager = Add(new LoadingManager());

    public LoadingManager LoadingManager { get; }

    /// <summary>From the start of a fade until the next scene is there.</summary>
    public bool IsSwitching { get; private set; }

    /// <param name="action">Runs once the colony is there, before it is switched to its main mode.</param>
    public void LoadMainScene(Action? action = null) => Switch(MainScene, loaded: () =>
    {
        action?.Invoke();
        LoadingManager.OnFinishLoading();
    });

    public void LoadCampaignScene() => Switch(CampaignScene, PlayBattleIntro);

    public void LoadCreativeScene() => Switch(CreativeScene, PlayBattleIntro);

    public void LoadChristmasScene() => Switch(EventScene, loaded: null, SoundID.Christmas_ingame_BG);

    private static void PlayBattleIntro() => AudioManager.I.Play(SoundID.BGM_battleIntro);

    private void Switch(string scene, Action? loaded, SoundID? music = null)
    {
        IsSwitching = true;
        LoadingManager.BlankFadeIn(FadeInTime).Then(() => BeginLoad(scene, loaded, music));
    }

    private void BeginLoad(string scene, Action? loaded, SoundID? music)
    {
        AudioManager.I.StopAllAudio();
        if (music is { } id)
        {
            AudioManager.I.Play(id);
        }

        StartRoutine(WaitForFinishLoadScene(App.Current.Scenes.Load(scene), loaded));
    }

    private IEnumerator<Wait> WaitForFinishLoadScene(SceneLoad load, Action? action)
    {
        yield return Wait.Until(() => load.IsDone);
        IsSwitching = false;
        Memory.LetGoOfGarbage();

        // Begun first, so that a failing action cannot leave the curtain down for good.
        LoadingManager.BlankFadeOut(FadeOutTime);
        action?.Invoke();
    }
}
