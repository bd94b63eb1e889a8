/*
 * Holds the parts of the level's camera rig and lets other code aim, offset and shake it.
 * SetRigCamera has to come first, since it looks the parts up once and the getters require them.
 * Only the shaker is optional: without one, the shake calls do nothing.
 */
namespace Tiffin.Game.Core;

// The active level's camera rig.
public partial class CGameManagerBase
{
    public bool OverrideCameraFarNearPlaneDistance;
    public float NearClipDistanceMeter;
    public float FarClipDistanceMeter;

    public ClearShotCamera? RigCamera { get; private set; }
    public VirtualCamera? mRigVirtualCamera { get; private set; }
    public FollowBody? mRigTransposer { get; private set; }
    public AimComposer? mRigComposer { get; private set; }
    public CCameraShaker? CameraShaker { get; private set; }

    public void SetRigCamera(ClearShotCamera cam)
    {
        RigCamera = cam;
        mRigVirtualCamera = cam.Object.GetInChildren<VirtualCamera>();
        mRigTransposer = cam.Object.GetInChildren<FollowBody>();
        mRigComposer = cam.Object.GetInChildren<AimComposer>();
        CameraShaker = mRigVirtualCamera?.Object.Get<CCameraShaker>();
        // The clip distances are copied here only, so a later change to the fields waits for the
        // next SetRigCamera.
        if (OverrideCameraFarNearPlaneDistance && mRigVirtualCamera is { } shot)
            (shot.NearClip, shot.FarClip) = (NearClipDistanceMeter, FarClipDistanceMeter);
        CCamRatioAdjuster.Instance?.AdjustCamRatio(mRigVirtualCamera);
    }

    public VirtualCamera GetRigVirtualCamera() => Need(mRigVirtualCamera);

    public FollowBody GetRigTransposer() => Need(mRigTransposer);

    public AimComposer GetRigComposer() => Need(mRigComposer);

    public CCameraShaker? GetCameraShaker() => CameraShaker;

    public void SetCameraTarget(SceneObject target) => GetRigVirtualCamera().LookAt = GetRigVirtualCamera().Follow = target;

    public Vector3 GetRigFollowOffset() => GetRigTransposer().FollowOffset;

    public void SetRigFollowOffset(float x, float y, float z) => GetRigTransposer().FollowOffset = new(x, y, z);

    public void AdjustRigFollowOffsetTimed(float toX, float toY, float toZ, float durationSec) =>
        StartRoutine(AdjustRigFollowOffsetRoutine(new(toX, toY, toZ), durationSec));

    public void ShakeCameraStrong() => CameraShakeCustom(10, 15, 0.5f);

    public void ShakeCameraWeak() => CameraShakeCustom(3, 10, 0.5f);

    public void ShakeSmall() => CameraShakeCustom(0.5f, 20, 0.05f);

    public void CameraShakeCustom(float amp, float freq, float duration) => CameraShaker?.Shake(amp, freq, duration);

    // The share is not clamped, so the last frame may pass the target by a little.
    private IEnumerator<Wait> AdjustRigFollowOffsetRoutine(Vector3 to, float durationSec)
    {
        // Read once, so that every frame blends from the same start and the move keeps an even
        // pace.
        var from = GetRigFollowOffset();
        for (var elapsed = Clock.Delta; ; elapsed += Clock.Delta)
        {
            // A duration of 0 or less jumps to the target on the first pass. With 0.5 seconds and
            // frames of 0.02, the shares run 0.04, 0.08 and so on up to 1.
            var share = durationSec > 0 ? elapsed / durationSec : 1;
            // The rig is looked up on each pass, so one that is set midway receives the rest of
            // the move.
            GetRigTransposer().FollowOffset = Vector3.Lerp(from, to, share);
            if (share >= 1)
                yield break;
            yield return Wait.NextFrame;
        }
    }
}
