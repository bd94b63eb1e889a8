namespace Tiffin.Content.Farm;

/// <summary>A kind of flower as the farm knows it, with the templates of its plant and its box.</summary>
/// <param name="Price">It pays nothing: it is the radius within which the box's one coin falls.</param>
internal sealed record Crop(EPlantID Kind, EItemType Seeds, Flower Flower, int PerCell, float Price)
{
    public static readonly Crop Daisies = new(EPlantID.Daisy, EItemType.SeedDaisy, Flowers.Daisy, FarmBalance.DaisiesACell, 1.2f);
    public static readonly Crop Tulips = new(EPlantID.Tulip, EItemType.SeedTulip, Flowers.Tulip, FarmBalance.TulipsACell, 1.6f);
    public static readonly Crop Orchids =
        new(EPlantID.Orchids, EItemType.SeedOrchids, Flowers.Orchid, FarmBalance.OrchidsACell, 2);
    public static readonly Crop[] All = [Daisies, Tulips, Orchids];

    public CPlantInfoEntry Info => new(Kind, Flower.Name, Flower.Color.Shaded(1.25f), Price);

    public SceneObject Plant()
    {
        var plant = new SceneObject(Flower.Name);
        List<CPlantItem> flowers = [];
        foreach (var (index, root) in Roots().Index())
        {
            // The rules scale and turn the flower, so the model inside it carries its own size and heading.
            var flower = plant.AddChild("flower", root.OnGround()).WithTrigger(FarmLayers.Flower, 0.25f, Vector3.Up * 0.6f);
            var model = flower.AddPart("model", Flower.Sprout);
            (model.LocalEuler, model.LocalScale) = (new(0, index * 37 % 60 - 30, 0), new(1 + index * 2 % 3 * 0.09f));
            flower.Add(new GrowthStages
            {
                Model = model.Require<MeshRenderer>(),
                Bud = Flower.Bud,
                Bloom = Flower.Blooms[index % Flower.Blooms.Length],
            });
            flowers.Add(flower.Add(new CPlantItem { PlantId = Kind }));
        }
        return plant.With(new CPlantBase { PlantItems = flowers });
    }

    public SceneObject Box() => new SceneObject($"{Flower.Name} box") { Layer = FarmLayers.Box }.With(
        new MeshRenderer { Mesh = Flower.Box },
        new RigidBody { UsesGravity = false, Bounciness = 0.1f, AngularDrag = 2 },
        new BoxCollider { Size = new(Flowers.BoxSize), IsEnabled = false },
        new CPackedItem(),
        new Tumble());

    /// <summary>Staggered rows of two or three.</summary>
    private IEnumerable<Vector2> Roots()
    {
        int[] rows = PerCell switch { <= 4 => [2, PerCell - 2], <= 6 => [2, 2, PerCell - 4], _ => [3, PerCell - 6, 3] };
        return rows.SelectMany((count, row) => Enumerable.Range(0, count).Select(i => FarmBalance.CellSize * new Vector2(
            (i + 0.5f) / rows.Max() - count / 2f / rows.Max() + (rows.Max() == 2 ? row % 2 * 0.16f - 0.08f : 0),
            (row + 0.5f) / rows.Length - 0.5f)));
    }

    /// <summary>Turns a sprout into a bud and a bud into a bloom as its flower is scaled up.</summary>
    private sealed class GrowthStages : Component
    {
        private const float Budding = 0.5f, Blooming = 0.85f;

        public MeshRenderer? Model;
        public Mesh? Bud, Bloom;

        protected override void OnFrame()
        {
            var growth = Object.LocalScale.Y;
            if (growth >= Budding)
                Need(Model).Mesh = Need(growth < Blooming ? Bud : Bloom);
            IsEnabled = growth < Blooming;
        }
    }

    /// <summary>Tosses a box as it leaves the belt; dropped dead, they would build one tower.</summary>
    private sealed class Tumble : Component
    {
        protected override void OnFrame()
        {
            if (Object.Require<RigidBody>() is not { UsesGravity: true } body)
                return;
            (body.Velocity, body.AngularVelocity) =
                (new(Rng.Range(0.2f, 2.4f), 0.5f, Rng.Range(-1.8f, 1.8f)), Rng.InUnitSphere * 3);
            IsEnabled = false;
        }
    }
}
