using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>
/// What the exhibits of the camera, character and motion kits share: a game manager, captions, cues and a road.
/// </summary>
public static class Stagecraft
{
    private const int RoadPieces = 160;

    /// <summary>The point that far to the left of a road.</summary>
    internal static Vector3 Beside(this Spline road, float tf, float left) =>
        road.PositionAt(tf) + CSplineHelper.GetRightVecFast(road, tf) * left;

    extension(SceneObject parent)
    {
        /// <summary>A game manager with no level to run, which gives the kits their camera, joystick and pool.</summary>
        public CGameManagerBase AddIdleGame(float distance = 20, Vector3 target = default, float pitch = 50)
        {
            var holder = parent.AddChild("application")
                .With(new CSubjectCreator(), new CObjectPoolingSystem(), new CUserPersistentData());
            holder.AddCamera(distance, target, pitch);
            var stick = holder.AddScreenCanvas("controls").AddWidget("joystick", WidgetRect.Stretched()).Add<Joystick>();
            return holder.Add(new CGameManagerBase { Joystick = stick, TargetFrameRate = 60 });
        }

        /// <summary>A line of text at the top of the screen.</summary>
        internal Label AddTitle(string text) => parent.AddScreenCanvas("title")
            .AddLabel("title", WidgetRect.At(Align.Top, 0, -50, 1000, 110), text, 72);

        /// <summary>A line of text that stands in the world.</summary>
        internal void AddLegend(string text, Vector3 at, float pixelsPerMetre = 130) => parent
            .AddWorldCanvas("caption", at, new(700, 90), pixelsPerMetre, onTop: true, facesCamera: true)
            .AddLabel("text", WidgetRect.Stretched(), text, 56);

        /// <summary>Makes calls at their seconds, and starts again after each period.</summary>
        internal void AddLoopingCues(float period, params (float At, Action Call)[] cues) =>
            parent.AddChild("cues").Add(new Prompter(period, cues));

        /// <summary>A paved ring road round the origin, between its four rounded corners.</summary>
        internal Spline AddRingRoad(float x, float z, float cornerRadius)
        {
            var road = parent.AddChild("road").Add(new Spline
            {
                Points = [new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z)],
                IsClosed = true,
                CornerRadius = cornerRadius,
            });
            var paving = new MeshBuilder();
            for (var i = 0; i < RoadPieces; i++)
            {
                float from = (float)i / RoadPieces, to = (i + 1f) / RoadPieces;
                Strip(Palette.Pavement, 3, 0.01f);
                Strip(Palette.Road, 2.4f, 0.025f);
                if (i % 4 < 2)
                    Strip(Palette.Markings, 0.08f, 0.04f);

                void Strip(Color color, float half, float height) => paving.Up(height).Face(
                    color, road.Beside(from, half), road.Beside(to, half), road.Beside(to, -half), road.Beside(from, -half));
            }
            parent.AddProp(paving.Build(), isStatic: true);
            return road;
        }

        /// <summary>A vehicle that drives along a road from a point of it, in the lane that far to the left.</summary>
        internal CSplineFollower AddDriver(SceneObject model, Spline road, float tf, float left, float speed)
        {
            var driver = parent.AddChild("driver", road.Beside(tf, left));
            driver.Forward = road.TangentAt(tf);
            driver.AddChild(model);
            return driver.Add(new CSplineFollower
            {
                Spline = road,
                SpeedMeterPerSec = speed,
                TurnRateDegPerSec = 360,
                RightDistanceFromSpline = left,
            });
        }

        internal void AddTrees(params Vector2[] places)
        {
            foreach (var (index, place) in places.Index())
                Plants.Trees[index % Plants.Trees.Count].Place(parent, place.OnGround(), index * 50);
        }

        /// <summary>A hedge with trees behind it, to close the view.</summary>
        internal void AddHedgerow(float z)
        {
            Plants.Hedge(24).Place(parent, new(0, 0, z));
            parent.AddTrees([.. Enumerable.Range(0, 7).Select(i => new Vector2(i * 3.4f - 10.2f, z + 2.4f + i % 2))]);
        }

        /// <summary>A meal whose pivot is its centre.</summary>
        internal SceneObject AddMeal(Dish dish, Vector3 at, float scale = 1)
        {
            var meal = parent.AddChild(dish.Name, at);
            meal.AddPart("model", dish.Mesh, Vector3.Down * (Meals.Height * scale / 2)).LocalScale = new(scale);
            return meal;
        }
    }

    private sealed class Prompter(float period, (float At, Action Call)[] cues) : Component
    {
        protected override void OnFirstFrame() => Prompt();

        private void Prompt()
        {
            foreach (var (at, call) in cues)
                CallAfter(at, call);
            CallAfter(period, Prompt);
        }
    }
}
