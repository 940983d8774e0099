namespace Underleaf.Services;

/// <summary>Every sound of the game. Each has a score of the same name in <c>content/audio/</c>.</summary>
public enum SoundID
{
    BGM_main,
    BGM_battleIntro,
    BGM_battle,
    Btn_clicked,
    Claim_resource,
    Gacha_select,
    Win_gacha,
    Ant_bite,
    Win,
    Lose,
    Frozen,
    Thunder,
    Event_end_game,
    Event_level_up,
    Christmas_popup_BG,
    Christmas_ingame_BG,
}
