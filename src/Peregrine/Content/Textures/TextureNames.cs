/*
 * Compile-time string keys with no logic, so that code asking for a texture and code describing it
 * spell its name alike. TextureTiling.MetresPerTile matches some of them as constant patterns in a
 * switch, so those must stay const and differ from one another. A name without a case there gets 4
 * metres per repeat and raises no error.
 */
namespace Peregrine.Content.Textures;

/// <summary>Names of the generated textures, as <see cref="TextureLibrary"/> knows them.</summary>
public static class TextureNames
{
    public const string Brick = "Brick";
    public const string Concrete = "Concrete";
    /// <summary>
    /// Has no tiling case, so it falls to 4 metres: two repeats across an 8 metre road, where
    /// AsphaltLanes takes one.
    /// </summary>
    public const string Asphalt = "Asphalt";
    public const string AsphaltLanes = "AsphaltLanes";
    public const string Pavement = "Pavement";
    /// <summary>
    /// The three facades tile at StoreyHeight, 3 metres, so a 12 metre wall shows four repeats, one
    /// per storey.
    /// </summary>
    public const string GlassFacade = "GlassFacade";
    public const string BrickFacade = "BrickFacade";
    public const string ConcreteFacade = "ConcreteFacade";
    public const string Roof = "Roof";
    public const string Grass = "Grass";
    public const string Metal = "Metal";
    public const string WoodCrate = "WoodCrate";
    public const string Sand = "Sand";
    public const string Dirt = "Dirt";
    public const string Camouflage = "Camouflage";
    public const string Clouds = "Clouds";
    /// <summary>
    /// Matching is on the whole string: "Finish/Metal" is not "Metal", so it tiles at 4 metres, not
    /// 2.
    /// </summary>
    public const string FinishMetal = "Finish/Metal";
    public const string FinishPolymer = "Finish/Polymer";
    public const string FinishWood = "Finish/Wood";
    public const string FinishLeather = "Finish/Leather";
    public const string FinishCloth = "Finish/Cloth";

    public const string CityMap = "CityMap";
    public const string PromotionTurboBadger = "Promotion/TurboBadger";
    public const string PromotionKoiPond = "Promotion/KoiPond";
    public const string PromotionRocketGoat = "Promotion/RocketGoat";
    public const string PromotionDesertFort = "Promotion/DesertFort";

    /// <summary>
    /// The value differs from the member's name, so nameof(CoinIcon) would not give this key.
    /// </summary>
    public const string CoinIcon = "Icon/Coin";
    public const string CashIcon = "Icon/Cash";
    public const string DiamondIcon = "Icon/Diamond";
    public const string LockIcon = "Icon/Lock";
    public const string StarIcon = "Icon/Star";
    public const string Crosshair = "Hud/Crosshair";
    public const string Hitmarker = "Hud/Hitmarker";
    public const string HeadshotBadge = "Hud/HeadshotBadge";
    public const string ObjectiveMarker = "Hud/ObjectiveMarker";

    public const string StoneHole = "Decal/StoneHole";
    public const string MetalHole = "Decal/MetalHole";
    public const string WoodHole = "Decal/WoodHole";
    public const string GlassCrack = "Decal/GlassCrack";
    public const string BloodSpatter = "Decal/BloodSpatter";
    public const string Scorch = "Decal/Scorch";
    /// <summary>
    /// Keyed under "Hud/" like the crosshair, although it follows the "Decal/" names.
    /// </summary>
    public const string PickUpReticle = "Hud/PickUpReticle";
    public const string SwapReticle = "Hud/SwapReticle";
    public const string NoPickUpReticle = "Hud/NoPickUpReticle";
    public const string PainWound = "Hud/PainWound";
    public const string PainShieldHit = "Hud/PainShieldHit";
    public const string GangsterMarker = "Hud/GangsterMarker";
    public const string HostageMarker = "Hud/HostageMarker";
    public const string CivilianMarker = "Hud/CivilianMarker";
    public const string PoliceMarker = "Hud/PoliceMarker";
}
