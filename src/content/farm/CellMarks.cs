/*
 * Each frame asks the guide's current chore which cells are due and lays a pulsing frame on each,
 * reusing frames from earlier frames and hiding the surplus.
 */
namespace Tiffin.Content.Farm;

/// <summary>Frames each cell that still needs the tool in hand, so that none is missed.</summary>
internal sealed class CellMarks : Component
{
    private static readonly Mesh Frame = Sketch.Upright(m =>
        m.Ring(Palette.White, Outline.RoundedRect(FarmBalance.CellSize - 0.4f, FarmBalance.CellSize - 0.4f, 0.3f, 3), 0.08f));

    /// <summary>
    /// Only grows; the first ones are in use and the rest are inactive.
    /// </summary>
    private readonly List<SceneObject> marks = [];

    protected override void OnAfterFrame()
    {
        var shown = 0;
        if (Object.GetInParents<Guide>() is { Field: { } field, Errand.Chore: { } chore })
        {
            foreach (var cell in field.FieldEntries)
            {
                // A flower in bloom is its own mark.
                if (chore.IsDueOn(cell) && !(chore == Chore.Harvest && cell.IsGrowthComplete))
                    Show(shown++, cell.Center);
            }
        }
        // With no guide, field or chore, shown is still 0 and every mark is hidden.
        for (var i = shown; i < marks.Count; i++)
            marks[i].IsActive = false;
    }

    private void Show(int index, Vector3 at)
    {
        // Callers count up from 0, so the index is at most one past the end and one new mark is
        // enough.
        if (index == marks.Count)
            marks.Add(Object.AddChild("mark").With(new MeshRenderer { Mesh = Frame, CastsShadow = false }));
        (marks[index].IsActive, marks[index].Position) = (true, at + Vector3.Up * 0.03f);
        // Swings between 0.96 and 1.04 of full size, once for each unit of the clock.
        marks[index].LocalScale = new(1 + 0.04f * float.SinPi(2 * Clock.Now));
    }
}
