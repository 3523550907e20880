using System.Numerics;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Menu;

namespace Peregrine.Player;

/// <summary>
/// The crosshair and the hitmarker: their size, where they sit (the screen centre, or the point
/// the weapon really aims at), when the crosshair shows and how strongly, and the hitmarker's
/// flash and sound for 0.3 s after a hit. Screen positions here are fractions from the bottom-left.
/// </summary>
public sealed partial class FPSPlayer
{
    private const int FirstMission = 1;
    private const float HitmarkerSeconds = 0.3f;
    private const float CrosshairReturnDelay = 0.2f;
    private const float CrosshairRayLength = 100f;
    private const float WeaponAimDistance = 2000f;
    private const float CrosshairFollowRate = 80f;
    private const float HitmarkerAlpha = 0.2f;
    private const float OverlayAlphaScale = 2f;
    private static readonly Vector3 ScreenCentre = new(0.5f, 0.5f, 0f);

    public SceneObject? CrosshairGuiObj;
    public SceneObject? hitmarkerGuiObj;
    [RuntimeState] public SceneObject? CrosshairGuiObjInstance;
    [RuntimeState] public SceneObject? hitmarkerGuiObjInstance;
    [RuntimeState] private RectLayout? crosshairLayout;
    [RuntimeState] private RectLayout? hitmarkerLayout;

    /// <summary>Crosshair edge length as a share of the screen width.</summary>
    public float crosshairSize;

    /// <summary>The images' rectangle in pixels around their screen position, and the screen width it was made for.</summary>
    [RuntimeState] public UiRect crossRect;
    [RuntimeState] public float oldWidth;

    public bool crosshairEnabled = true;
    [RuntimeState] public bool crosshairVisibleState = true;
    [RuntimeState] public bool crosshairTextureState;

    /// <summary>The player aims with a dead zone: the crosshair may show while zoomed.</summary>
    public bool dzAiming;

    /// <summary>Put the crosshair on the aimed point even without dead-zone look.</summary>
    public bool raycastCrosshair;

    public Texture? aimingReticle;
    public Texture? hitmarkerReticle;
    public Vector4 reticleColor = Vector4.One;
    [RuntimeState] public Vector4 pickupReticleColor = Vector4.One;
    [RuntimeState] public Vector4 hitmarkerColor = Vector4.One;
    [RuntimeState] public Vector3 camCrosshairPos;
    [RuntimeState] public Vector3 crosshairPos;
    public AudioClip? hitMarker;

    /// <summary>Layers the use and crosshair rays can hit.</summary>
    public int rayMask = PhysicsWorld.DefaultRaycastLayers;

    /// <summary>Start-up: the crosshair (hidden in the first mission) and the hitmarker (hidden until a hit), and their tints.</summary>
    private void MakeReticles()
    {
        CrosshairGuiObjInstance = CopyScreenImage(CrosshairGuiObj);
        CrosshairImage = CrosshairGuiObjInstance?.GetComponentInChildren<Image>(includeInactive: true);
        crosshairLayout = CrosshairImage?.GetComponent<RectLayout>();
        if (CrosshairImage is not null)
        {
            CrosshairImage.Texture = aimingReticle;
        }
        CrosshairGuiObjInstance?.SetActive(MainMenue.LevelNo != FirstMission);
        hitmarkerGuiObjInstance = CopyScreenImage(hitmarkerGuiObj);
        HitmarkerImage = hitmarkerGuiObjInstance?.GetComponentInChildren<Image>(includeInactive: true);
        hitmarkerLayout = HitmarkerImage?.GetComponent<RectLayout>();
        if (HitmarkerImage is not null)
        {
            HitmarkerImage.Texture = hitmarkerReticle;
            HitmarkerImage.Enabled = false;
        }
        pickupReticleColor.W = 0.5f;
        if (crosshairEnabled)
        {
            reticleColor.W = 0.25f;
            SetColor(HitmarkerImage, hitmarkerColor);
        }
        else
        {
            reticleColor.W = 0f;
            SetColor(CrosshairImage, reticleColor);
            SetColor(HitmarkerImage, reticleColor);
        }
    }

