namespace Tiffin.Desktop;

/// <summary>How much a picture may cost. <paramref name="ShadowGrid"/> is the number of shadow taps along each axis.</summary>
internal sealed record Quality(int Samples, PixelSize ShadowMap, int ShadowGrid, int MipFilter)
{
    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    public static Quality Full { get; } = new(Samples: 4, ShadowMap: new(1536, 2048), ShadowGrid: 4, Gl.LinearMipLinear);

    /// <summary>For drivers that draw on the processor.</summary>
    public static Quality Light { get; } = new(Samples: 1, ShadowMap: new(896, 1152), ShadowGrid: 1, Gl.LinearMipNearest);

    public static Quality ForThisDriver() =>
        SoftwareDrivers.Any(name => Gl.DriverName.Contains(name, StringComparison.OrdinalIgnoreCase)) ? Light : Full;
}
