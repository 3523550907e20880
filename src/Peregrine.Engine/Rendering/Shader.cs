namespace Peregrine.Engine.Rendering;

/// <summary>
/// A named shader of the world's graphics. The backend compiles one variant per combination of
/// the enabled global keywords among <see cref="Keywords"/>.
/// </summary>
public sealed class Shader
{
    private readonly GraphicsSettings graphics;
    private readonly string[] keywords;

    internal Shader(GraphicsSettings graphics, string name, string[] keywords)
    {
        this.graphics = graphics;
        Name = name;
        this.keywords = keywords;
    }

    public string Name { get; }

    /// <summary>The global keywords this shader has variants for, at most 32.</summary>
    public IReadOnlyList<string> Keywords => keywords;

    /// <summary>Whether the current graphics device can run this shader.</summary>
    public bool IsSupported => graphics.Device.IsShaderSupported(Name);

    /// <summary>One bit per entry of <see cref="Keywords"/> that is enabled globally right now.</summary>
    public int EnabledKeywordMask()
    {
        int mask = 0;
        for (int i = 0; i < keywords.Length; i++)
        {
            if (graphics.IsKeywordEnabled(keywords[i]))
            {
                mask |= 1 << i;
            }
        }
        return mask;
    }

    public override string ToString() => Name;
}