    /// <summary>Shows the aiming reticle (true) or the pick-up reticle chosen by the use step (false).</summary>
    public void UpdateReticle(bool reticleType)
    {
        if (CrosshairImage is null)
        {
            return;
        }
        CrosshairImage.Texture = reticleType ? aimingReticle : pickupTex;
        SetColor(CrosshairImage, reticleType ? reticleColor : pickupReticleColor);
        crosshairTextureState = !reticleType;
    }

    /// <summary>Frame step 13: the images' rectangle follows the screen width.</summary>
    private void CrosshairSizeStep()
    {
        float screenWidth = World.Graphics.ScreenWidth;
        float edge = crosshairSize * screenWidth;
        if (oldWidth == screenWidth && crossRect.Width == edge)
        {
            return;
        }
        crossRect = new UiRect(-edge / 2f, -edge / 2f, edge, edge);
        SetPixelSize(CrosshairImage, edge);
        SetPixelSize(HitmarkerImage, edge);
        oldWidth = screenWidth;
    }

    /// <summary>Frame step 14: each scored hit shows the marker and plays its sound once, for 0.3 s, except with a melee weapon.</summary>
    private void UpdateHitmarker()
    {
        if (Now < hitTime + HitmarkerSeconds)
        {
            if (!hitMarkerState && CurrentWeapon is { MeleeSwingDelay: 0f, IsMeleeActive: false })
            {
                if (HitmarkerImage is not null)
                {
                    HitmarkerImage.Enabled = true;
                }
                hitmarkfx?.PlayOneShot(hitMarker, 1f);
                hitMarkerState = true;
            }
            return;
        }
        hitMarkerState = false;
        if (HitmarkerImage is not null)
        {
            HitmarkerImage.Enabled = false;
        }
    }

    /// <summary>Frame step 15: whether the crosshair shows (not while zoomed, reloading or just after a zoom) and its tint.</summary>
    private void CrosshairVisibilityStep()
    {
        if (CurrentWeapon is not { } weapon || CrosshairImage is not { } crosshair)
        {
            return;
        }
        float now = Now;
        bool isThirdPerson = CameraControl is { IsThirdPerson: true };
        bool mayShow = isThirdPerson || (Sights is not { IsReloading: true }
            && (!zoomed || (dzAiming && !weapon.BlockOnZoom) || weapon.ShowZoomedCrosshair));
        if (mayShow)
        {
            bool isReloaded = weapon.ClipSize == weapon.RoundsPerReload || weapon.LastReloadStartTime + weapon.ReloadDuration < now;
            if (isReloaded && now > zoomStopTime + CrosshairReturnDelay && !crosshairVisibleState)
            {
                crosshair.Enabled = true;
                crosshairVisibleState = true;
            }
        }
        else if ((weapon.MeleeSwingDelay == 0f || weapon.BlockOnZoom) && !weapon.IsUnarmed && crosshairVisibleState)
        {
            crosshair.Enabled = false;
            crosshairVisibleState = false;
        }
        reticleColor.W = crosshairEnabled && weapon.ShowAimingCrosshair ? CrosshairAlpha(isThirdPerson) : 0f;
        SetColor(crosshair, reticleColor);
    }

    private float CrosshairAlpha(bool isThirdPerson)
    {
        var pivot = WeaponPivotComponent;
        if (pivot is not { IsDeadZoneZooming: true })
        {
            return pivot is { IsDeadZoneLooking: true } ? 0.5f : 0.25f;
        }
        return isThirdPerson ? 0.25f : zoomed ? 0.5f : pivot.IsSwayLeading ? 0.25f : 0f;
    }

