/*
 * Assembles one weapon through a single WeaponBuilder: fixed pieces go into a mesh per surface
 * finish, while the bolt and magazine get meshes of their own. Coordinates are in weapon space,
 * and anchors mark points for hands and effects. The builder's final Build call turns it all into
 * a Model, so it comes last.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// The store's generic bolt-action sniper rifle, 1.2 m: a one-piece olive stock with a raised
/// cheek piece, a round action with the bolt handle on the right, a long fluted barrel, a box
/// magazine and a scope.
/// </summary>
public static class SniperRifleModel
{
    public static Model Build(string name)
    {
        var w = new WeaponBuilder();
        var stock = w.Body(SurfaceFinish.Polymer, ModelColours.Olive);
        stock.AddBevelledExtrusion([new(-0.48f, 0.04f), new(-0.48f, -0.11f), new(-0.43f, -0.115f), new(-0.2f, -0.045f), new(-0.08f, -0.085f), new(-0.045f, -0.02f), new(0.36f, -0.01f), new(0.38f, 0.022f), new(-0.1f, 0.022f), new(-0.3f, 0.05f), new(-0.46f, 0.055f)], 0.046f, 0.005f);
        stock.Colour = Colour.Hex(0x1A1A1A);
        WeaponParts.Block(stock, new Vector3(-0.024f, -0.12f, -0.495f), new Vector3(0.024f, 0.058f, -0.478f), 0.003f);

        var steel = w.Body(SurfaceFinish.Metal, WeaponParts.Blued);
        WeaponParts.Tube(steel, 0.036f, -0.1f, 0.12f, 0.017f, 0.017f, 16);
        WeaponParts.Tube(steel, 0.036f, 0.12f, 0.72f, 0.012f, 0.009f, 12);
        for (int i = 0; i < 4; i++)
        {
            // Four flutes a quarter turn apart, starting 0.4 radians round; the front offset
            // shrinks to 0.9 so the beams follow the barrel's taper.
            float a = MathF.Tau * i / 4 + 0.4f;
            var flute = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 0.0105f;
            steel.AddBeam(new Vector3(0, 0.036f, 0.2f) + flute, new Vector3(0, 0.036f, 0.55f) + flute * 0.9f, 0.003f, 0.002f);
        }
        WeaponParts.Tube(steel, 0.036f, 0.7f, 0.74f, 0.013f, 0.013f, 14);
        WeaponParts.TriggerGuard(steel, -0.03f, 0.02f, -0.015f, -0.04f);
        // Scope asks for the Metal body too, gets this same mesh and repaints it, so steel added
        // afterwards would take the scope's colour unless reset.
        WeaponParts.Scope(w, 0, 0.09f, -0.12f, 0.22f, 0.015f, 0.026f, 0.05f);

        var bolt = w.Moving(WeaponPartNames.Bolt, SurfaceFinish.Metal, Colour.Hex(0x8C9299), new Vector3(0f, 0.036f, -0.07f));
        bolt.AddCylinderBetween(new Vector3(0, 0.04f, -0.06f), new Vector3(0.05f, 0.025f, -0.07f), 0.004f, 0.004f, 8);
        bolt.AddSphere(new Vector3(0.05f, 0.025f, -0.07f), 0.009f, 10, 8);
        WeaponParts.Tube(bolt, 0.036f, -0.13f, -0.1f, 0.014f, 0.014f, 14);

        // The top at -0.01 reaches just inside the stock's underside, which hides the joint.
        var magazine = w.Moving(WeaponPartNames.Magazine, SurfaceFinish.Metal, WeaponParts.Parkerised, new Vector3(0f, -0.03f, 0.035f));
        WeaponParts.Block(magazine, new Vector3(-0.015f, -0.05f, 0.0f), new Vector3(0.015f, -0.01f, 0.07f), 0.002f);
        // Matches the scope's axis height and rear end, so move them together.
        w.Anchor(AnchorNames.Sight, new Vector3(0f, 0.09f, -0.12f));
        w.Anchor(AnchorNames.SupportGrip, new Vector3(-0.01f, -0.03f, 0.22f));
        w.Anchor(AnchorNames.Ejection, new Vector3(0.017f, 0.045f, 0.0f));
        WeaponParts.Bore(w, 0.036f, 0.74f, 0.005f);
        return w.Build(name, new Vector3(0, 0.036f, 0.7408f));
    }
}
