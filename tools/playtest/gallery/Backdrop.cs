namespace Tiffin.Playtest;

/// <summary>What exhibits have in common: a camera placed as the game's is, grass, and a short way to set a mesh down.</summary>
public static class Backdrop
{
    extension(SceneObject parent)
    {
        /// <summary>Grass and a camera. From 20 m away it takes in about 8 m across and 19 m in depth.</summary>
        public Camera AddBackdrop(float distance = 20, Vector3 target = default, float pitch = 50)
        {
            parent.AddGround();
            return parent.AddCamera(distance, target, pitch);
        }

        /// <summary>The main camera, looking along +z and down at a target.</summary>
        public Camera AddCamera(float distance = 20, Vector3 target = default, float pitch = 50)
        {
            var holder = parent.AddChild("camera");
            holder.Tag = Camera.MainTag;
            holder.Rotation = Quaternion.FromEuler(pitch, 0, 0);
            holder.Position = target - holder.Forward * distance;
            return holder.Add(new Camera { FieldOfView = 40 });
        }

        public MeshRenderer AddGround() =>
            parent.AddProp(new MeshBuilder().Tile(Color.Hex(0x8FD15F), 400, 400).Build(), isStatic: true);

        public MeshRenderer AddProp(Mesh mesh, Vector3 at = default, Material? material = null, bool isStatic = false) => parent
            .AddChild("prop", at)
            .Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material ?? Material.Default, IsStatic = isStatic });
    }
}
