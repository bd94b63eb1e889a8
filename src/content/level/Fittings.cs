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
        return coin.With(
            new CCoin
            {
                Model = model,
                EnableRandomRotation = true,
                RotationRates = new() { MinVal = 170, MaxVal = 290 },
            },
            new CCollectableCoin(),
            new CLocalCoin());
    }

    extension(SceneObject parent)
    {
        /// <summary>Gives this object a ball that reports what enters it, and puts it on a layer.</summary>
        public SceneObject WithTrigger(Layer layer, float radius, Vector3 center = default)
        {
            parent.Layer = layer;
            return parent.With(new SphereCollider { IsTrigger = true, Radius = radius, Center = center });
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
                new VirtualCamera
                {
                    Follow = target,
                    LookAt = target,
                    FieldOfView = FieldOfView,
                    NearClip = distance / 4,
                    FarClip = distance * 2.2f,
                },
                new FollowBody { FollowOffset = ahead + back, Damping = Lag },
                new AimComposer { TrackedObjectOffset = ahead, Damping = Lag },
                new CameraNoise { IsEnabled = false },
                new CCameraShaker());
        }
    }
}
