using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>
/// Crates that drift along a belt and are put back by a snapshot, and building sites copied onto the empty plots.
/// </summary>
internal static class CopyExhibit
{
    private const float BeltLength = 8, BeltSpeed = 2.2f, CopyAt = 1.2f;

    public static Exhibit Copies => new("motion-copies", Build) { Moments = [0.6f, 1.6f, 2.9f] };

    private static void Build(SceneObject root)
    {
        root.AddBackdrop(30, new(0, 1, 2.2f), pitch: 46);
        root.AddHedgerow(15);
        var title = root.AddTitle("Plots waiting for a copy");
        AddPlots(root, title);
        AddBelt(root);
    }

    /// <summary>
    /// Three plots, two of whose houses are switched off, and a copier whose building sites stand aside until it runs.
    /// </summary>
    private static void AddPlots(SceneObject root, Label title)
    {
        var plots = root.AddChild("plots");
        for (var i = 0; i < 3; i++)
        {
            var plot = plots.AddChild($"Building_1 {i}", new((i - 1) * 3.7f, 0, 7.5f));
            (plot.LocalEuler, plot.LocalScale) = (new(0, 180, 0), new(0.62f));
            // The copier looks at the first child of each plot.
            Houses.Of(HouseStyle.Cottage, i).Place(plot, default).IsActive = i == 1;
            plot.AddProp(new MeshBuilder().Tile(Palette.Soil, 5.6f, 4.6f).Build(), new(0, 0.015f, 0));
        }
        root.AddLegend("Copier", new(0, 0, 3.3f));

        var copier = root.AddChild("copier").Add(new CTransformCopier { TargetParent = plots });
        for (var i = 0; i < 2; i++)
            Houses.BuildingSite.Place(
                copier.Object, new(3.4f + i * 1.2f, 0, 1.6f - i * 1.4f), 150, scale: 0.35f, isStatic: false);
        root.AddCues((CopyAt, () =>
        {
            copier.Execute = true;
            title.Text = "Sites copied onto the empty plots";
        }
        ));
    }

    /// <summary>
    /// Crates that drift at a constant speed and are put back at the start of the belt by the pose taken there.
    /// </summary>
    private static void AddBelt(SceneObject root)
    {
        var belt = new MeshBuilder().Block(Palette.Slate, BeltLength + 1, 0.3f, 1.6f, 0.1f);
        for (var i = 0; i < 9; i++)
            belt.At(i - 4, 0.31f, 0).Box(Palette.Ink, 0.12f, 0.02f, 1.5f);
        root.AddProp(belt.Build(), new(0, 0, -3), isStatic: true);
        root.AddLegend("Drift and snap back", new(0, 0, -4.9f), 110);
        var start = new Vector3(-BeltLength / 2, 0.3f, -3);
        for (var i = 0; i < 3; i++)
        {
            var crate = Props.Crate.Place(root, start, isStatic: false);
            crate.LocalScale = new(0.8f);
            var snapshot = new CTransformCloner();
            snapshot.Clone(crate);
            crate.Position += Vector3.Right * (i * BeltLength / 3);
            crate.Add(new Movement { movementVector = Vector3.Right * BeltSpeed });
            crate.Add(new Recycler { Snapshot = snapshot, EndX = start.X + BeltLength });
        }
    }

    /// <summary>Writes the snapshot back when the crate reaches the end of the belt.</summary>
    private sealed class Recycler : Component
    {
        public required CTransformCloner Snapshot;
        public required float EndX;

        protected override void OnFrame()
        {
            if (Object.Position.X >= EndX)
                Snapshot.Init(Object);
        }
    }
}
