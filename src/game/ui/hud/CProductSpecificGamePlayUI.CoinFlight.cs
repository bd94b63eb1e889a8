namespace Tiffin.Game.UI;

// The flight of every coin that the courier picks up. The reward template carries its record and mover, so nothing is added.
public partial class CProductSpecificGamePlayUI
{
    /// <summary>Always silent: coins come too thick for a sound each.</summary>
    public void StartLinearCollectAnimOptimized(Vector3 position, int reward, Vector3 screenOffset, bool playRewardSound) =>
        StartLinearCoinCollectOptimized(
            CEngineUtil.Clone(Need(RewardText).Object, CObjectPoolingSystem.Instance, true), position, reward, screenOffset);

    public void StartLinearCoinCollectOptimized(SceneObject obj, Vector3 position, int reward, Vector3 screenOffset)
    {
        PrepareReward(obj, Need(RewardText), reward, LinearStart(position, screenOffset));
        RewardShowupNotifierLinearOptimized(obj);
    }

    public void RewardShowupNotifierLinearOptimized(SceneObject obj) => RewardShowupNotifierLinear(obj);
}
