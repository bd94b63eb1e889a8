namespace Tiffin.Game.Delivery;

/// <summary>The scene singletons that the rules cannot run without. One that the scene lacks is named in the error.</summary>
internal static class Current
{
    public static CProductSpecificLevelProcessor Hub => Need(HubIfAny);
    public static CProductSpecificGameManager GameManager => Need(CProductSpecificGameManager.ProductSpecificGameManagerInstance);
    public static CProductSpecificGamePlayUI Hud => Need(CProductSpecificGamePlayUI.ProductSpecificGamePlayUIInstance);
    public static CUserPersistentData Wallet => Need(CUserPersistentData.Instance);
    public static CObjectPoolingSystem Pool => Need(CObjectPoolingSystem.Instance);
    public static CEffectManager Effects => Need(CEffectManager.Instance);
    public static CCoinFactory CoinFactory => Need(CCoinFactory.Instance);
    public static CMealFactory MealFactory => Need(CMealFactory.Instance);
    public static CAIFactory CrewFactory => Need(CAIFactory.Instance);
    public static CUIImageContainer Images => Need(CUIImageContainer.Instance);
    public static CWayPointManager WayPoints => Need(CWayPointManager.Instance);
    public static CWalkerShoppingManager Shopping => Need(CWalkerShoppingManager.Instance);

    /// <summary>The HUD and the camera start before any level does, so they must ask whether there is a hub yet.</summary>
    public static CProductSpecificLevelProcessor? HubIfAny =>
        CProductSpecificLevelProcessor.ProductSpecificLevelProcessorInstance;

    public static void LightHaptic() => Need(CVibrationManager.Instance).Haptic(EHapticTypes.LightImpact);

    /// <summary>Takes a copy of a template from the scene's pool.</summary>
    public static SceneObject TakeFromPool(SceneObject template, bool active = true) => CEngineUtil.Clone(template, Pool, active);

    /// <summary>Takes a copy that is already in its place when it is switched on.</summary>
    public static SceneObject TakeFromPool(SceneObject template, Vector3 position)
    {
        var copy = TakeFromPool(template, active: false);
        copy.Position = position;
        copy.SetActive(true);
        return copy;
    }

    public static T Need<T>(T? instance) where T : Component =>
        instance.Exists() ? instance : throw new InvalidOperationException($"The scene needs a {typeof(T).Name}.");
}
