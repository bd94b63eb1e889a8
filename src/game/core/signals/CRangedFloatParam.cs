namespace Tiffin.Game.Core;

/// <summary>The values that a levelled upgrade runs through.</summary>
public sealed class CRangedFloatParam
{
    public string Unit = "";
    public float MinVal, MaxVal;

    public float LerpValue(float currLevel, float minLevel, float maxLevel) =>
        CMath.LerpLimited(MinVal, MaxVal, minLevel, maxLevel, currLevel);
}
