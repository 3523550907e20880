namespace Peregrine.Engine.Rendering;

/// <summary>
/// What one <see cref="GraphicsQuality"/> level means: the sun's shadow map (0 texels: the soft
/// contact discs alone), how far its shadows reach, whether their edges are filtered, the share
/// of particles kept, how far the world is drawn, and how many point lights light a view.
/// </summary>
public sealed record GraphicsQualityProfile(
    int ShadowMapSize,
    float ShadowDistance,
    bool FiltersShadows,
    float ParticleShare,
    float DrawDistance,
    int PointLights)
{
    // PERF: sized for a software rasteriser; the medium level keeps a busy mission inside 16.7 ms there.
    private static readonly GraphicsQualityProfile LowProfile = new(0, 0f, false, 0.5f, 200f, 2);
    private static readonly GraphicsQualityProfile MediumProfile = new(1024, 45f, false, 1f, 320f, 6);
    private static readonly GraphicsQualityProfile HighProfile = new(2048, 70f, true, 1f, 500f, 8);

    public bool HasShadows => ShadowMapSize > 0;

    public static GraphicsQualityProfile For(GraphicsQuality quality) => quality switch
    {
        GraphicsQuality.Low => LowProfile,
        GraphicsQuality.High => HighProfile,
        _ => MediumProfile,
    };
}
