using Underleaf.Records;

namespace Underleaf.Services;

/// <summary>The game's one sound player. Every sound has its own channel, which keeps playing through scene loads.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public Sound[] sounds = Sound.All();

    /// <summary>Whether the colony is in its main mode: only then does turning the sound on bring back its music.</summary>
    public Func<bool> IsColonyInMainMode { get; set; } = () => false;

    /// <summary>Plays a sound from its beginning, unless the player has turned the sound off.</summary>
    public void Play(SoundID id)
    {
        if (SettingData.SoundEnable)
        {
            ChannelOf(id)?.Play();
        }
    }

    public void Stop(SoundID id) => ChannelOf(id)?.Stop();

    public bool IsPlaying(SoundID id) => ChannelOf(id) is { IsPlaying: true };

    public void StopAllAudio()
    {
        foreach (var sound in sounds)
        {
            sound.source?.Stop();
        }
    }

    public void PlayClickBtn() => Play(SoundID.Btn_clicked);

    public void PlayGetResource() => Play(SoundID.Claim_resource);

    /// <summary>Follows the sound toggle. Only the main music is cut short; other sounds run to their end.</summary>
    public void SetSound(bool canPlay)
    {
        if (!canPlay)
        {
            Stop(SoundID.BGM_main);
        }
        else if (IsColonyInMainMode())
        {
            Play(SoundID.BGM_main);
        }
    }

    public void OnEndGame(bool isWin)
    {
        Stop(SoundID.BGM_battle);
        Play(isWin ? SoundID.Win : SoundID.Lose);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
        {
            return;
        }

        foreach (var sound in sounds)
        {
            sound.source = new AudioChannel(sound.clip) { Volume = sound.volume, Pitch = sound.pitch, Loop = sound.loop };
        }
    }

    protected override void OnStart() => KeepAcrossScenes();

    private AudioChannel? ChannelOf(SoundID id)
    {
        var name = Enum.GetName(id);
        foreach (var sound in sounds)
        {
            if (sound.name == name)
            {
                return sound.source;
            }
        }

        return null;
    }
}
