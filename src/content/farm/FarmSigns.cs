namespace Tiffin.Content.Farm;

/// <summary>The farm's icons and signs. Its camera is nearer than the town's, so the signs are smaller.</summary>
internal static class FarmSigns
{
    private const float Shrink = 0.62f;

    public static Texture Hoe => field ??= Icons.Of(Sketch.Whole(m => m.Turn(0, 0, 38).Yaw(-60).Add(FarmTools.Hoe)));
    public static Texture Seeds => Icons.Of(Flowers.Daisy.Sprout, 0, 40);
    public static Texture Can => Icons.Of(FarmTools.WateringCan, 80, 18);
    public static Texture Sickle => Icons.Of(FarmTools.Sickle, 0, 0);
    public static Texture Basket => Icons.Of(FarmTools.Basket, 0, 24);
    public static Texture Worker => field ??= Icons.Of(GardenerRig.Portrait(Palette.Crew), 14, 4);
    public static Texture Box => Icons.Of(Flowers.Tulip.Box, 30, 30);
    public static Texture Packer => Icons.Of(FarmMachines.Packer.Mesh, 24, 16);
    public static Texture Sails => Icons.Of(FarmBuildings.Sails, 0, 0);

    public static Texture Drone => field ??= Icons.Of(Sketch.Whole(m =>
    {
        m.Add(FarmMachines.Drone);
        foreach (var mount in FarmMachines.RotorMounts)
            m.At(mount).Forward().Add(FarmMachines.Rotor);
    }), 180, 35);

    /// <summary>A floating text that is not there while it is empty.</summary>
    public static Label Caption(SceneObject parent, Vector3 at, int rank = WorldText.Caption)
    {
        var holder = parent.AddChild("caption", at);
        holder.LocalScale = new(Shrink);
        return Signs.Caption(holder, default, "", rank: rank);
    }

    /// <summary>
    /// A progress that goes where its worker goes: read as he works, it steps off what it would lie on, the mats of the places
    /// to stand among them, rather than fade.
    /// </summary>
    public static Label Status(SceneObject parent, Vector3 at)
    {
        var label = Caption(parent, at, WorldText.Status);
        var pill = label.Object.Parent!;
        var text = pill.GetInParents<WorldText>()!;
        (text.Aside, text.KeepsOffMats) = (pill.Require<WidgetRect>(), true);
        return label;
    }

    /// <summary>Of a zone on the farm, against the town's.</summary>
    public const float ZoneScale = 0.78f;

    /// <summary>The rounding of a station's mat, in metres.</summary>
    public const float PadCorner = Signs.MatCorner * Shrink;

    /// <summary>A station's place to stand.</summary>
    public static void Pad(SceneObject station, Texture icon, Color color)
    {
        var holder = station.AddChild("pad", Vector3.Down * 0.02f);
        holder.LocalScale = new(Shrink);
        Signs.Place(holder, new(FarmMap.PadSize / Shrink), icon, color: color);
    }

    /// <summary>Shrinks a zone of the town's size to the farm's.</summary>
    public static CUnlockableResourceManager Fitted(this CUnlockableResourceManager zone)
    {
        zone.Object.LocalScale = new(ZoneScale);
        return zone;
    }

    /// <summary>An arrow that bobs over its parent. It starts off.</summary>
    public static SceneObject Pointer(SceneObject parent, float height)
    {
        var pointer = parent.AddChild("pointer");
        var model = pointer.AddPart("model", Tokens.Pointer).With(new Bobbing { Height = height, Reach = 0.25f, Seconds = 1 });
        (model.LocalScale, pointer.IsActive) = (new(0.8f), false);
        // An empty sign the arrow's size, so that no text is left lying over the arrow.
        model.AddWorldCanvas("guide", Vector3.Up * 0.9f, new(60, 90), 50, onTop: true, facesCamera: true)
            .Add(new WorldText { Rank = WorldText.Guide });
        return pointer;
    }
}

/// <summary>Rises and sinks by the clock, so that being switched off and on does not break its rhythm.</summary>
internal sealed class Bobbing : Component
{
    public float Height, Reach, Seconds;

    protected override void OnAfterFrame() =>
        Object.LocalPosition = Object.LocalPosition with { Y = Height + Reach * float.SinPi(2 * Clock.Now / Seconds) };
}
