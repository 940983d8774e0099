namespace Underleaf.Services;

/// <summary>One entry of the <see cref="AudioManager"/>'s list: a clip, how it is played, and its channel.</summary>
public sealed class Sound(SoundID id, float volume, bool loop = false)
{
    public readonly string name = id.ToString();
    public readonly AudioClip clip = AudioClip.Load(id.ToString());
    public readonly float volume = volume;
    public readonly bool loop = loop;
    public float pitch = 1;

    /// <summary>Made when the manager is created.</summary>
    public AudioChannel? source;

    /// <summary>The game's mix. Clips are synthesised in this order, so what is heard first comes first.</summary>
    public static Sound[] All() =>
    [
        new(SoundID.Btn_clicked, 0.35f),
        new(SoundID.BGM_main, 0.4f, loop: true),
        new(SoundID.Claim_resource, 0.45f),
        new(SoundID.Gacha_select, 0.35f),
        new(SoundID.Win_gacha, 0.6f),
        new(SoundID.Ant_bite, 0.25f),
        new(SoundID.Win, 0.6f),
        new(SoundID.Lose, 0.45f),
        new(SoundID.Frozen, 0.55f),
        new(SoundID.Thunder, 0.75f),
        new(SoundID.Event_end_game, 0.55f),
        new(SoundID.Event_level_up, 0.45f),
        new(SoundID.Christmas_popup_BG, 0.4f, loop: true),
        new(SoundID.BGM_battleIntro, 0.45f, loop: true),
        new(SoundID.BGM_battle, 0.5f, loop: true),
        new(SoundID.Christmas_ingame_BG, 0.45f, loop: true),
    ];
}
