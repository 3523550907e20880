using System.Numerics;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using BoundingBox = Peregrine.Engine.Rendering.BoundingBox;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Soft dark discs on the ground under characters and flagged renderers. A disc lies at the
/// lower of the object's root position and the bottom of its bounds, since roots of characters
/// and vehicles stand on the ground.
/// </summary>
internal sealed class ContactShadowPass
{
    private const float Lift = 0.03f;
    private const float Darkness = 0.6f;

    /// <summary>Where the sun casts real shadows the discs only darken the ground close under things.</summary>
    private const float DarknessUnderSunShadows = 0.3f;
    // The images are held as long as the pass: the cache gives a collected texture's upload back.
    private readonly Peregrine.Engine.Rendering.Texture image = SoftDiscTexture.Create("Contact shadow", 64, 0.35f);
    private readonly Texture2D disc;
    private readonly ColourFold fold;

    public ContactShadowPass(TextureCache textures, ColourFold fold)
    {
        this.fold = fold;
        disc = textures.Get(image);
    }

    public void Draw(GraphicsSettings graphics, Camera camera, in Frustum frustum, bool sunCastsShadows)
    {
        float darkness = sunCastsShadows ? DarknessUnderSunShadows : Darkness;
        var eye = camera.Transform.Position;
        fold.BeginQuads();
        Rlgl.SetTexture(disc.Id);
        var characters = graphics.Characters;
        for (int i = 0; i < characters.Count; i++)
        {
            var c = characters[i];
            if (c.IsLive && c.CastsContactShadow && camera.DrawsLayer(c.GameObject.Layer))
            {
                var feet = c.Transform.Position;
                float radius = 0.5f * c.Height / 1.8f;
                Add(graphics, frustum, eye, darkness, feet, new Vector3(radius, 0f, 0f), new Vector3(0f, 0f, radius));
            }
        }
        var renderers = graphics.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.CastsContactShadow && r.IsLive && camera.DrawsLayer(r.Layer))
            {
                var bounds = r.WorldBounds;
                float ground = MathF.Min(bounds.Min.Y, r.Transform.Root.Position.Y);
                var center = new Vector3(bounds.Center.X, ground, bounds.Center.Z);
                Add(graphics, frustum, eye, darkness, center, new Vector3(bounds.Extents.X * 1.25f, 0f, 0f), new Vector3(0f, 0f, bounds.Extents.Z * 1.25f));
            }
        }
        Rlgl.SetTexture(0);
        fold.EndQuads();
    }

    private static void Add(GraphicsSettings graphics, in Frustum frustum, Vector3 eye, float darkness, Vector3 ground, Vector3 axisX, Vector3 axisZ)
    {
        var center = ground + new Vector3(0f, Lift, 0f);
        if (!frustum.Intersects(new BoundingBox(center, new Vector3(axisX.X, 0.05f, axisZ.Z))))
        {
            return;
        }
        float alpha = darkness * FogFade.Visibility(graphics.Environment, Vector3.Distance(eye, center));
        QuadBatch.Add(center, axisX, axisZ, new Color((byte)0, (byte)0, (byte)0, (byte)(alpha * 255f)));
    }
}
