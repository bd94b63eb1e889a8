using Tiffin.Content.UI;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>What the farm writes for the player stays clear of the pads it would hide, and of what would hide it.</summary>
public sealed class FarmSignsInViewPlayTests() : StartedFarm(seed: 777)
{
    // Working the top row, the gardener's progress stood above his hat, out over the row of pads north of the field, and hid
    // half of the seed stall's or the well's icon.
    [Theory]
    [InlineData(EResourceType.DigMachine)]
    [InlineData(EResourceType.Seed)]
    [InlineData(EResourceType.WaterWell)]
    [InlineData(EResourceType.Harvest)]
    public void Working_the_top_row_the_gardeners_progress_lies_over_no_stations_mat(EResourceType chore)
    {
        CUserPersistentData.Instance.AddCoins(100);
        Take(Station(chore));
        var field = World.FindAll<CFieldBase>().Single(plot => plot.Key.PublicKey == "farm.field.0.0");
        var status = Gardener.StatusText!;
        var pill = status.Object.Parent!.Require<Graphic>();
        var (over, shown) = (new List<string>(), 0);
        var top = field.RowCountAlongZ - 1;
        for (var column = 0; column < field.ColCountAlongX; column++)
        {
            var cell = field.FieldEntries[top, column];
            Put(cell.Center + Vector3.Forward * (field.CellSizeMeter / 2 - 0.05f - Gardener.SeenOffset.Z));
            if (!status.Object.IsActiveInHierarchy || ScreenBoxes.Drawn(pill) is not { } box)
                continue;
            shown++;
            foreach (var mat in Mats())
            {
                if (ScreenBoxes.Drawn(mat.Graphic) is { } drawn && ScreenBoxes.Overlap(box, drawn) > 0)
                    over.Add($"column {column}: \"{status.Text}\" at {box} over {mat.Name} at {drawn}");
            }
        }
        Assert.Equal(field.ColCountAlongX, shown);
        Assert.Empty(over);
        Assert.Empty(Faults.Reports);
    }

    // Two hay bales stood just south of the islands' prices, and the camera saw them in front of "Tulip Island" and "Orchid
    // Island": what is written on the ground must not be hidden behind what stands before it.
    [Fact]
    public void Nothing_that_stands_up_stands_between_the_camera_and_what_is_written_on_the_ground()
    {
        // Before each zone and beyond it, and in the middle of the home field.
        var spots = World.FindAll<CUnlockableResourceManager>().Select(zone => zone.Object.Position)
            .SelectMany(at => (IEnumerable<Vector3>)[at + Vector3.Back * 2, at + Vector3.Forward * 3])
            .Append(World.FindAll<CFieldBase>().First().Object.Position with { Y = 0 });
        var hidden = new HashSet<string>();
        foreach (var spot in spots)
        {
            Put(spot with { Y = 0 });
            var camera = Camera.Main!;
            var props = World.FindAll<MeshRenderer>().Where(renderer => renderer.IsStatic && renderer.Object.IsActiveInHierarchy
                && renderer.Object.GetInParents<CUnlockableResourceManager>() is null && renderer.Bounds.Max.Y > 0.3f)
                .ToList();
            foreach (var label in GroundTexts())
            {
                if (Vector3.Distance(label.Rect.WorldCenter with { Y = 0 }, spot with { Y = 0 }) > Reading)
                    continue;
                var area = ScreenBoxes.TextArea(label);
                if (ScreenBoxes.Of(label, area) is not { } box || !IsOnScreen(box))
                    continue;
                foreach (var prop in props)
                {
                    if (Drawn(camera, prop) is { } drawn && ScreenBoxes.Overlap(box, drawn) > 0
                        && Hides(camera, prop, label, area))
                        hidden.Add($"\"{label.Text}\" behind {prop.Object} at {prop.Bounds.Center:0.0}, seen from {spot:0.0}");
                }
            }
        }
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
        Assert.Empty(Faults.Reports);
    }

