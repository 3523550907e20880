using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Fx;

/// <summary>
/// A camera effect that renders the finished image through one material built from
/// <see cref="CurShader"/>. Subclasses only say which values go into which shader properties.
/// </summary>
public abstract class CameraImageEffect : Behaviour, IImageEffect
{
    public Shader? CurShader;

    // Made at run time for this instance alone: a copy of the object must build its own.
    [RuntimeState] private Material? curMaterial;

    /// <summary>The effect material, built on first use; a destroyed one is replaced.</summary>
    /// <exception cref="InvalidOperationException"><see cref="CurShader"/> is not set.</exception>
    public Material material
    {
        get
        {
            if (curMaterial is null || curMaterial.IsDestroyed)
            {
                var shader = CurShader ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no shader to build its material from.");
                curMaterial = new Material(shader) { HideFlags = HideFlags.HideAndDontSave };
            }
            return curMaterial;
        }
    }

    /// <summary>Whether this device can run the effect at all: image effects and the shader are both supported.</summary>
    public bool IsSupported => World.Graphics.SupportsImageEffects && CurShader is { IsSupported: true };

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        var graphics = World.Graphics;
        if (CurShader is null)
        {
            graphics.Blit(source, destination);
            return;
        }
        var target = material;
        WriteProperties(target);
        graphics.Blit(source, destination, target);
    }

    /// <summary>Copies the tuning fields into the material; runs before every blit, so it must not allocate.</summary>
    protected abstract void WriteProperties(Material target);

    protected override void Start()
    {
        if (!IsSupported)
        {
            Enabled = false;
        }
    }

    protected override void OnDisable()
    {
        if (curMaterial is not null)
        {
            curMaterial.Destroy();
            curMaterial = null;
        }
    }
}
