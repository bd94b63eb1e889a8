/*
 * Places the win particles and the fail emoji relative to the main camera. InitWinParticles keeps
 * one instance, which either follows the camera for a few seconds or stands at a fixed point,
 * until DestroyWinParticles or the start of play removes it. The emoji is placed once and does not
 * follow.
 */
namespace Tiffin.Game.UI;

// What celebrates a win and mourns a fail, in the world before the camera.
public partial class CGameplayUIBase
{
    private const float WinParticlesFollowSec = 3;

    public SceneObject? ParticlesWin;
    public SceneObject? ParticlesWinWithoutLoop;

    /// <summary>Where the particles play when they do not follow the camera.</summary>
    public Vector3 ParticlesWinPos;

    public bool WinParticlesRelToCam = true;
    public float WinParticleDistFromCam = 1.5f;
    public float FailEmojiCamDistaceMeter = 2;
    public float FailEmojiUDistMeter;
    public Vector3 FailEmojiScale = new(0.75f);

    private SceneObject? ParticlesWinInstance;

    public SceneObject? GetParticlesWinInstance() => ParticlesWinInstance;

    public virtual void InitWinParticles(bool relToCam)
    {
        // A repeated call while the particles exist neither clones them again nor starts a second
        // follow routine.
        if (ParticlesWinInstance.Exists())
            return;
        ParticlesWinInstance = CEngineUtil.Clone(Need(ParticlesWin), CObjectPoolingSystem.Instance, true);
        if (relToCam)
            StartRoutine(
                PositionWinParticles(ParticlesWinInstance, Need(Camera.Main), WinParticleDistFromCam, WinParticlesFollowSec));
        else
            ParticlesWinInstance.Position = ParticlesWinPos;
    }

    /// <summary>
    /// Read only when InitWinParticles places a new instance, so set it beforehand; particles
    /// already playing do not move.
    /// </summary>
    public virtual void SetWinParticlesPosition(Vector3 position) => ParticlesWinPos = position;

    public void DestroyWinParticles()
    {
        if (ParticlesWinInstance.Exists())
            CEngineUtil.Destroy(ParticlesWinInstance, CObjectPoolingSystem.Instance);
    }

    private static IEnumerator<Wait> PositionWinParticles(SceneObject particles, Camera cam, float distFromCam, float durationSec)
    {
        // The existence check ends the routine if the particles are destroyed early; after the
        // time is up they stay where they last were.
        for (var timer = new CTickTock(); timer.Tock() <= durationSec && particles.Exists();)
        {
            particles.Position = cam.Object.Position + cam.Object.Forward * distFromCam;
            yield return Wait.NextFrame;
        }
    }

    private void ShowFailEmoji()
    {
        var eye = Need(Camera.Main).Object;
        // Offsets run along the camera's own axes, so the emoji keeps its place in view when the
        // camera is tilted.
        var place = eye.Position + eye.Up * FailEmojiUDistMeter + eye.Forward * FailEmojiCamDistaceMeter;
        CEffectManagerBase.EffectManagerBaseInstance.StartFailEmojiEffect(place).LocalScale = FailEmojiScale;
    }
}
