namespace Tiffin.Tests.Game;

/// <summary>
/// A gardener drawn north of his feet, as the camera shows him: whatever part of him stands over a cell, from his feet to the
/// crown of his hat, works it, the cell under his body first.
/// </summary>
public sealed class DrawnCellTests : MiniFarmTest
{
    // The middle of the drawn body, north of the feet: about half a cell.
    private const float SeenNorth = 1.05f;

    // The crown of the hat, where the farm's camera draws it: over the next row from a gardener in the lower half of a row.
    private const float CrownNorth = 2.2f;

    public enum Motion { Rest, Pass }

    // Each row puts his feet a share of the way into a row of the 3 by 3 field and either leaves him standing there or walks
    // him east along it from beyond the field's west edge; then the cells of the rows named must be done, and at rest the cell
    // that his body is seen over is done before the one under his feet.
    [Theory]
    // Feet in the upper half of the bottom row, body over the row above: both rows are dug, the body's first.
    [InlineData(EItemType.DigMachine, 0, 0.75f, Motion.Rest, 1, 0)]
    [InlineData(EItemType.DigMachine, 0, 0.75f, Motion.Pass, 1, 0)]
    // Feet in the middle row, body over the top row: both are cut.
    [InlineData(EItemType.Harvest, 1, 0.5f, Motion.Pass, 2, 1)]
    // Feet in the upper half of the top row, body over the ground beyond the field: the top row is sown and watered.
    [InlineData(EItemType.SeedDaisy, 2, 0.75f, Motion.Pass, 2, 2)]
    [InlineData(EItemType.WaterWell, 2, 0.75f, Motion.Pass, 2, 2)]
    public void Whatever_part_of_him_is_drawn_over_a_cell_works_it(
        EItemType tool, int row, float share, Motion motion, int seenRow, int feetRow)
    {
        Start();
        Gardener.SeenOffset = Vector3.Forward * SeenNorth;
        Gardener.CrownOffset = Vector3.Forward * CrownNorth;
        var (west, south) = (Cells[0].Center.X - Field.CellSizeMeter / 2, Cells[0].Center.Z - Field.CellSizeMeter / 2);
        var (east, columns) = (west + Field.ColCountAlongX * Field.CellSizeMeter, Field.ColCountAlongX);
        var feetZ = south + (row + share) * Field.CellSizeMeter;
        Prepare(tool);
        Func<CFieldEntry, bool> isDone = tool switch
        {
            EItemType.DigMachine => cell => cell.IsDigged,
            EItemType.Harvest => cell => cell.IsCropCut,
            EItemType.SeedDaisy => cell => cell.IsSeeded,
            _ => cell => cell.IsWatered,
        };

        var doneAt = new Dictionary<CFieldEntry, int>();
        var frame = 0;
        void Note()
        {
            frame++;
            foreach (var cell in Cells.Where(isDone))
                doneAt.TryAdd(cell, frame);
        }

        if (motion == Motion.Rest)
        {
            JumpTo(new(Cells[1].Center.X, 0, feetZ));
            for (var i = 0; i < 4 * 60; i++, Step())
                Note();
        }
        else
        {
            JumpTo(new(west - 0.6f, 0, feetZ));
            for (var i = 0; GardenerAt.X < east + 0.3f; i++)
            {
                Assert.True(i < 30 * 60, $"Stuck at {GardenerAt} on the pass.");
                Steer(Vector3.Right);
                Note();
            }
            Release();
        }

        var rows = new[] { seenRow, feetRow }.Distinct();
        var wanted = motion == Motion.Rest ? [Field.FieldEntries[seenRow, 1], Field.FieldEntries[feetRow, 1]]
            : rows.SelectMany(r => Enumerable.Range(0, columns).Select(c => Field.FieldEntries[r, c])).ToArray();
        var missed = wanted.Where(cell => !doneAt.ContainsKey(cell)).Select(cell => $"({cell.RowInd}, {cell.ColInd})");
        Assert.True(!missed.Any(), $"With his feet {share} into row {row}, {tool} leaves {string.Join(", ", missed)} undone.");
        if (motion == Motion.Rest)
            Assert.True(doneAt[wanted[0]] < doneAt[wanted[1]], "The cell under his feet is worked before the one seen.");
        Assert.Empty(Faults.Reports);
    }

