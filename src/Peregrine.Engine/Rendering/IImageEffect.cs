namespace Peregrine.Engine.Rendering;

/// <summary>
/// A behaviour on a camera's object that post-processes the camera's finished image. Effects run
/// in component order; each must write <paramref name="destination"/>, usually with
/// <see cref="GraphicsSettings.Blit"/>.
/// </summary>
public interface IImageEffect
{
    void OnRenderImage(RenderTexture source, RenderTexture destination);
}
