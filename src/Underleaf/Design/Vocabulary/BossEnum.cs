namespace Underleaf.Design;

/// <summary>The bosses of the campaign.</summary>
public enum BossEnum
{
    None = -1,
    Snake,
    Pangolin,
    Slime,
    ThornyDevil,
    GardenSpider,
    Centipede,
    Bat,
    Bee,
    Gymnure,
    Mole,
    DeathFungus,
}
