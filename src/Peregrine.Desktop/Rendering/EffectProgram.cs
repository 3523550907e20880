namespace Peregrine.Desktop.Rendering;

/// <summary>
/// The GLSL behind one image-effect shader name. The source image is <c>texture0</c> (also
/// spelled <c>_MainTex</c>); <c>_Time</c> and, when <paramref name="ReadsDepth"/>, the scene depth
/// are fed by the device.
/// </summary>
internal sealed record EffectProgram(string ShaderName, string Body, EffectUniform[] Uniforms, bool ReadsDepth = false);
