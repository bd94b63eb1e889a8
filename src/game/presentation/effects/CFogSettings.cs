namespace Tiffin.Game.Presentation;

public enum FogMode { Linear, Exponential, ExponentialSquared }

/// <summary>A level's fog, kept as scene data for a product to apply.</summary>
public sealed class CFogSettings
{
    public bool FogEnable = true;
    public Color FogColor = new(0.5f, 0.5f, 0.5f);
    public float FogStartDistance = 25;
    public float FogEndDistance = 300;
    public float FogDensity = 1;
    public FogMode mFogMode;
}
