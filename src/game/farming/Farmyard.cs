namespace Tiffin.Game.Farming;

/// <summary>
/// What the farm's rules share: their scene singletons, the game time, and the coming and going of pooled things.
/// </summary>
internal static class Farmyard
{
    private const float EffectSeconds = 2;

    public static CResourceContainer Registry =>
        CResourceContainer.Instance ?? throw new InvalidOperationException($"The scene needs a {nameof(FarmRegistry)}.");

    public static CToolUpgradableObjectContainer ToolUpgrades => Current.Need(CToolUpgradableObjectContainer.Instance);
    public static CPlantInfoContainer PlantKinds => Current.Need(CPlantInfoContainer.Instance);
    public static CVibrationManager Haptics => Current.Need(CVibrationManager.Instance);
    public static CBotanistBase MainPlayer => Current.Need(Current.Hub.MainPlayer);
    public static float Now => CTime.GetInstance().GetTime();

    public static int IslandOf(SceneObject thing) => Current.Need(thing.GetInParents<CIslandItemManager>()).TargetIslandNo;

    /// <summary>A value meant to be whole can come out of an upgrade's blend a hair too high.</summary>
    public static int Capacity(IUpgradable upgrade) => (int)MathF.Ceiling(upgrade.GetValue() - 1e-4f);

    /// <summary>Asked every frame, true once the seconds have passed. A negative stamp means that no wait runs.</summary>
    public static bool HasWaited(ref float since, float seconds)
    {
        if (since < 0)
            since = Now;
        if (Now - since <= seconds)
            return false;
        since = -1;
        return true;
    }

    /// <summary>Plays a pooled effect, which goes back by itself when it is spent.</summary>
    public static void PlayEffect(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var effect = CEngineUtil.Clone(template, Current.Pool, true, position, rotation);
        if (effect.Get<PooledEffect>() is null)
            effect.Add(new PooledEffect { Seconds = EffectSeconds });
    }

    /// <summary>Takes a coin straight from the pool, and lays it within a metre of a point.</summary>
    public static SceneObject DropCoin(Vector3 point) => Current.TakeFromPool(
        Current.Effects.Coin ?? throw new InvalidOperationException("The scene has no coin."),
        point + CEngineUtil.GetRandomVectorInsideUnitCircle());

    /// <summary>Hands something to the pool for good.</summary>
    public static void SetAside(SceneObject? thing) => CEngineUtil.Destroy(thing, Current.Pool);

    /// <summary>Moves something in a straight line, in unscaled time.</summary>
    public static IEnumerator<Wait> Glide(SceneObject thing, Vector3 to, float seconds)
    {
        var (from, progress) = (thing.Position, new CUnscaledTimeTf(seconds, true));
        while (progress.GetTf() is < 1 and var t)
        {
            thing.Position = Maths.Lerp(from, to, t);
            yield return Wait.EndOfFrame;
        }
        thing.Position = to;
    }
}

/// <summary>A text around a whole percentage, made once for each value since it is shown every frame.</summary>
internal sealed class PercentText(string before, string after)
{
    private readonly string?[] texts = new string?[101];

    public string For(float percent)
    {
        var whole = int.Clamp((int)percent, 0, 100);
        return texts[whole] ??= $"{before}{whole}{after}";
    }
}
