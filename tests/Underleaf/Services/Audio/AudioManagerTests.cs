/*
 * Checks which sounds AudioManager starts, restarts and stops when the sound setting, the game's
 * end or the scene changes. Tests call the manager, move time on with TestApp frames and compare
 * the set of sounds still playing.
 */
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Tests;

public class AudioManagerTests
{
    private readonly TestApp app = new();
    private readonly AudioManager audio;

    public AudioManagerTests() => audio = app.Add(new AudioManager());

    /// <summary>
    /// Listed in the order of the enum's values, not the order of playing, so expected lists must
    /// follow the enum.
    /// </summary>
    private SoundID[] Playing => [.. Enum.GetValues<SoundID>().Where(audio.IsPlaying)];

    [Fact]
    public void With_the_sound_off_nothing_starts_and_only_the_main_music_is_cut()
    {
        audio.Play(SoundID.BGM_main);
        audio.Play(SoundID.BGM_battle);

        SettingData.SoundEnable = false;
        audio.SetSound(false);
        audio.PlayClickBtn();
        Assert.Equal([SoundID.BGM_battle], Playing);

        // Battle music survives the muting above; the end of the game stops it and, with the sound
        // off, starts nothing in its place.
        audio.OnEndGame(isWin: true);
        Assert.Empty(Playing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Turning_the_sound_on_brings_back_the_main_music_only_in_the_main_mode(bool inMainMode)
    {
        audio.IsColonyInMainMode = () => inMainMode;

        audio.SetSound(true);

        Assert.Equal(inMainMode, audio.IsPlaying(SoundID.BGM_main));
    }

    [Theory]
    [InlineData(SoundID.Ant_bite)]
    [InlineData(SoundID.Btn_clicked)]
    public void A_sound_played_while_it_plays_starts_again_from_its_beginning(SoundID sound)
    {
        // For a clip of length L, the restart at 0.06 moves its end from L to L + 0.06. The checks
        // fall at L + 0.03, where a sound not restarted would be over, and at L + 0.09.
        var length = AudioClip.Load(sound.ToString()).Duration;
        audio.Play(sound);
        app.Frame(seconds: 0.06);
        audio.Play(sound);

        // Past the end of the first playing, and short of the end of the second.
        app.Frame(seconds: length - 0.03);
        Assert.True(audio.IsPlaying(sound));
        app.Frame(seconds: 0.06);
        Assert.False(audio.IsPlaying(sound));
    }

    [Fact]
    public void Music_outlasts_effects_and_a_scene_that_brings_a_second_manager()
    {
        audio.Play(SoundID.Christmas_ingame_BG);
        audio.PlayGetResource();
        app.Frame();
        Assert.Equal([SoundID.Claim_resource, SoundID.Christmas_ingame_BG], Playing);

        app.App.Scenes.Register("Next", () => new Node(new AudioManager()));
        app.App.Scenes.Load("Next");
        // A hundred seconds outlast the effect, while the music loops on. The scene's own manager
        // must not replace the first or cut its music.
        app.Frame(seconds: 100);
        Assert.Same(audio, AudioManager.I);
        Assert.Equal([SoundID.Christmas_ingame_BG], Playing);

        audio.StopAllAudio();
        Assert.Empty(Playing);
    }
}
