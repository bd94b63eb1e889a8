namespace Tiffin.Game.Core;

public enum ECamAdjusterMode { WidthAndHeightRef, OnlyWidth, OnlyHeight }

/// <summary>A field of view for the screens whose height over width lies between the two limits.</summary>
public sealed record COverridedAspectRatioEntity(float FieldOfView, float MinFOVLimit, float MaxFOVLimit);

/// <summary>Fits a virtual camera's field of view to the shape of the screen.</summary>
public sealed class CCamRatioAdjuster : Component
{
    public bool EnableAdjuster = true;
    public ECamAdjusterMode CamAdjusterMode;
    public int DefaultScreenHeight = 1920;
    public int DefaultScreenWidth = 1080;

    /// <summary>In degrees, on the default screen.</summary>
    public float DefaultCamFOW = 60;

    /// <summary>The reference size for an orthographic view. Every camera of this engine is a perspective one.</summary>
    public float DefaultCamSize = 10;

    /// <summary>The first that matches takes the place of the mode.</summary>
    public List<COverridedAspectRatioEntity> OverridedAspectRatioEntities = [];

    public static CCamRatioAdjuster? Instance { get => field.Exists() ? field : null; private set; }

    public void AdjustCamRatio(VirtualCamera? cam)
    {
        if (!EnableAdjuster)
            return;
        if (!cam.Exists())
        {
            Log.Error("Cannot find virtual camera");
            return;
        }
        var ratio = (float)Screen.Height / Screen.Width;
        var band = OverridedAspectRatioEntities.Find(entry => entry.MinFOVLimit <= ratio && ratio <= entry.MaxFOVLimit);
        cam.FieldOfView = band?.FieldOfView ?? CamAdjusterMode switch
        {
            ECamAdjusterMode.WidthAndHeightRef => DefaultCamFOW * ratio * DefaultScreenWidth / DefaultScreenHeight,
            ECamAdjusterMode.OnlyWidth => DefaultCamFOW * DefaultScreenWidth / Screen.Width,
            _ => cam.FieldOfView,
        };
    }

    protected override void OnCreate() => Instance = this;
}