    /// <summary>How near a text the gardener stands who reads it, in metres.</summary>
    private const float Reading = 12;

    /// <summary>The captions and prices written flat on the ground, where what stands before them hides them.</summary>
    private static IEnumerable<Label> GroundTexts() =>
        World.FindAll<Label>().Where(label => label.Object.IsActiveInHierarchy && label.Text != ""
            && label.Object.GetInParents<Canvas>() is { Space: CanvasSpace.World, FacesCamera: false });

    /// <summary>The box on the screen round what a model draws.</summary>
    private static Rect? Drawn(Camera camera, MeshRenderer prop)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in prop.Mesh.Vertices)
        {
            var seen = camera.WorldToScreen(prop.Object.ToWorldPoint(vertex.Position));
            if (seen.Z <= camera.NearClip)
                return null;
            (min, max) = (Vector2.Min(min, seen.XY), Vector2.Max(max, seen.XY));
        }
        return new(min, max - min);
    }

    /// <summary>
    /// Whether a model stands between the camera and any of a grid of points over the letters of a label: whether the line
    /// from the eye to one of them passes through one of its triangles.
    /// </summary>
    private static bool Hides(Camera camera, MeshRenderer prop, Label label, Rect letters)
    {
        var eye = camera.Object.Position;
        var vertices = prop.Mesh.Vertices;
        var indices = prop.Mesh.Indices;
        for (var i = 0; i <= 8; i++)
        {
            for (var j = 0; j <= 2; j++)
            {
                var share = new Vector2(0.05f + 0.9f * i / 8, 0.2f + 0.3f * j);
                var point = label.Object.ToWorldPoint(new(letters.Min + letters.Size * share, 0));
                for (var t = 0; t < indices.Length; t += 3)
                {
                    if (Crosses(eye, point,
                        prop.Object.ToWorldPoint(vertices[indices[t]].Position),
                        prop.Object.ToWorldPoint(vertices[indices[t + 1]].Position),
                        prop.Object.ToWorldPoint(vertices[indices[t + 2]].Position)))
                        return true;
                }
            }
        }
        return false;
    }

    /// <summary>Whether the segment from one point short of another crosses a triangle.</summary>
    private static bool Crosses(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        var (way, ab, ac) = (to - from, b - a, c - a);
        var p = Vector3.Cross(way, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;
        var s = from - a;
        var u = Vector3.Dot(s, p) / determinant;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(way, q) / determinant;
        var along = Vector3.Dot(ac, q) / determinant;
        // Short of the letters by a few centimetres, so that the ground they lie on does not count.
        return u >= 0 && v >= 0 && u + v <= 1 && along > 0 && along < 1 - 0.05f / way.Length();
    }

    private static bool IsOnScreen(Rect box) =>
        box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= Screen.Width && box.Max.Y <= Screen.Height;

    /// <summary>The mats of the places to stand, each under the station, marker or zone whose it is.</summary>
    private static IEnumerable<(string Name, Graphic Graphic)> Mats() =>
        World.FindAll<KeepInSight>().Where(place => place.Object.IsActiveInHierarchy)
            .Select(place => (place.Object.Parent?.Parent?.Name ?? place.Object.Name, place.Object.Require<Graphic>()));

    private static CResourceBase Station(EResourceType kind) => World.FindAll<CResourceBase>()
        .First(station => station.ResourceType == kind && station.ResourceLocation is { } pad && MathF.Abs(pad.Position.X) < 12);

    private void Take(CResourceBase station)
    {
        Put(station.ResourceLocation!.Position);
        Session.Wait(0.5f);
        var row = World.Find<CItemUI>()!.ItemSelectionControllers[0];
        Assert.True(Hand.Press(row.IsFree ? row.FreeButton : row.BuyButton), $"Nothing to take at the {station.ResourceType}.");
        Session.Wait(1.2f);
    }

    private void Put(Vector3 at)
    {
        Hand.Lift();
        Gardener.Object.Position = at;
        Gardener.Object.Forward = Vector3.Forward;
        Session.Wait(1);
    }
}
