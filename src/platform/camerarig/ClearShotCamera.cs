namespace Tiffin.Platform.CameraRig;

/// <summary>
/// The root of a rig. The one switched on last gives the main camera the shot of its first live virtual camera.
/// </summary>
public sealed class ClearShotCamera : Component
{
    protected override void OnEnable() => Engine.Service<Director>().Rigs.Add(this);

    protected override void OnDisable() => Engine.Service<Director>().Rigs.Remove(this);

    private static VirtualCamera? FirstLive(SceneObject holder)
    {
        if (holder.Get<VirtualCamera>() is { IsLive: true } own)
            return own;
        foreach (var child in holder.Children)
        {
            if (FirstLive(child) is { } found)
                return found;
        }
        return null;
    }

    private sealed class Director : EngineService
    {
        public List<ClearShotCamera> Rigs { get; } = [];

        protected internal override void Run(FrameStage stage)
        {
            if (stage == FrameStage.CameraRig && Rigs is [.., var rig] && Camera.Main is { } camera)
                FirstLive(rig.Object)?.Shoot(camera);
        }
    }
}
