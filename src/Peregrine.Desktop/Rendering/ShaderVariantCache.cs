using System.Text;
using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Compiles each shader once per combination of its enabled keywords, which become
/// <c>#define</c> lines ahead of the source, and keeps the result for the rest of the run.
/// </summary>
internal sealed class ShaderVariantCache : IDisposable
{
    private const string VersionLine = "#version 330\n";

    private readonly Dictionary<(string Name, int Mask), CompiledShader> variants = new();

    public int CompiledCount => variants.Count;

    public CompiledShader Get(string name, string? vertexBody, string fragmentBody, IReadOnlyList<string> keywords, int mask, string fragmentPrelude = "")
    {
        if (variants.TryGetValue((name, mask), out var compiled))
        {
            return compiled;
        }
        var defines = new StringBuilder(VersionLine);
        for (int i = 0; i < keywords.Count; i++)
        {
            if ((mask & (1 << i)) != 0)
            {
                defines.Append("#define ").Append(keywords[i]).Append('\n');
            }
        }
        string prefix = defines.ToString();
        var shader = Raylib.LoadShaderFromMemory(vertexBody is null ? null : VersionLine + vertexBody, prefix + fragmentPrelude + fragmentBody);
        compiled = new CompiledShader(shader);
        variants.Add((name, mask), compiled);
        return compiled;
    }

    public void Dispose()
    {
        foreach (var compiled in variants.Values)
        {
            if (compiled.IsValid)
            {
                Raylib.UnloadShader(compiled.Shader);
            }
        }
        variants.Clear();
    }
}
