using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>
/// A shader and the values fed to it. Properties keep the order they were first set in, and
/// writing an existing one allocates nothing, so effects can refresh them every frame.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly List<MaterialProperty> properties = new();

    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
    }

    public Shader Shader { get; }

    public string Name { get; set; }

    public HideFlags HideFlags { get; set; }

    /// <summary>True once <see cref="Destroy"/> ran; a script then builds a new material.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The "_Color" property; white until set.</summary>
    public Vector4 Color
    {
        get => GetColor(ColorProperty, Vector4.One);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>The "_MainTex" property.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>How often the main texture repeats across the surface's texture coordinates.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>
    /// How much the surface lights itself, 0 to 1: at 1 it shows its own colour whatever the sun and
    /// ambient light, as a lit window or a lamp does at night.
    /// </summary>
    public float Glow { get; set; }

    /// <summary>Strength of the sun's highlight and the sky's reflection, 0 (matte) to 1 (polished metal).</summary>
    public float Specular { get; set; }

    /// <summary>How tight the highlight is, 0 (broad sheen) to 1 (mirror-like glint).</summary>
    public float Smoothness { get; set; } = 0.5f;

    /// <summary>
    /// How deep the relief drawn from the texture's shading looks (1: its full range is a centimetre);
    /// 0 keeps the surface flat. It costs a little per pixel, so it is for surfaces seen close up.
    /// </summary>
    public float Relief { get; set; }

    public IReadOnlyList<MaterialProperty> Properties => properties;

    public void SetFloat(string name, float value) => Set(new MaterialProperty(name, MaterialPropertyKind.Float, new Vector4(value, 0f, 0f, 0f), null));

    public void SetColor(string name, Vector4 value) => Set(new MaterialProperty(name, MaterialPropertyKind.Color, value, null));

    public void SetTexture(string name, Texture? value) => Set(new MaterialProperty(name, MaterialPropertyKind.Texture, Vector4.Zero, value));

    public float GetFloat(string name, float fallback = 0f) => TryGet(name, MaterialPropertyKind.Float, out var p) ? p.Value.X : fallback;

    public Vector4 GetColor(string name, Vector4 fallback = default) => TryGet(name, MaterialPropertyKind.Color, out var p) ? p.Value : fallback;

    public Texture? GetTexture(string name) => TryGet(name, MaterialPropertyKind.Texture, out var p) ? p.Texture : null;

    public bool HasProperty(string name) => IndexOf(name) >= 0;

    /// <summary>Ends the material; later use is a fault of the caller, so drawing skips it.</summary>
    public void Destroy() => IsDestroyed = true;

    public override string ToString() => Name;

    private void Set(MaterialProperty property)
    {
        int index = IndexOf(property.Name);
        if (index >= 0)
        {
            properties[index] = property;
        }
        else
        {
            properties.Add(property);
        }
    }

    private bool TryGet(string name, MaterialPropertyKind kind, out MaterialProperty property)
    {
        int index = IndexOf(name);
        if (index >= 0 && properties[index].Kind == kind)
        {
            property = properties[index];
            return true;
        }
        property = default;
        return false;
    }

    private int IndexOf(string name)
    {
        // PERF: a material holds a handful of properties; a linear scan beats hashing them.
        for (int i = 0; i < properties.Count; i++)
        {
            if (string.Equals(properties[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }
}
