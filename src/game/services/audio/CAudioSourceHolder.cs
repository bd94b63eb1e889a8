namespace Tiffin.Game.Services;

/// <summary>A pooled sound object that goes back to its pool once it has played and fallen silent.</summary>
public sealed class CAudioSourceHolder : Component
{
    public bool DestroyOnClipEnded = true;

    private bool PlayedOnce;

    public AudioSource mAudioSource => Object.Require<AudioSource>();

    public void Stop() => mAudioSource.Stop();

    protected override void OnFrame()
    {
        if (!DestroyOnClipEnded)
            return;
        var isPlaying = mAudioSource.IsPlaying;
        if (PlayedOnce && !isPlaying)
            CEngineUtil.Destroy(Object, CObjectPoolingSystem.Instance, returnToPool: true);
        PlayedOnce = isPlaying;
    }
}
