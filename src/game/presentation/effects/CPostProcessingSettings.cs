namespace Tiffin.Game.Presentation;

/// <summary>A level's colour-lookup settings, kept as scene data for a product to apply.</summary>
public sealed class CPostProcessingSettings
{
    public bool LutEnable;
    public float LutAmount;
    public Texture? SourceLut;
}
