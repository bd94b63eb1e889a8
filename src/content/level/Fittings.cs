namespace Tiffin.Content.Level;

/// <summary>What every level has: its root, the camera rig and the coin.</summary>
public static class Fittings
{
    public const float CameraPitch = 50, FieldOfView = 40;

    /// <summary>A tip, or any other payout. Only its model spins, so that its trigger lies still.</summary>
    public static SceneObject Coin(float scale = 1.3f)
    {
        var coin = new SceneObject("coin") { Tag = CItemTags.Coin }.WithTrigger(DeliveryLayers.Coin, 0.5f);
        var model = coin.AddPart("model", Tokens.Coin, new(0, -0.5f, 0));
        // Tipped well back, it shows the camera a face all the way round.
        (model.LocalScale, model.LocalEuler) = (new(scale), new(52, 0, 0));
        return coin.With(new CCoin { Model = model, EnableRandomRotation = true, RotationRates = new() { MinVal = 170, MaxVal = 290 } },
            new CCollectableCoin(), new CLocalCoin());
    }

    extension(SceneObject parent)
    {
        /// <summary>Gives this object a ball that reports what enters it, and puts it on a layer.</summary>
        public SceneObject WithTrigger(Layer layer, float radius, Vector3 center = default)
        {
            parent.Layer = layer;
            return parent.With(new SphereCollider { IsTrigger = true, Radius = radius, Center = center });
        }

        /// <summary>
        /// Gives this object a trigger the shape of a drawn mat of this size and corner, and puts it on a layer. Whoever's body
        /// overlaps the mat touches it, however little, since a body is a ball or an upright capsule round its middle.
        /// <paramref name="reach"/> moves each side out past the mat, or in where a neighbouring mat stands too close for a body
        /// between them to touch only one.
        /// </summary>
        public SceneObject WithPadTrigger(Layer layer, Vector2 size, float corner, Vector3 center = default, Reach reach = default)
        {
            // Tall enough that the rounding of its top and bottom never comes near a body's middle.
            var height = 2 + 2 * corner;
            parent.Layer = layer;
            return parent.With(new BoxCollider
            {
                IsTrigger = true,
                Size = new(size.X + reach.Left + reach.Right, height, size.Y + reach.Back + reach.Forward),
                Center = center + new Vector3(reach.Right - reach.Left, 0, reach.Forward - reach.Back) / 2,
                Rounding = corner,
            });
        }

        public CProductSpecificLevelProcessor AddLevelRoot(string name, Vector3 origin)
        {
            var root = parent.AddChild(name, origin).With(new CProductSpecificLevelObject());
            root.Tag = "Level";
            return root.Add(new CProductSpecificLevelProcessor());
        }

        /// <summary>The level's camera, which follows from the south and keeps its target a little below the middle.</summary>
        /// <returns>The shot, on which the follow body, the aim and the lens are.</returns>
        public SceneObject AddCameraRig(SceneObject target, float distance)
        {
            const float Lag = 0.16f;
            var ahead = Vector3.Forward * distance * 0.03f;
            var back = Quaternion.FromEuler(CameraPitch, 0, 0) * Vector3.Back * distance;
            var rig = parent.AddChild("camera rig").With(new ClearShotCamera());
            rig.Tag = CItemTags.CMCamera;
            return rig.AddChild("shot").With(
                new VirtualCamera { Follow = target, LookAt = target, FieldOfView = FieldOfView, NearClip = distance / 4, FarClip = distance * 2.2f },
                new FollowBody { FollowOffset = ahead + back, Damping = Lag },
                new AimComposer { TrackedObjectOffset = ahead, Damping = Lag },
                new CameraNoise { IsEnabled = false },
                new CCameraShaker());
        }
    }
}

/// <summary>How far a pad's trigger stands out past its drawn mat on each side, along its object's axes; less than 0 falls short.</summary>
public readonly record struct Reach(float Forward = 0, float Right = 0, float Back = 0, float Left = 0)
{
    /// <summary>
    /// Where two mats lie less than two bodies apart, the trigger on this side stops halfway across the gap, less a body: a body
    /// between them then touches the one whose mat it is nearer, and never both.
    /// </summary>
    public static float Shared(float gap, float body) => MathF.Min(0, gap / 2 - body);
}
