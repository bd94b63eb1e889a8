namespace Tiffin.Tests.Support;

/// <summary>A test that boots into a <see cref="MiniFarm"/> and plays it.</summary>
public abstract class MiniFarmTest : ProductTest
{
    private static readonly Vector2 StickCentre = new(540, 960);

    private Action<MiniFarm>? extras;

    protected MiniFarmTest() => Launch(TestProduct.Boot("farm"), new("farm", BuildFarm));

    protected MiniFarm Farm { get; private set; } = null!;
    protected CBotanistBase Gardener => Farm.Gardener;
    protected CFieldBase Field => Farm.Field;
    protected Vector3 GardenerAt => Gardener.Object.Position;
    protected string Status => Gardener.StatusText!.Text;

    /// <summary>The first field's cells, row by row.</summary>
    protected List<CFieldEntry> Cells => [.. Field.FieldEntries.Cast<CFieldEntry>()];

    /// <summary>Everything in the scene, switched on or not.</summary>
    protected static int ObjectCount => World.Roots.Sum(root => root.Subtree().Count);

    /// <summary>Loads the farm, with any changes, and taps to play.</summary>
    protected void Start(Action<MiniFarm>? change = null)
    {
        extras = change ?? extras;
        Step(5);
        Tap(StickCentre);
        PlayUntil(() => Farm.Hub.IsGameStarted, within: 1);
    }

    /// <summary>Deflects the joystick toward a direction on the ground for some frames; a length of 1 is all the way.</summary>
    protected void Steer(Vector3 deflection, int frames = 1)
    {
        if (!Input.PointerDown)
            Press(StickCentre);
        Input = Input with { PointerPosition = StickCentre + deflection.XZ * GameManager.Joystick!.Radius };
        Step(frames);
    }

    /// <summary>Walks there with the joystick, and keeps it pressed.</summary>
    protected void WalkTo(Vector3 place)
    {
        for (var frames = 0; (place - GardenerAt).Flat.Length() > 0.25f; frames++)
        {
            Assert.True(frames < 30 * 60, $"Still at {GardenerAt}, on the way to {place}. {string.Join('\n', Faults.Reports)}");
            Steer((place - GardenerAt).Flat.Normalized);
        }
    }

    /// <summary>Puts the gardener somewhere, standing, and lets the triggers notice.</summary>
    protected void JumpTo(Vector3 place)
    {
        Release();
        Gardener.Object.Position = place;
        Gardener.NavMeshMotionController.SetVelocity(Vector3.Zero);
        Step(3);
    }

    /// <summary>
    /// Lets go, lets the gardener come to a stop and the panel open, chooses on it, and waits while the tool fills.
    /// </summary>
    protected void Choose(EItemType item)
    {
        Release();
        Play(0.2f);
        Click($"buy {item}");
        Play(1.1f);
    }

    /// <summary>Jumps to a station of the home island and chooses there.</summary>
    protected void Take(EResourceType station, EItemType item)
    {
        JumpTo(Farm.Station(station).Object.Position);
        Choose(item);
    }

    /// <summary>Sets the first field's cells up as dug, sown with daisies and grown.</summary>
    protected void GrowCrops(params IEnumerable<CFieldEntry> cells)
    {
        Field.StartDig();
        Field.StartSeeding();
        foreach (var cell in cells)
        {
            Field.Dig(cell);
            Field.Seed(cell, EPlantID.Daisy);
            cell.GrowthElpTimeSec = Field.PlantGrowtDurationSec;
        }
        Step(2 * Field.RowCountAlongZ);
    }

    private void BuildFarm(SceneObject scene)
    {
        Farm = new(scene);
        extras?.Invoke(Farm);
    }
}
