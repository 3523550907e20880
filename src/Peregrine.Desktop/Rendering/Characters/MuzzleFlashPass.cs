using System.Numerics;
using Peregrine.Engine.Rendering;
using Raylib_cs;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>
/// Draws figures' muzzle flashes as additive light: a glow at the muzzle, two crossed streaks in
/// the view's plane turned by the flash's roll, and a plume along the barrel.
/// </summary>
internal sealed class MuzzleFlashPass
{
    private static readonly Color Glow = new((byte)255, (byte)214, (byte)120, (byte)255);
    private static readonly Color Streak = new((byte)255, (byte)170, (byte)60, (byte)255);
    // The images are held as long as the pass: the cache gives a collected texture's upload back.
    private readonly Peregrine.Engine.Rendering.Texture image = SoftDiscTexture.Create("Muzzle flash", 32, 0.25f);
    private readonly Texture2D disc;
    private readonly ColourFold fold;

    public MuzzleFlashPass(TextureCache textures, ColourFold fold)
    {
        this.fold = fold;
        disc = textures.Get(image);
    }

    public void Draw(IReadOnlyList<MuzzleFlashShot> shots, GraphicsSettings graphics, Camera camera, in Frustum frustum)
    {
        if (shots.Count == 0)
        {
            return;
        }
        var rotation = camera.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var eye = camera.Transform.Position;
        fold.BeginQuads();
        fold.Blend(BlendMode.Additive);
        Rlgl.SetTexture(disc.Id);
        for (int i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            float across = MathF.Max(shot.Size.X, 0.05f);
            float along = MathF.Max(shot.Size.Y, 0.05f);
            var centre = shot.Muzzle + shot.Barrel * (along * 0.35f);
            if (!frustum.Intersects(new Engine.Rendering.BoundingBox(centre, new Vector3(along))))
            {
                continue;
            }
            byte fade = (byte)(255f * FogFade.Visibility(graphics.Environment, Vector3.Distance(eye, centre)));
            float roll = shot.RollDegrees * MathF.PI / 180f;
            var a = right * MathF.Cos(roll) + up * MathF.Sin(roll);
            var b = up * MathF.Cos(roll) - right * MathF.Sin(roll);
            QuadBatch.Add(centre, right * across, up * across, Faded(Glow, fade));
            QuadBatch.Add(centre, a * along, b * (across * 0.18f), Faded(Streak, fade));
            QuadBatch.Add(centre, b * (along * 0.7f), a * (across * 0.18f), Faded(Streak, fade));
            // The plume lies along the barrel, widened across the view so it shows from the side.
            var side = Vector3.Cross(shot.Barrel, Vector3.Normalize(eye - centre));
            if (side.LengthSquared() > 1e-6f)
            {
                QuadBatch.Add(shot.Muzzle + shot.Barrel * along, shot.Barrel * along, Vector3.Normalize(side) * (across * 0.35f), Faded(Streak, fade));
            }
        }
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        fold.EndQuads();
    }

    private static Color Faded(Color color, byte alpha) => new(color.R, color.G, color.B, alpha);
}
