namespace Tiffin.Platform.Storage;

public enum DeviceKind { Desktop, Android, IPhone, MacEditor, WindowsEditor }

/// <summary>What the game runs on. A host or a test may say otherwise once the engine is made.</summary>
public static class Device
{
    public static DeviceKind Kind { get; set; }
}
