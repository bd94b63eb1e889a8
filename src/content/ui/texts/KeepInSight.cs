namespace Tiffin.Content.UI;

/// <summary>A place drawn on the ground that must stay in sight: nothing the player carries may hide it, nor a marker.</summary>
public sealed class KeepInSight : Component
{
    private static List<KeepInSight> live = [];

    public static List<KeepInSight> Live => live;

    public WidgetRect Area => field ??= Object.Require<WidgetRect>();

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}
