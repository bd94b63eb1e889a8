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
        /// Gives this object a square trigger for a drawn pad of this side, and puts it on a layer. Anyone whose middle is
        /// anywhere on the pad touches it, however they came to stand there: the square is the pad less the reach of the
        /// slightest body round its middle, whose rim rounds the corners much as the drawing does. <paramref name="nearSide"/>
        /// reaches further on the side toward the camera, to the south, where a body that stands just short of the pad is drawn
        /// over it.
        /// </summary>
        public SceneObject WithPadTrigger(Layer layer, float side, Vector3 center = default, float nearSide = 0)
        {
            const float SlightestReach = 0.5f, Height = 2;
            parent.Layer = layer;
            var inner = MathF.Max(0.1f, side - 2 * SlightestReach);
            return parent.With(new BoxCollider
            {
                IsTrigger = true,
                Size = new(inner, Height, inner + nearSide),
                Center = center + Vector3.Back * nearSide / 2,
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