    // The last cells left are the top row's. His feet and body are over the row below it, which is done, and only the crown
    // of his hat is drawn over the top row: at rest facing north the cell the crown is over is worked, and on a pass east
    // along the row below the whole top row is worked with it by the tools that work a cell where they strike it.
    [Theory]
    [InlineData(EItemType.DigMachine, Motion.Rest)]
    [InlineData(EItemType.SeedDaisy, Motion.Rest)]
    [InlineData(EItemType.Harvest, Motion.Rest)]
    [InlineData(EItemType.DigMachine, Motion.Pass)]
    [InlineData(EItemType.Harvest, Motion.Pass)]
    public void The_cell_that_the_crown_of_his_hat_is_drawn_over_is_worked(EItemType tool, Motion motion)
    {
        Start();
        (Gardener.SeenOffset, Gardener.CrownOffset) = (Vector3.Forward * SeenNorth, Vector3.Forward * CrownNorth);
        var size = Field.CellSizeMeter;
        var (west, south) = (Cells[0].Center.X - size / 2, Cells[0].Center.Z - size / 2);
        var east = west + Field.ColCountAlongX * size;
        var top = Field.RowCountAlongZ - 1;
        // Body and feet over the row below the top one, the crown over the top row's lower half.
        var feetZ = south + (top - 1 + 0.3f) * size;
        Assert.True(feetZ + SeenNorth < south + top * size && feetZ + CrownNorth < south + (top + 0.5f) * size);
        Prepare(tool);
        Func<CFieldEntry, bool> isDone = tool switch
        {
            EItemType.DigMachine => cell => cell.IsDigged,
            EItemType.Harvest => cell => cell.IsCropCut,
            _ => cell => cell.IsSeeded,
        };
        var topRow = Enumerable.Range(0, Field.ColCountAlongX).Select(c => Field.FieldEntries[top, c]).ToArray();
        var below = Cells.Except(topRow).ToArray();

        if (motion == Motion.Rest)
        {
            // The rows below are done: he came up through them.
            JumpTo(Cells[0].Center);
            foreach (var cell in below)
                DoAtOnce(tool, cell);
            JumpTo(new(Cells[1].Center.X, 0, feetZ));
            Gardener.Object.Euler = Vector3.Zero;
            Play(5);
            Assert.True(isDone(topRow[1]), $"At rest facing north, {tool} leaves the cell under his crown undone.");
        }
        else
        {
            JumpTo(new(west - 0.6f, 0, feetZ));
            for (var i = 0; GardenerAt.X < east + 0.3f; i++)
            {
                Assert.True(i < 30 * 60, $"Stuck at {GardenerAt} on the pass.");
                Steer(Vector3.Right);
            }
            Release();
            var missed = topRow.Concat(below.Where(cell => cell.RowInd == top - 1)).Where(cell => !isDone(cell));
            Assert.True(!missed.Any(), $"On a pass {tool} leaves {string.Join(", ", missed.Select(Name))} undone.");
        }
        Assert.Empty(Faults.Reports);
    }

    private static string Name(CFieldEntry cell) => $"({cell.RowInd}, {cell.ColInd})";

    // What the tool would do to the cell, done at once by the field.
    private void DoAtOnce(EItemType tool, CFieldEntry cell)
    {
        switch (tool)
        {
            case EItemType.DigMachine:
                Field.StartDig();
                Field.Dig(cell);
                break;
            case EItemType.SeedDaisy:
                Field.StartSeeding();
                Field.Seed(cell, EPlantID.Daisy);
                break;
            default:
                Field.CutCrop(cell);
                break;
        }
    }

    // The field made ready for the tool, which is then fetched.
    private void Prepare(EItemType tool)
    {
        if (tool == EItemType.Harvest)
            GrowCrops(Cells);
        else if (tool != EItemType.DigMachine)
        {
            Field.StartDig();
            foreach (var cell in Cells)
                Field.Dig(cell);
        }
        var station = tool switch
        {
            EItemType.DigMachine => EResourceType.DigMachine,
            EItemType.Harvest => EResourceType.Harvest,
            EItemType.SeedDaisy => EResourceType.Seed,
            _ => EResourceType.WaterWell,
        };
        Take(station, tool);
    }
}
