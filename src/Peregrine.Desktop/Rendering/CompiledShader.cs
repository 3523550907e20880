using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

/// <summary>One compiled GLSL program and the locations of its uniforms, looked up once each.</summary>
internal sealed class CompiledShader
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public CompiledShader(Shader shader)
    {
        Shader = shader;
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>The uniform's location, or -1 when the program does not use it.</summary>
    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out int location))
        {
            location = Raylib.GetShaderLocation(Shader, uniform);
            locations.Add(uniform, location);
        }
        return location;
    }
}
