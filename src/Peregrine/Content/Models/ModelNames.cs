/*
 * Gives the generated models their string keys, written as a group, a slash and a name.
 * ModelLibrary uses each constant as a key in its table and passes the same string to the builder,
 * where it becomes the model's name and the start of its mesh names, such as "Vehicle/Sedan/Body".
 * A constant with no row in that table compiles but makes Get throw KeyNotFoundException. As these
 * are const, their values are copied into any assembly that uses them, which must be rebuilt when
 * one changes.
 */
namespace Peregrine.Content.Models;

/// <summary>Names of the generated models, as <see cref="ModelLibrary"/> knows them.</summary>
public static class ModelNames
{
    public const string OfficeTower = "Building/OfficeTower";
    public const string Apartments = "Building/Apartments";
    public const string Warehouse = "Building/Warehouse";
    public const string Shop = "Building/Shop";

    public const string Road = "Street/Road";
    public const string Crossing = "Street/Crossing";
    public const string Sidewalk = "Street/Sidewalk";
    /// <summary>
    /// The string need not repeat the member's name: this one is "Street/Lamp", so refer to the
    /// constant rather than spell the key out.
    /// </summary>
    public const string StreetLamp = "Street/Lamp";
    public const string TrafficLight = "Street/TrafficLight";
    public const string Bench = "Street/Bench";
    /// <summary>
    /// The group changes here from Street to Prop, although these four sit in the same block.
    /// </summary>
    public const string Tree = "Prop/Tree";
    public const string Pine = "Prop/Pine";
    public const string Crate = "Prop/Crate";
    public const string ExplosiveBarrel = "Prop/ExplosiveBarrel";

    public const string SedanCar = "Vehicle/Sedan";
    public const string HatchbackCar = "Vehicle/Hatchback";
    public const string Van = "Vehicle/Van";
    public const string PoliceCar = "Vehicle/PoliceCar";
    public const string Helicopter = "Vehicle/Helicopter";
    public const string FighterJet = "Vehicle/FighterJet";
    public const string Missile = "Vehicle/Missile";
    public const string Rocket = "Vehicle/Rocket";

    // Weapons carry the names the game knows them by.
    public const string M1911 = "Weapon/M1911";
    public const string Shotgun = "Weapon/Shotgun";
    public const string Mp5 = "Weapon/MP5";
    public const string Ak47 = "Weapon/AK47";
    public const string M4 = "Weapon/M4";
    public const string Sniper = "Weapon/Sniper";
    /// <summary>
    /// ModelLibrary.WeaponsByIdentifier reaches this model as "Sniper_1", Dmr as "Sniper_2" and
    /// Ksr29 as "Sniper_3", while plain "Sniper" leads to the separate model above.
    /// </summary>
    public const string Dragunove = "Weapon/Dragunove";
    public const string Dmr = "Weapon/DMR";
    public const string Ksr29 = "Weapon/KSR-29";
    public const string Knife = "Weapon/Knife";
    public const string Bow = "Weapon/Bow";
    public const string FragGrenade = "Weapon/FragGrenade";

    public const string CharacterHead = "Character/Head";
    public const string CharacterTorso = "Character/Torso";
    public const string CharacterUpperArm = "Character/UpperArm";
    public const string CharacterLowerArm = "Character/LowerArm";
    public const string CharacterHand = "Character/Hand";
    public const string CharacterUpperLeg = "Character/UpperLeg";
    public const string CharacterLowerLeg = "Character/LowerLeg";
    public const string CharacterBoot = "Character/Boot";
    public const string CharacterHelmet = "Character/Helmet";
    public const string CharacterCap = "Character/Cap";

    // The player's hands in the first-person view, each closed to what it holds.
    public const string RightHandGrip = "Hands/RightGrip";
    public const string RightHandFist = "Hands/RightFist";
    public const string RightHandHook = "Hands/RightHook";
    public const string RightHandBall = "Hands/RightBall";
    public const string LeftHandCradle = "Hands/LeftCradle";
    public const string LeftHandFist = "Hands/LeftFist";
    /// <summary>
    /// One model with no side in its name, unlike the hands above.
    /// </summary>
    public const string Forearm = "Hands/Forearm";
}
