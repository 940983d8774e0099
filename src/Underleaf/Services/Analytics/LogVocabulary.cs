namespace Underleaf.Services;

// Analytics receives these members by name, so renaming one splits its history in two.

public enum ResourceLogType { rice, weed, gem, larval }

public enum ResourceLogWhere { main, battle, defend, rare_bug, campaign }

public enum ResourceLogWhy
{
    idle,
    win,
    win_ad,
    lose,
    lose_ad,
    offline,
    offline_ad,
    gem_pack,
    resource_pack,
    gacha,
    upgrade_nest,
    breed,
    upgrade_resource,
    larval_pack,
    idle_ad,
    lucky_wheel,
    daily_reward,
}

/// <summary>What a rewarded ad is asked for.</summary>
public enum RewardLogWhy
{
    resources_pack,
    gem_pack,
    larval_pack,
    revive,
    gacha,
    switch_gacha_card,
    offline_pack,
    double_battle_reward,
    ingame_buff,
    campaign_buff,
    double_larval_reward,
    drop_bug_card,
    claim_daily,
    lucky_wheel,
    christmas_mode,
}
