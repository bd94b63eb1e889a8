namespace Tiffin.Game.Core;

/// <summary>The scene's registry of the templates that every product has.</summary>
public class CEffectManagerBase : Component
{
    private const float FailEmojiScale = 4, FailEmojiSeconds = 30;

    public SceneObject? FailEmoji, DynamicTextPrefab, Coin;

    public static CEffectManagerBase EffectManagerBaseInstance { get; private set; } = null!;

    protected override int HookOrder => HookOrders.Registries;

    /// <summary>Shows a large emoji that moves with the main camera.</summary>
    public SceneObject StartFailEmojiEffect(Vector3 pos)
    {
        var emoji = CEngineUtil.Clone(Need(FailEmoji));
        emoji.LocalScale *= FailEmojiScale;
        emoji.Position = pos;
        emoji.SetParent(Need(Camera.Main).Object);
        return emoji.With(new CLifeController { LifeTimeSec = FailEmojiSeconds });
    }

    protected override void OnCreate() => EffectManagerBaseInstance = this;
}
