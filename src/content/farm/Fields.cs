namespace Tiffin.Content.Farm;

/// <summary>The crop fields, and the pictures of their soil, a cell each.</summary>
internal static class Fields
{
    private const float Height = 0.07f;
    private const int StampSize = 48;

    /// <summary>
    /// A hoe swung outward from an edge cell, toward the fence or out of the field, must still strike the field.
    /// </summary>
    private const float Overhang = 1.2f;

    /// <summary>
    /// More on the south side, where the gardener's feet are further out than the cell he is seen over; not so much that the
    /// body of one who walks the lane south of the field touches it.
    /// </summary>
    private const float SouthOverhang = 1.8f;

    private static readonly Texture Fallow = Stamp(at =>
        Blots(at, 0.045f, (0.22f, 0.7f), (0.27f, 0.74f), (0.72f, 0.3f), (0.78f, 0.27f), (0.6f, 0.82f)) ? Palette.GrassDark
        : Blots(at, 0.035f, (0.35f, 0.25f), (0.82f, 0.62f), (0.14f, 0.4f)) ? Palette.Soil.Shaded(1.3f)
        : Palette.Soil.Shaded(IsRim(at) ? 0.92f : 1.06f));

    private static readonly Texture Furrows = Stamp(at =>
        Color.White.Shaded(IsRim(at) ? 0.78f : 0.88f - 0.12f * float.CosPi(at.Y * 8)));

    private static readonly Texture Seeds = Stamp(at =>
        Palette.Straw.WithAlpha(Blots(new(at.X * 4 % 1, at.Y * 4 % 1), 0.15f, (0.5f, 0.5f)) ? 1 : 0));

    public static void Add(SceneObject parent, Scenery scenery, Isle isle, Plot plot, string key)
    {
        var at = isle.At(plot.X, 0).Facing(Spot.North);
        scenery.Draw("edging", at, Sketch.Upright(m =>
            m.Prism(Palette.SoilDug, Outline.RoundedRect(plot.Size.X + 0.4f, plot.Size.Y + 0.4f, 0.3f, 2), Height - 0.02f)));

        var field = parent.AddChild(key, at.Position + Vector3.Up * Height);
        (field.Tag, field.Layer) = (FarmTags.Field, FarmLayers.Field);
        // The field takes its size from the first mesh under it.
        field.AddChild("soil").With(
            new MeshRenderer
            {
                Mesh = Sketch.Upright(m => m.Tile(Color.White, plot.Size.X, plot.Size.Y)),
                SharedMaterial = new() { Texture = Fallow, TextureScale = new(plot.Columns, plot.Rows) },
                CastsShadow = false,
            },
            new PaintableSurface { PixelsPerMeter = 26 });

        var growth = FarmSigns.Caption(field, new(0, 0.2f, -plot.Size.Y / 2 - 0.7f));
        var sign = growth.Object.GetInParents<Canvas>()!;
        // No field is sold by itself, so the one sign stands in for the price sign too.
        field.Add(new CFieldStatusCanvasController
        {
            StatusText = growth,
            GeneralInfoCanvas = sign,
            PriceText = growth,
            UnlokcInfoCanvas = sign,
        });

        field.With(
            new BoxCollider
            {
                Size = (plot.Size + new Vector2(2 * Overhang, Overhang + SouthOverhang)).OnGround(3),
                Center = new(0, -1.5f, (Overhang - SouthOverhang) / 2),
            },
            new CFieldBase
            {
                Key = new() { PublicKey = key },
                CellSizeMeter = FarmBalance.CellSize,
                PlantGrowtDurationSec = FarmBalance.GrowthSeconds,
                WaterGrowthMultiplier = FarmBalance.WateredGrowth,
                AreaPainter = AddPainters(field.AddChild("painters")),
                TutorialArrow = FarmSigns.Pointer(field, 0.9f),
            },
            new GrowthSign { Sign = sign.Object });
    }

    private static CGenericAreaPainter AddPainters(SceneObject holder)
    {
        return holder.Add(new CGenericAreaPainter
        {
            DigPainter = Painter(Furrows, Palette.SoilDug.Shaded(1.05f), flow: 6),
            // A wash that lets the soil show through: water on an undug cell must not make it look dug.
            WaterPainter = Painter(null, Palette.SoilWet.Shaded(0.75f), flow: 1.3f),
            SeedPainter = Painter(Seeds, Color.White, flow: 14),
            HarvesPainter = Painter(Fallow, Color.White, flow: 1),
            mFieldLayerMask = FarmLayers.Field,
        });

        DecalPainter Painter(Texture? stamp, Color color, float flow) =>
            holder.Add(new DecalPainter
            {
                Stamp = stamp,
                Color = color,
                Flow = flow,
                Spread = 1.03f,
                Hardness = 0.96f,
                Opacity = 0,
            });
    }

    private static Texture Stamp(Func<Vector2, Color> colorAt)
    {
        var stamp = new Texture(StampSize, StampSize) { Repeats = true };
        for (var i = 0; i < stamp.Pixels.Length; i++)
            stamp.Edit()[i] = colorAt(new Vector2(i % StampSize + 0.5f, i / StampSize + 0.5f) / StampSize);
        return stamp;
    }

    private static bool IsRim(Vector2 at) => MathF.Max(MathF.Abs(at.X - 0.5f), MathF.Abs(at.Y - 0.5f)) > 0.475f;

    private static bool Blots(Vector2 at, float radius, params ReadOnlySpan<(float X, float Y)> centres)
    {
        foreach (var (x, y) in centres)
        {
            if (Vector2.Distance(at, new(x, y)) < radius)
                return true;
        }
        return false;
    }

    /// <summary>Shows a field's growth only while something on it grows.</summary>
    private sealed class GrowthSign : Component
    {
        public required SceneObject Sign;

        protected override void OnAfterFrame()
        {
            var isGrowing = false;
            foreach (var cell in Object.Require<CFieldBase>().FieldEntries)
                isGrowing |= cell is { IsSeeded: true, IsGrowthComplete: false };
            Sign.IsActive = isGrowing;
        }
    }
}
