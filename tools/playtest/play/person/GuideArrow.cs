using Tiffin.Content.Farm;

namespace Tiffin.Playtest;

/// <summary>An arrow over the player that shows which way to go, and the place that it means.</summary>
public readonly record struct GuideArrow(SceneObject Arrow, Vector3 Target)
{
    public Vector3 Heading => Arrow.Forward.Flat.Normalized;

    /// <summary>The one on the screen now: the tutorial's on the courier, or the guide's over the gardener.</summary>
    public static GuideArrow? Shown()
    {
        if (PlaySession.Level is not { IsGameStarted: true } level)
            return null;
        if (level.Player?.Object.Get<CPlayerOrderFindHelper>() is { } helper)
        {
            // The arrow over the place stands at the step's point, or where the scene sends the player first.
            if (helper.TutorialArrow.IsActiveInHierarchy
                && CTutorialManager.Instance is { CurrentTutorialEntity: { } step } tutorial)
            {
                return new(
                    helper.TutorialArrow,
                    tutorial.TutorialArrow.IsAnimationStarted ? tutorial.TutorialArrow.Object.Position : step.GetArrowPos());
            }
            if (helper.Arrow is { IsActiveInHierarchy: true } arrow)
                return new(arrow, helper.DestinationPoint);
        }
        if (level.MainPlayer is { Navigation: { IsActiveInHierarchy: true } pointer } gardener)
        {
            var target = World.Find<Guide>() is { } guide ? guide.Errand.Place : gardener.NavigationAim?.Position;
            if (target is { } place)
                return new(pointer, place);
        }
        return null;
    }
}
