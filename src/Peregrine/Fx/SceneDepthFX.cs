using Peregrine.Engine.Rendering;

namespace Peregrine.Fx;

/// <summary>Shows the scene's depth instead of its colours.</summary>
public sealed class SceneDepthFX : CameraImageEffect
{
    /// <summary>0 to 5.</summary>
    public float DepthPower = 1f;

    protected override void Update()
    {
        // The shader reads the main camera's depth, which the backend only keeps when asked.
        var main = World.Graphics.MainCamera;
        if (main is not null)
        {
            main.RendersDepthTexture = true;
        }
    }

    protected override void WriteProperties(Material target) => target.SetFloat("_DepthPower", DepthPower);
}
