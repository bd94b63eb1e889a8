using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>A grid over a yard that files coins by cell, and a courier that finds those near it as it rides round.</summary>
internal static class GridExhibit
{
    private const int Rows = 4, Columns = 5, CoinKey = 1;
    private const float Cell = 2, Reach = 1, Lap = 6;
    private static readonly Vector3 Corner = new(-Columns * Cell / 2, 0, -Rows * Cell / 2 + 1.5f);

    public static Exhibit Grid => new("grid-map", Build) { Moments = [0.5f, 2, 3.5f] };

    private static void Build(SceneObject root)
    {
        root.AddBackdrop(30, new(0, 1, 2), pitch: 52);
        root.AddHedgerow(10.5f);
        root.AddTitle("Coins filed by cell");
        var tiles = new MeshBuilder();
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Columns; col++)
                tiles.At(Corner + new Vector3((col + 0.5f) * Cell, 0.02f, (row + 0.5f) * Cell))
                    .Tile((row + col) % 2 == 0 ? Palette.Pavement : Palette.Kerb, Cell - 0.08f, Cell - 0.08f);
        }
        root.AddProp(tiles.Build(), isStatic: true);
        var grid = root.AddChild("grid").With(new CGenericGridMap
        {
            LeftCorner = Corner,
            WidthMeter = Columns * Cell,
            HeightMeter = Rows * Cell,
            RowCount = Rows,
            ColCount = Columns,
        }, new CGenericObjectMap());
        var ring = Outline.RoundedRect(Cell - 0.2f, Cell - 0.2f, 0.3f);
        var highlight = root.AddProp(new MeshBuilder().Up(0.03f).Ring(Palette.Buy, ring, 0.16f).Build()).Object;
        var reading = root.AddScreenCanvas("reading").AddLabel("reading", WidgetRect.At(Align.Bottom, 0, 110, 900, 100), "", 60);

        var coins = new List<SceneObject>();
        for (var i = 0; i < 16; i++)
        {
            var at = Corner + new Vector3(Rng.Range(0.4f, Columns * Cell - 0.4f), 0.1f, Rng.Range(0.4f, Rows * Cell - 0.4f));
            var coin = root.AddChild("coin", at);
            coin.AddPart("coin", Tokens.Coin, default);
            coins.Add(coin);
        }
        var courier = new CourierRig(Palette.Player);
        root.AddChild(courier.Root).Position = new(0, 0, Corner.Z + Rows * Cell / 2 - 2.2f);
        courier.Root.Euler = new(0, 90, 0);
        courier.Root.Add(new CObjectRotater
        {
            PivotGameObject = root.AddChild("pivot", new(0, 0, Corner.Z + Rows * Cell / 2)),
            RotationAxis = Vector3.Up,
            RotationDeltaAnglePerSec = -360 / Lap,
            MaximumRotationDegree = float.PositiveInfinity,
        });
        grid.Add(new Scanner { Courier = courier.Root, Coins = coins, Highlight = highlight, Reading = reading });
    }

    /// <summary>
    /// Files the coins when it starts, then shows the courier's cell and lifts the coins that the map finds near it.
    /// </summary>
    private sealed class Scanner : Component
    {
        private const float Every = 0.1f, Lifted = 1.4f, Resting = 0.1f;

        public required SceneObject Courier, Highlight;
        public required List<SceneObject> Coins;
        public required Label Reading;

        private HashSet<object> near = [];
        private float waited = Every;

        protected override void OnFirstFrame()
        {
            var map = Object.Require<CGenericObjectMap>();
            foreach (var coin in Coins)
                map.AddObject(CoinKey, coin, coin.Position);
        }

        protected override void OnFrame()
        {
            if ((waited += Clock.Delta) >= Every)
            {
                waited = 0;
                var grid = Object.Require<CGenericGridMap>();
                if (grid.PosToIndex(Courier.Position, out var cell))
                {
                    Highlight.Position = grid.IndexToPos(cell)
                        + new Vector3(grid.GetColStepSizeMeter(), 0, grid.GetRowStepSizeMeter()) / 2;
                    near = Object.Require<CGenericObjectMap>().ScanObject(CoinKey, Courier.Position, Reach) ?? [];
                    var noun = near.Count == 1 ? "coin" : "coins";
                    Reading.Text = $"Row {cell.Row + 1}, column {cell.Col + 1}: {near.Count} {noun} near";
                }
            }
            // Found coins stand up and spin; the rest lie flat.
            var spin = Clock.Now * 180;
            foreach (var coin in Coins)
            {
                var isNear = near.Contains(coin);
                coin.Position = coin.Position with
                {
                    Y = Maths.Lerp(coin.Position.Y, isNear ? Lifted : Resting, 8 * Clock.Delta),
                };
                coin.LocalEuler = isNear ? new(0, spin, 0) : new(90, 0, 0);
            }
        }
    }
}