    /// <summary>Late hook: the crosshair glides to where the weapon aims and the hitmarker sits on it.</summary>
    protected override void LateUpdate()
    {
        if (crosshairLayout is not { } crosshair)
        {
            return;
        }
        crosshairPos = CrosshairTarget();
        var current = ScreenPositionOf(crosshair);
        float share = MathF.Min(1f, CrosshairFollowRate * World.Time.SmoothDeltaTime);
        var moved = Vector3.Lerp(current, crosshairPos, share);
        SetScreenPosition(crosshair, moved);
        if (hitmarkerLayout is { } marker)
        {
            SetScreenPosition(marker, moved);
        }
        hitmarkerColor.W = HitmarkerAlpha;
        SetColor(HitmarkerImage, hitmarkerColor);
    }

    private Vector3 CrosshairTarget()
    {
        if (MouseLookComponent is not { IsDeadZoneAiming: true } && !raycastCrosshair)
        {
            return ScreenCentre;
        }
        var weapon = CurrentWeapon;
        var camera = World.Graphics.MainCamera;
        if (weapon is null || camera is null || MainCameraTransform is not { } eye)
        {
            return ScreenCentre;
        }
        if (!weapon.IsUnarmed && World.Physics.Raycast(eye.Position, weapon.LookDirection, out hit, CrosshairRayLength, rayMask))
        {
            camCrosshairPos = camera.WorldToScreenPoint(hit.Point);
        }
        else if (weapon.IsUnarmed)
        {
            return ScreenCentre;
        }
        else
        {
            var aim = WeaponPivotComponent?.AimChild?.Forward ?? weapon.LookDirection;
            camCrosshairPos = camera.WorldToScreenPoint(weapon.FiringOrigin + aim * WeaponAimDistance);
        }
        var graphics = World.Graphics;
        return new Vector3(camCrosshairPos.X / graphics.ScreenWidth, camCrosshairPos.Y / graphics.ScreenHeight, 0f);
    }

    /// <summary>A copy of a screen image beside its template, placed at the screen centre.</summary>
    private SceneObject? CopyScreenImage(SceneObject? template)
    {
        if (template is null)
        {
            return null;
        }
        var copy = World.Instantiate(template, ScreenCentre, Transform.Rotation, template.Transform.Parent);
        copy.SetActive(true);
        if (copy.GetComponentInChildren<Image>(includeInactive: true)?.GetComponent<RectLayout>() is { } layout)
        {
            SetScreenPosition(layout, ScreenCentre);
        }
        return copy;
    }

    private static Vector3 ScreenPositionOf(RectLayout layout) => new(layout.AnchorMin.X, 1f - layout.AnchorMin.Y, 0f);

    /// <summary>Screen layouts count from the top-left; <paramref name="position"/> counts from the bottom-left.</summary>
    private static void SetScreenPosition(RectLayout layout, Vector3 position)
    {
        var anchor = new Vector2(position.X, 1f - position.Y);
        layout.AnchorMin = anchor;
        layout.AnchorMax = anchor;
        layout.Pivot = new Vector2(0.5f, 0.5f);
        layout.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sizes an image to <paramref name="edge"/> pixels square, whatever its canvas's scale.</summary>
    private void SetPixelSize(Image? image, float edge)
    {
        if (image?.GetComponent<RectLayout>() is not { } layout)
        {
            return;
        }
        var ui = World.Ui;
        float scale = image.GetComponentInParent<Canvas>()?.ScaleFor(ui.WindowWidth, ui.WindowHeight) ?? 1f;
        layout.SizeDelta = new Vector2(edge / scale);
    }

    /// <summary>
    /// The reticle tints are tuned for overlays that show a texture at its own strength at half
    /// alpha (0.5 is the full reticle, 0.25 half of it), so the image gets twice the tint's alpha.
    /// </summary>
    private static void SetColor(Image? image, Vector4 color)
    {
        if (image is not null)
        {
            image.Color = color with { W = MathF.Min(1f, color.W * OverlayAlphaScale) };
        }
    }
}
