/*
 * Builds two separate canvases in the scene, one for the role markers and one for the sound
 * captions. Build creates both through Layer, which gives each its sort order and HUD scaling,
 * then fills in the data that RoleMarkers and SoundCaptions work from. Nothing is kept here
 * afterwards: the components own the arrays they were handed. No setting is read here, so both
 * layers are created on every call.
 */
using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Hud;
using Peregrine.Scenes.Characters;
using Peregrine.Settings;

namespace Peregrine.Scenes;

/// <summary>The player's screen layers the accessibility settings switch on: the markers over characters and the captions of the sounds that matter.</summary>
public static class AccessibilityHudBuilder
{
    /// <summary>Under the HUD and every panel, over the pain flash.</summary>
    public const int MarkerOrder = -15;
    /// <summary>
    /// Higher than MarkerOrder, so captions draw over a marker where the two overlap.
    /// </summary>
    public const int CaptionOrder = -9;
    private const int CaptionLines = 3;
    private const float LineHeight = 34f;
    private static readonly Vector4 Backing = new(0.02f, 0.03f, 0.05f, 0.72f);

    public static void Build(Scene scene, TextureLibrary? textures)
    {
        var markers = Layer(scene, "Role Markers", MarkerOrder).AddComponent<RoleMarkers>();
        // Hostages and civilians carry their health bar over their heads: their markers stand on it.
        float overTheBar = CivilianBuilder.BarHeight + HealthBarView.Thickness;
        // The role's numeric value is the index, so Clearance and Icons need a slot for each role
        // written here as soon as the component is added.
        markers.Clearance[(int)CharacterRole.Hostage] = overTheBar;
        markers.Clearance[(int)CharacterRole.Civilian] = overTheBar;
        // Without a library the markers are still built with their clearances; only the icons stay
        // unassigned.
        if (textures is not null)
        {
            markers.Icons[(int)CharacterRole.Gangster] = textures.Get(TextureNames.GangsterMarker);
            markers.Icons[(int)CharacterRole.Hostage] = textures.Get(TextureNames.HostageMarker);
            markers.Icons[(int)CharacterRole.Civilian] = textures.Get(TextureNames.CivilianMarker);
            markers.Icons[(int)CharacterRole.Police] = textures.Get(TextureNames.PoliceMarker);
        }

        var captions = Layer(scene, "Captions", CaptionOrder);
        var lines = new Text[CaptionLines];
        for (int i = 0; i < lines.Length; i++)
        {
            var line = captions.CreateChild("Caption " + (i + 1));
            // Each row sits 38 units above the one before (34 high plus a gap of 4): offsets 96,
            // 134 and 172.
            line.AddComponent<RectLayout>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 96f + i * (LineHeight + 4f)), new Vector2(560f, LineHeight), new Vector2(0.5f, 0f));
            var backing = line.AddComponent<Image>();
            backing.Color = Backing;
            backing.RaycastTarget = false;
            var label = line.CreateChild("Text");
            label.AddComponent<RectLayout>().Stretch();
            var text = label.AddComponent<Text>();
            text.FontSize = 21f;
            text.Bold = true;
            text.Wrap = false;
            text.Alignment = TextAlignment.MiddleCenter;
            lines[i] = text;
            // Hides backing and label together; the array holds the child's Text, so showing a
            // caption means activating its parent.
            line.SetActive(false);
        }
        captions.AddComponent<SoundCaptions>().Lines = lines;
    }

    private static SceneObject Layer(Scene scene, string name, int order)
    {
        var layer = scene.CreateObject(name);
        layer.AddComponent<Canvas>().SortOrder = order;
        layer.AddComponent<HudScaling>();
        return layer;
    }
}
