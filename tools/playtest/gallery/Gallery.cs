/*
 * Gathers the exhibits into one list, from single properties and from sets such as ArtExhibits.All
 * that are spread in place. An exhibit missing here is not part of the gallery.
 */
namespace Tiffin.Playtest;

/// <summary>Every exhibit.</summary>
public static class Gallery
{
    /// <summary>
    /// A new list on each read, so a caller that sorts or filters its list leaves others untouched;
    /// keep the result rather than reading it repeatedly.
    /// </summary>
    public static List<Exhibit> Exhibits =>
    [
        RenderingExhibits.Materials,
        WidgetExhibits.OnScreen,
        WidgetExhibits.InWorld,
        NavigationExhibit.Streets,
        PaintingExhibit.Field,
        PhysicsExhibit.Tower,
        ParticleExhibit.Effects,
        SplineExhibit.Traffic,
        CharacterExhibits.Moves,
        CharacterExhibits.MoreMoves,
        CharacterExhibits.Controllers,
        BehaviourExhibit.Behaviours,
        CameraExhibits.Rig,
        CameraExhibits.Effects,
        CameraTourExhibit.Tour,
        CameraFitExhibit.Fit,
        CameraFollowExhibit.Follow,
        TextureExhibit.Boards,
        MotionExhibits.Loops,
        MotionExhibits.Projectiles,
        CopyExhibit.Copies,
        BodyExhibit.Bodies,
        TriggerExhibit.Triggers,
        GridExhibit.Grid,
        .. ArtExhibits.All,
        .. HudExhibits.All,
        CoinExhibit.Group,
        .. KitStage.All,
        RenderingExhibits.Blur,
        RenderingExhibits.Distortion,
        PointerExhibit.Exhibit,
    ];
}
