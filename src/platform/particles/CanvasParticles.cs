namespace Tiffin.Platform.Particles;

/// <summary>Draws the emitters on and under its object on the canvas, among the widgets, instead of in the world.</summary>
public sealed class CanvasParticles : Graphic
{
    private readonly Geometry geometry = new();
    private List<ParticleEmitter>? emitters;

    /// <summary>The canvas units that a metre of the emitters' settings comes to, for particles born from now on.</summary>
    public float Scale
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                Adopt();
        }
    } = 100;

    /// <summary>In hierarchy order.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters =>
        emitters ??= Object.GetAllInChildren<ParticleEmitter>(includeInactive: true);

    public void Play()
    {
        for (var i = 0; i < Emitters.Count; i++)
            Emitters[i].Play();
    }

    public void Stop()
    {
        for (var i = 0; i < Emitters.Count; i++)
            Emitters[i].Stop();
    }

    protected internal override void Draw(DrawList list)
    {
        if (!Matrix4x4.Invert(Object.Matrix, out var toLocal))
            return;
        for (var i = 0; i < Emitters.Count; i++)
        {
            var material = Emitters[i].SharedMaterial;
            geometry.Clear();
            Emitters[i].Generate(geometry, Viewpoint.Before(Object));
            for (var corners = geometry.Corners; !corners.IsEmpty; corners = corners[3..])
                list.AddTriangle(
                    material.Texture, Local(corners[0], material), Local(corners[1], material), Local(corners[2], material));
        }

        Vertex Local(in Vertex corner, Material material) => corner with
        {
            Position = Vector3.Transform(corner.Position, toLocal) with { Z = 0 },
            Color = Color * material.Color * corner.Color,
        };
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        emitters = null;
        Adopt();
    }

    private void Adopt()
    {
        for (var i = 0; i < Emitters.Count; i++)
            (Emitters[i].IsOnCanvas, Emitters[i].Unit) = (true, Scale > 1e-4f ? Scale : 1e-4f);
    }
}
