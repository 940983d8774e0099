/*
 * Plays short scores written as text through AudioChannel and examines the numbers that the mixer
 * puts out. Channel parses a score and has its samples ready before a test plays it; Pull then
 * mixes a stretch of time into a buffer of left and right samples in turn. Mixer.Current mixes the
 * playing channels together, so a test hears whatever it has started.
 */
namespace Underleaf.Tests;

public class MixerTests
{
    private const string Drone = "music\nchords A\nplay flute\n| A4";

    private readonly TestApp app = new();

    /// <summary>
    /// Plain numbers are steps of the chord: in F minor from C4 up, 5 is C5 at 523 Hz and 10 is the
    /// A flat above it at 831 Hz.
    /// </summary>
    [Theory]
    [InlineData("A4", 1f, 440)]
    [InlineData("Bb3", 1f, 233)]
    [InlineData("A4", 1.5f, 660)]
    [InlineData("5", 1f, 523)]
    [InlineData("10", 1f, 831)]
    public void A_note_is_heard_at_its_frequency_times_the_channels_pitch(string step, float pitch, int hertz)
    {
        var channel = Channel($"effect\nchords Fm\nplay flute at=C4\n| {step}");
        channel.Pitch = pitch;
        channel.Play();

        var left = Pull(0.5).Where((_, i) => i % 2 == 0).ToArray();

        // A wave rises through zero once a period, so half a second of 440 Hz gives about 220
        // rises, doubled to get hertz.
        var rises = left.Zip(left.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);
        Assert.InRange(rises * 2, hertz * 0.98, hertz * 1.02);
    }

    [Fact]
    public void An_effect_ends_by_itself_and_a_loop_goes_on_until_stopped()
    {
        var effect = Channel("effect\nplay flute\n| A4");
        var music = Channel(Drone, loop: true);
        effect.Play();
        music.Play();

        app.Wait(1);
        Assert.True(effect.IsPlaying);
        app.Wait(1);
        Pull(2);
        Assert.Equal((false, true), (effect.IsPlaying, music.IsPlaying));
        Assert.True(Pull(0.5).Max() > 0.3);

        music.Stop();
        // Leaves time for the sound to fade after Stop; only then must the output be exactly zero.
        Pull(0.05);
        Assert.False(music.IsPlaying);
        Assert.All(Pull(0.1), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_loop_is_heard_sample_for_sample_as_it_was_made_from_block_to_block_and_round_its_end()
    {
        // At half speed every other sample heard lies halfway between two that were made.
        var music = Channel(Drone, loop: true);
        (music.Volume, music.Pitch) = (0.5f, 0.5f);
        var made = music.Clip.Samples.ToArray();
        var frames = made.Length / 2;
        music.Play();

        // At half speed one pass takes twice its frames, so 2.5 times covers a whole pass and a
        // quarter of the next, crossing the loop's end.
        var heard = Pull(frames * 2.5 / AudioClip.SampleRate);

        for (var i = 0; i < heard.Length; i++)
        {
            // Each made frame spans four floats, two output frames of two sides. For i = 6 that is
            // frame 1, left, halfway to frame 2.
            var (frame, side) = (i / 4 % frames, i % 2);
            var sample = i / 2 % 2 == 0 ? made[frame * 2 + side] : (made[frame * 2 + side] + made[(frame + 1) % frames * 2 + side]) / 2.0;
            Assert.Equal(0.5 * sample / short.MaxValue, heard[i], 1e-6);
        }
    }

    [Fact]
    public void Stopping_and_restarting_do_not_click()
    {
        var channel = Channel("effect\nplay flute\n| A2");
        var heard = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            channel.Play();
            // The growing lengths cut the wave at a different point each time.
            heard.AddRange(Pull(0.1 + i * 0.001));
        }

        channel.Stop();
        heard.AddRange(Pull(0.1));

        // Skipping two compares neighbours on the same side. The lower bound proves that something
        // was heard; the upper one is the largest step allowed.
        Assert.InRange(heard.Zip(heard.Skip(2), (a, b) => Math.Abs(a - b)).Max(), 0.001, 0.1);
    }

    [Fact]
    public void Many_loud_channels_never_reach_full_scale()
    {
        for (var i = 0; i < 6; i++)
        {
            Channel(Drone).Play();
        }

        // The lower bound keeps the limit from being met by merely turning everything down.
        Assert.InRange(Pull(0.5).Max(Math.Abs), 0.9, 0.999);
    }

    [Fact]
    public void A_sound_asked_for_every_frame_starts_again_each_time_and_never_falls_quiet()
    {
        var bite = new AudioChannel(AudioClip.Load("Ant_bite"));
        _ = bite.Clip.Samples;
        var quietFrames = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            bite.Play();
            app.Frame();
            quietFrames += Pull(0.02).Max(Math.Abs) < 0.1 ? 1 : 0;
        }

        Assert.Equal(0, quietFrames);
    }

    [Theory]
    [InlineData("effect\nplay kazoo\n| A4", "line 2: No instrument is named 'kazoo'")]
    [InlineData("effect\nplay flute\n\n| A4 H4", "line 4: 'H4' is no note")]
    [InlineData("effect\nplay flute gian=2\n| A4", "line 2: 'play' has no setting 'gian'")]
    [InlineData("effect\nplay flute\n| 1", "line 3: Bar 1 has no chord")]
    public void A_faulty_score_is_refused_by_line(string score, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<FormatException>(() => AudioClip.Parse("test", score)).Message);

    private static AudioChannel Channel(string score, bool loop = false)
    {
        var clip = AudioClip.Parse("test", score);
        _ = clip.Samples;
        return new AudioChannel(clip) { Loop = loop };
    }

    private static float[] Pull(double seconds)
    {
        // The frames are cut to a whole number before doubling, so the buffer always holds
        // complete pairs.
        var output = new float[(int)(seconds * AudioClip.SampleRate) * 2];
        Mixer.Current.Mix(output);
        return output;
    }
}
