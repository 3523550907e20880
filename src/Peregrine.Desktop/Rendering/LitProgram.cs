using System.Numerics;

namespace Peregrine.Desktop.Rendering;

/// <summary>One compiled variant of the lit shader and the uniform values it holds now, so unchanged ones are not sent again.</summary>
internal sealed class LitProgram
{
    public LitProgram(CompiledShader shader)
    {
        Shader = shader;
        Tiling = shader.Location("tiling");
        Surface = shader.Location("surface");
        Glow = shader.Location("glow");
        LightCount = shader.Location("lightCount");
        LightPositions = shader.Location("lightPosition");
        LightColors = shader.Location("lightColor");
    }

    public CompiledShader Shader { get; }

    public int Tiling { get; }

    public int Surface { get; }

    public int Glow { get; }

    public int LightCount { get; }

    public int LightPositions { get; }

    public int LightColors { get; }

    /// <summary>The folded colour steps the program holds (<see cref="ColourFold.Stamp"/>).</summary>
    public int FoldStamp { get; set; } = -1;

    /// <summary>The view whose sun, fog, torch and shadow values the program holds.</summary>
    public int ViewStamp { get; set; } = -1;

    /// <summary>Which of the view's point lights the program holds, one bit each; -1 for none sent yet.</summary>
    public int LightMask { get; set; } = -1;

    public Vector2 LastTiling { get; set; } = new(float.NaN);

    public Vector4 LastSurface { get; set; } = new(float.NaN);

    public float LastGlow { get; set; } = float.NaN;
}
