using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Rendering;

/// <summary>
/// A view into the world. Screen points are in pixels from the bottom-left corner of the screen,
/// with z the distance in front of the camera; viewport points are the same in fractions of the
/// camera's own rectangle.
/// </summary>
public sealed class Camera : RenderComponent
{
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw from the lowest depth up; a higher one draws over a lower one.</summary>
    public float Depth { get; set; }

    public ViewportRect Rect { get; set; } = ViewportRect.Full;

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Sky;

    public Vector4 BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 1f);

    /// <summary>One bit per object layer this camera draws.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Asks the backend for the scene depth, which effect shaders then read.</summary>
    public bool RendersDepthTexture { get; set; }

    /// <summary>The camera's rectangle on screen in pixels, from the bottom-left corner.</summary>
    public (float X, float Y, float Width, float Height) PixelRect
    {
        get
        {
            var g = World.Graphics;
            float x0 = Math.Clamp(Rect.X, 0f, 1f), y0 = Math.Clamp(Rect.Y, 0f, 1f);
            float x1 = Math.Clamp(Rect.X + Rect.Width, 0f, 1f), y1 = Math.Clamp(Rect.Y + Rect.Height, 0f, 1f);
            return (x0 * g.ScreenWidth, y0 * g.ScreenHeight, MathF.Max(1f, (x1 - x0) * g.ScreenWidth), MathF.Max(1f, (y1 - y0) * g.ScreenHeight));
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Width / r.Height;
        }
    }

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Where <paramref name="worldPoint"/> lands on screen; z below 0 means behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var v = WorldToViewportPoint(worldPoint);
        var r = PixelRect;
        return new Vector3(r.X + v.X * r.Width, r.Y + v.Y * r.Height, v.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var rotation = Transform.Rotation;
        var offset = worldPoint - Transform.Position;
        float x = Vector3.Dot(offset, Vector3.Transform(Vector3.UnitX, rotation));
        float y = Vector3.Dot(offset, Vector3.Transform(Vector3.UnitY, rotation));
        float z = Vector3.Dot(offset, Vector3.Transform(Vector3.UnitZ, rotation));
        // A point in the eye's plane has no projection; nudge it so the result stays finite.
        float w = MathF.Abs(z) < 1e-6f ? (z < 0f ? -1e-6f : 1e-6f) : z;
        float tanY = MathF.Tan(FieldOfView * 0.5f * DegToRad);
        float ndcX = x / (w * tanY * Aspect);
        float ndcY = y / (w * tanY);
        return new Vector3((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f, z);
    }

    /// <summary>The world point at viewport fractions (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var rotation = Transform.Rotation;
        float tanY = MathF.Tan(FieldOfView * 0.5f * DegToRad);
        float z = viewportPoint.Z;
        float x = (viewportPoint.X * 2f - 1f) * z * tanY * Aspect;
        float y = (viewportPoint.Y * 2f - 1f) * z * tanY;
        return Transform.Position + Vector3.Transform(new Vector3(x, y, z), rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var r = PixelRect;
        return ViewportToWorldPoint(new Vector3((screenPoint.X - r.X) / r.Width, (screenPoint.Y - r.Y) / r.Height, screenPoint.Z));
    }

    /// <summary>The ray from the near plane through a screen pixel, away from the camera.</summary>
    public CameraRay ScreenPointToRay(Vector3 screenPoint)
    {
        var onNear = ScreenToWorldPoint(screenPoint with { Z = NearClipPlane });
        var direction = onNear - Transform.Position;
        return new CameraRay(onNear, Vector3.Normalize(direction));
    }

    public Frustum GetFrustum() => GetFrustum(FarClipPlane);

    /// <summary>The view volume cut short at <paramref name="farClip"/> (a draw distance).</summary>
    public Frustum GetFrustum(float farClip)
    {
        var rotation = Transform.Rotation;
        return new Frustum(Transform.Position,
            Vector3.Transform(Vector3.UnitZ, rotation),
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            FieldOfView, Aspect, NearClipPlane, farClip);
    }

    /// <summary>True when some behaviour on this object would post-process the image.</summary>
    public bool HasLiveImageEffects
    {
        get
        {
            var components = GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IImageEffect && components[i] is Behaviour { IsActiveAndEnabled: true })
                {
                    return true;
                }
            }
            return false;
        }
    }

    internal void CollectImageEffects(List<IImageEffect> results)
    {
        // Index loop: enumerating the read-only list interface would allocate every frame.
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IImageEffect effect && components[i] is Behaviour { IsActiveAndEnabled: true })
            {
                results.Add(effect);
            }
        }
    }

    private protected override void Register(GraphicsSettings graphics) => graphics.Register(this);

    private protected override void Unregister(GraphicsSettings graphics) => graphics.Unregister(this);
}
