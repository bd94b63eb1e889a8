/*
 * Builds the restaurant and the store of a dish, each made on first request and then kept, while
 * Table makes a new model each time. Both drawings go from the ground up: floor, walls, counter,
 * windows and awnings, then the roof with the giant meal. Floor, Counter and Showpiece serve both
 * and take the sizes that differ. Meshes from Props and from the dish are added as they are.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

/// <summary>The places that sell meals, each in its meal's colour with a giant one on the roof.</summary>
public static class Shops
{
    /// <summary>
    /// Hold one building per dish, so callers asking for the same dish share it.
    /// </summary>
    private static readonly Dictionary<Dish, Building> Restaurants = [], Stores = [];

    /// <summary>A table under a parasol of the meal's colour. Each call makes a mesh.</summary>
    public static Model Table(Dish dish) => Model.Of("table", 2, 1.2f, m => Props.DrawTable(m, dish.Color));

    /// <summary>
    /// The assignment is itself the result, so a new building is stored and returned in one go. Its
    /// sizes repeat those in DrawRestaurant: walls of 8.4 by 5.2, and a floor of 10.8 by 10.4
    /// centred 2 to the front, hence the corner at -3.2. Change them in both places.
    /// </summary>
    public static Building Restaurant(Dish dish) => Restaurants.TryGetValue(dish, out var built) ? built : Restaurants[dish] =
        new($"{dish.Name} restaurant", Sketch.Upright(m => DrawRestaurant(m, dish)), new(8.4f, 5.2f),
            new(-5.4f, -3.2f, 10.8f, 10.4f), new(0, 0, 4.9f));

    public static Building Store(Dish dish) => Stores.TryGetValue(dish, out var built) ? built : Stores[dish] =
        new($"{dish.Name} store", Sketch.Upright(m => DrawStore(m, dish)), new(4.4f, 3.4f), new(-3.4f, -2.2f, 6.8f, 6.8f),
            new(0, 0, 3.4f));

    private static void DrawRestaurant(MeshBuilder m, Dish dish)
    {
        var color = dish.Color;
        Floor(m.At(0, 0, 2), color, 10.8f, 10.4f);
        var walls = m.Storey(WallCream, 8.4f, 3.9f, 5.2f);
        // Larger than the walls by 0.08 on each side, so that the coloured base and its white trim
        // stand out from them.
        m.Box(color, 8.56f, 0.9f, 5.36f).Up(0.9f).Box(White, 8.62f, 0.12f, 5.42f);
        Counter(walls.Front, dish, 4, 3);
        walls.Front.Mirror().At(3.15f, 1.25f, 0).Window(1.4f, 1.4f);
        walls.Front.Up(3.85f).Awning(color, 8.6f, 1.15f, 13);
        walls.Sides.Row(2, 2.4f).Up(1.25f).Window(1.5f, 1.4f).Up(2.05f).Awning(color, 1.8f, 0.7f, 5);
        walls.Back.Out(0.06f).Door(color).Mirror().At(2.6f, 1.25f, 0).Window(1.6f, 1.4f).Up(2.05f).Awning(color, 2, 0.7f, 5);

        // The deck of the parapet lies 0.25 above the walls, so roof starts on the deck.
        var roof = walls.Top.Parapet(color, WallPeach, 8.4f, 5.2f).Up(0.25f);
        roof.At(0, 0.42f, 2.6f).Row(9, 0.95f).Pebble(CoinLight, 0.17f);
        roof.At(-3.2f, 0, -1.3f).Block(Steel, 1.2f, 0.7f, 1.2f, 0.1f).Up(0.72f).Disc(Slate, 0.42f).Up(0.02f)
            .Polygon(White, Outline.Star(0.38f, 0.1f, 4));
        roof.At(3.2f, 0, -1.4f).Banded([Steel, Slate], 8, (0.3f, 0), (0.3f, 0.9f), (0.5f, 0.9f), (0, 1.3f));
        Showpiece(roof, dish, 4.3f);
        m.Mirror().At(3.5f, 0.06f, 3.2f).Add(Props.Planter.Mesh);
    }

    private static void DrawStore(MeshBuilder m, Dish dish)
    {
        Floor(m.At(0, 0, 1.2f), dish.Color, 6.8f, 6.8f);
        var walls = m.Storey(WallCream, 4.4f, 3.3f, 3.4f, dish.Color);
        Counter(walls.Front, dish, 3.2f, 2);
        walls.Front.Up(3.3f).Awning(dish.Color, 4.6f, 1.05f, 7);
        walls.Sides.Up(1.2f).Window(1.4f, 1.2f);
        walls.Back.Door(dish.Color).Up(2.9f).Awning(dish.Color, 2, 0.7f, 5);
        Showpiece(walls.Top.Parapet(dish.Color, WallLemon, 4.4f, 3.4f).Up(0.25f), dish, 2.6f);
        m.At(2.7f, 0.06f, 2.2f).Scale(0.85f).Add(Props.Planter.Mesh);
        // The sides of the board draw in by 0.3 over 1.25 of height, which is a slope of 13.5
        // degrees; the turn lays the menu flat against both.
        var menu = m.At(-2.6f, 0, 2.9f).Yaw(15).Taper(Wood, 0.9f, 1.25f, 0.7f, 0.9f, 0.1f)
            .MirrorZ().Out(0.37f).Turn(-13.5f, 0, 0);
        menu.Up(0.25f).Panel(Ink, 0.7f, 0.9f).Up(0.42f).Out().Row(3, 0, 0.22f).Panel(White, 0.46f, 0.07f);
    }

    private static void Floor(MeshBuilder m, Color color, float width, float depth)
    {
        m.Prism(color.Shaded(1.35f), Outline.RoundedRect(width, depth, 0.7f, 2), 0.05f);
        // For a floor of 10.8 by 10.4 this gives 9 by 9 tiles, stretched to about 1.12 by 1.08 to
        // fill the space inside the border.
        var (columns, rows) = ((int)(width / 1.1f), (int)(depth / 1.1f));
        var tile = new Vector2((width - 0.7f) / columns, (depth - 0.7f) / rows);
        m.Up(0.06f).Tile(WallCream, width - 0.7f, depth - 0.7f);
        // Skips the rows at the back, where the building covers much of the floor and the rest
        // stays plain: with 9 rows it starts at 3.
        for (var row = rows / 2 - 1; row < rows; row++)
        {
            // Starting at 0 or 1 in turn makes the chequers.
            for (var column = row % 2; column < columns; column += 2)
                m.At(((new Vector2(column, row) - new Vector2(columns - 1, rows - 1) / 2) * tile).OnGround(0.07f))
                    .Tile(color.Shaded(1.72f), tile.X, tile.Y);
        }
    }

    private static void Counter(MeshBuilder wall, Dish dish, float width, int meals)
    {
        wall.Up(1).Box(White, width + 0.3f, 1.85f, 0.12f).Out(0.08f).Panel(WoodDark, width, 1.7f);
        var counter = wall.Out(0.45f).Box(dish.Color, width, 0.95f, 0.8f);
        // Spaces the panels evenly: a width of 4 gives 5 of them 0.8 apart, and 3.2 gives 4, also
        // 0.8 apart.
        counter.Out(0.42f).Row((int)width + 1, width / ((int)width + 1)).Panel(White, 0.3f, 0.95f);
        // Scaling after Row shrinks the meals but not the gaps between them.
        counter.Up(0.95f).Block(Wood, width + 0.3f, 0.15f, 1.05f, 0.05f).At(0, 0.15f, 0.1f).Row(meals, 1.25f).Scale(0.68f)
            .Add(dish.Mesh);
    }

    private static void Showpiece(MeshBuilder roof, Dish dish, float scale)
    {
        // Everything below is in scaled units. The stand's widest radius, 0.54, becomes 2.32 on a
        // restaurant and 1.4 on a store, just within decks that reach 2.4 and 1.5 from the middle
        // to the front.
        var stand = roof.Scale(scale);
        stand.Banded([Slate, White, White, dish.Color], 14, (0.4f, 0), (0.42f, 0.08f), (0.54f, 0.14f), (0.46f, 0.14f));
        stand.Up(0.13f).Add(dish.Showpiece);
        // The pizza alone gets a steel rod behind it, leaning back as it rises.
        if (dish == Meals.Pizza)
            stand.Tube(Steel, 0.04f, 4, new(0, 0.1f, -0.25f), new(0, 0.6f, -0.36f));
    }
}
