namespace Peregrine.Engine.Rendering;

/// <summary>
/// Marks an object as a character the backend draws with a posed figure: its role (clothing
/// that tells the sides apart from afar), its size and whether it carries a weapon. The figure
/// stands on the object's position and faces its forward axis.
/// </summary>
public sealed class CharacterAppearance : RenderComponent
{
    public const string SoldierPoseParameter = "SoldierAnimIndex";
    public const string CivilianPoseParameter = "Gangster";
    public const string PolicePoseParameter = "Police";

    public CharacterRole Role { get; set; } = CharacterRole.Civilian;

    /// <summary>Standing height in metres.</summary>
    public float Height { get; set; } = 1.8f;

    /// <summary>Picks among the role's clothing and skin variations.</summary>
    public int Variant { get; set; }

    public bool HoldsWeapon { get; set; }

    public bool CastsContactShadow { get; set; } = true;

    /// <summary>The integer animator parameter whose value poses this character.</summary>
    public string PoseParameter => Role switch
    {
        CharacterRole.Gangster => SoldierPoseParameter,
        CharacterRole.Police => PolicePoseParameter,
        _ => CivilianPoseParameter,
    };

    private protected override void Register(GraphicsSettings graphics) => graphics.Register(this);

    private protected override void Unregister(GraphicsSettings graphics) => graphics.Unregister(this);
}
