namespace Tiffin.Game.Presentation;

/// <summary>Turns its object to look at the main camera, then by a fixed offset.</summary>
public sealed class CBilboard : Component
{
    public Vector3 EulerOffset;

    protected override void OnAfterFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        Object.LookAt(camera.Object.Position);
        Object.Turn(EulerOffset);
    }
}

public enum ELookMode { CamForwardOnXZPlane, CamForwardOnXYZ }

/// <summary>Points one of its object's own axes at the main camera, level or fully.</summary>
public sealed class CLookCamera : Component
{
    public bool Enabled;
    public ELookMode LookMode;
    public Vector3 ObjectForward = Vector3.Forward;

    protected override void OnFrame()
    {
        if (!Enabled || Camera.Main is not { } camera)
            return;
        var toCamera = camera.Object.Position - Object.Position;
        if (LookMode is ELookMode.CamForwardOnXYZ or ELookMode.CamForwardOnXZPlane)
            Object.Rotation = Quaternion.FromTo(ObjectForward, LookMode == ELookMode.CamForwardOnXYZ ? toCamera : toCamera.Flat);
    }
}
