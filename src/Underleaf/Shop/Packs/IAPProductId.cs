namespace Underleaf.Shopping;

/// <summary>Every pack of the game. <see cref="Packs.Grant"/> hands one out.</summary>
public enum IAPProductId
{
    remove_ads,
    starter_pack,
    gem_pack_1,
    gem_pack_2,
    gem_pack_5,
    gem_pack_10,
    gem_pack_15,
    gem_pack_20,
    bundle_1,
    bundle_2,
    bundle_3,
    bundle_1_noad,
    bundle_2_noad,
    bundle_3_noad,
    starter_pack_noad,
    christmas_pack,
    remove_ads_all,
}
