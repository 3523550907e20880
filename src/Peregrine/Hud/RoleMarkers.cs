using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit;
using Peregrine.Settings;

namespace Peregrine.Hud;

/// <summary>
/// While the player wants them, a marker floats over every living character in sight, its shape
/// and edge saying who they are (a triangle for a gangster, a ring for a hostage, a diamond for a
/// civilian, a square for the police) and its colour saying it again in the chosen palette.
/// Characters hidden behind walls or out of range get none. Lives on its own screen layer.
/// </summary>
public sealed class RoleMarkers : Behaviour, ISettingsListener
{
    private const float NearSize = 34f;
    private const float FarSize = 16f;

    /// <summary>The marker pictures, by <see cref="CharacterRole"/>.</summary>
    public Texture?[] Icons = new Texture?[4];

    /// <summary>Metres beyond which nobody is marked.</summary>
    public float Range = 70f;

    /// <summary>Metres above the top of the head the marker's lower edge floats.</summary>
    public float Lift = 0.2f;

    /// <summary>By <see cref="CharacterRole"/>, the height over the feet the marker's lower edge stays above, so it clears what floats over that role's heads (a health bar).</summary>
    public float[] Clearance = new float[4];

    [RuntimeState] private readonly List<(Image Image, RectLayout Layout)> markers = new();
    [RuntimeState] private readonly Vector4[] colours = new Vector4[4];
    [RuntimeState] private bool isShown;

    /// <summary>How many markers are up this frame.</summary>
    [field: RuntimeState] public int ShownCount { get; private set; }

    public void OnSettingsChanged()
    {
        isShown = GameSettings.RoleMarkers.Read(World);
        bool isColourBlind = GameSettings.ColourBlindPalette.Read(World);
        colours[(int)CharacterRole.Gangster] = HudPalette.Of(HudColour.Gangster, isColourBlind);
        colours[(int)CharacterRole.Hostage] = HudPalette.Of(HudColour.Hostage, isColourBlind);
        colours[(int)CharacterRole.Civilian] = HudPalette.Of(HudColour.Civilian, isColourBlind);
        colours[(int)CharacterRole.Police] = HudPalette.Of(HudColour.Police, isColourBlind);
    }

    protected override void Start() => OnSettingsChanged();

    // After the characters moved in their frame hooks, so the markers sit over where they are drawn.
    protected override void LateUpdate()
    {
        int shown = 0;
        if (isShown && World.Graphics.MainCamera is { } camera && GetComponent<Canvas>() is { } canvas)
        {
            shown = Place(camera, canvas.ScaleFactor);
        }
        for (int i = shown; i < markers.Count; i++)
        {
            markers[i].Image.Enabled = false;
        }
        ShownCount = shown;
    }

    private int Place(Camera camera, float scale)
    {
        int shown = 0;
        var eye = camera.Transform.Position;
        int screenHeight = World.Graphics.ScreenHeight;
        var characters = World.Graphics.Characters;
        for (int i = 0; i < characters.Count; i++)
        {
            var character = characters[i];
            // The player's own figure (seen in third person) needs no marker.
            if (!character.IsLive || character.GameObject.Layer == KitLayers.PlayerFigure || CharacterRoles.PoseOf(character) == CharacterPose.Dead)
            {
                continue;
            }
            var role = CharacterRoles.RoleOf(character);
            var point = character.Transform.Position + new Vector3(0f, MathF.Max(character.Height + Lift, Clearance[(int)role]), 0f);
            var screen = camera.WorldToScreenPoint(point);
            if (screen.Z <= camera.NearClipPlane || screen.Z > Range || !IsInSight(eye, point, character.Transform))
            {
                continue;
            }
            var (image, layout) = Marker(shown++);
            float size = Math.Clamp(NearSize * 8f / screen.Z, FarSize, NearSize);
            layout.AnchoredPosition = new Vector2(screen.X / scale, (screenHeight - screen.Y) / scale);
            layout.SizeDelta = new Vector2(size, size);
            image.Texture = Icons[(int)role];
            image.Color = colours[(int)role];
            image.Enabled = true;
        }
        return shown;
    }

    /// <summary>Nothing solid between the eye and the point over the head but the character itself (the player's own body and triggers aside).</summary>
    private bool IsInSight(Vector3 eye, Vector3 point, Transform character)
    {
        var offset = point - eye;
        float distance = offset.Length();
        if (distance < 1e-3f)
        {
            return true;
        }
        const int Solid = PhysicsWorld.DefaultRaycastLayers & ~(1 << KitLayers.Player);
        return !World.Physics.Raycast(eye, offset / distance, out var hit, distance, Solid, TriggerInteraction.Ignore) || hit.Transform.IsChildOf(character);
    }

    private (Image Image, RectLayout Layout) Marker(int index)
    {
        while (markers.Count <= index)
        {
            var marker = GameObject.CreateChild("Marker " + markers.Count);
            var layout = marker.AddComponent<RectLayout>();
            // Standing on the point over the head, so however large it is drawn it never sinks into the head or a bar.
            layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(NearSize), new Vector2(0.5f, 1f));
            var image = marker.AddComponent<Image>();
            image.RaycastTarget = false;
            markers.Add((image, layout));
        }
        return markers[index];
    }
}
