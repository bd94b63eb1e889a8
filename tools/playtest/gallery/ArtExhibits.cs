/*
 * Defines the exhibits that show the town's models. All pairs names with methods that fill a scene
 * root: most first add a backdrop, which brings the camera and the grass, and then set models
 * down. Slot lays out the grids, while Stand, Courier and Person place rigs. IconSheet differs,
 * with a level camera and upright cards in place of the ground.
 */
using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>The town's models, close up and as the game's camera sees them.</summary>
internal static class ArtExhibits
{
    /// <summary>
    /// A new set on each read. The model lists given to Shelf are made at that moment, whereas the
    /// other scenes make their models only when the exhibit is built.
    /// </summary>
    public static IEnumerable<Exhibit> All =>
    [
        new("art-street", Street),
        new("art-couriers", Couriers),
        new("art-meals", MealTable),
        new("art-people", People),
        new("art-cars", Cars),
        .. Enum.GetValues<HouseStyle>()
            .Select(style => new Exhibit($"art-houses-{style}".ToLower(), root => Neighbourhood(root, style))),
        Shelf("art-restaurants", 2, 12, 76, [.. Meals.All.Select(Shops.Restaurant), .. Meals.All.Select(Shops.Store)]),
        Shelf("art-depot", 2, 9, 52,
            [Depot.Workshop, Depot.TipKiosk, Depot.CrewOffice, Depot.Garage, Houses.BuildingSite, Roadworks.Digger]),
        Shelf("art-plants", 3, 3.8f, 34,
        [
            .. Plants.Trees, Plants.Palm, Plants.Cypress, Plants.Hedge(3), Plants.Bush, Plants.RoseBush, Plants.Rock,
            Plants.FlowerBed, Plants.Daisies, Plants.Tuft,
        ]),
        Shelf("art-props", 3, 3.2f, 34,
        [
            Props.Lamp, Depot.Booth, Props.Parasol, Props.CafeTable, Roadworks.Sign, Roadworks.Barrier, Roadworks.Heap,
            Roadworks.Cone, Props.Fence(2.8f), Props.Bench, Props.Hydrant, Props.PostBox, Props.Bin, Props.Planter,
            Props.Crate, Props.Barrel, Depot.BarrierPost, new("arm", Depot.BarrierArm(2.8f), default),
        ]),
        Shelf("art-park", 2, 7, 42, [Park.Fountain, Park.Pond, Park.Slide, Park.Swings, Park.Seesaw, Park.Sandpit]),
        new("art-icons", IconSheet),
    ];

    /// <summary>
    /// Shows models in a grid, nearly facing the camera. The caller picks spacing and distance
    /// together: wider models need both larger.
    /// </summary>
    private static Exhibit Shelf(string name, int columns, float spacing, float distance, Model[] models) => new(name, root =>
    {
        root.AddBackdrop(distance, new(0, 1, 0));
        for (var i = 0; i < models.Length; i++)
            models[i].Place(root, Slot(i, models.Length, columns, spacing), 170);
    });

    /// <summary>
    /// Centres a grid on the origin, with the first row farthest from the camera and rows 1.2 times
    /// as far apart as columns. The divisions by columns are whole-number ones on purpose, as they
    /// give the row. With 8 models in 2 columns at spacing 12, index 0 lands at x -6, z 21.6 and
    /// index 7 at x 6, z -21.6. A last row that is not full stays to the left.
    /// </summary>
    private static Vector3 Slot(int index, int count, int columns, float spacing) =>
        new Vector3(index % columns - (columns - 1) / 2f, 0, 1.2f * ((count - 1) / columns / 2f - index / columns)) * spacing;

    /// <summary>
    /// Places a model relative to the root and returns it, so that Person can go on to add an
    /// Animator.
    /// </summary>
    private static SceneObject Stand(SceneObject root, SceneObject model, Vector3 at, float yaw)
    {
        (model.LocalPosition, model.LocalEuler) = (at, new(0, yaw, 0));
        return root.AddChild(model);
    }

    /// <summary>
    /// Dishes are stacked upwards in the order given, the first at the bottom of the tray. With no
    /// dishes the tray stays empty.
    /// </summary>
    private static void Courier(SceneObject root, Color color, Vector3 at, float yaw, params Dish[] load)
    {
        var courier = new CourierRig(color);
        for (var i = 0; i < load.Length; i++)
            courier.Tray.AddPart("meal", load[i].Mesh, new(0, i * Meals.Height, 0));
        Stand(root, courier.Root, at, yaw);
    }

    /// <summary>
    /// Without a flag the animator stays in whatever state its graph starts with.
    /// </summary>
    private static void Person(SceneObject root, int number, Vector3 at, float yaw, AnimatorGraph graph, string? flag = null)
    {
        var animator = Stand(root, new PersonRig(number).Root, at, yaw).Add(new Animator { Graph = graph });
        if (flag is not null)
            animator.SetBool(flag, true);
    }

    /// <summary>
    /// The turns differ so that the rig and its load are seen from several sides.
    /// </summary>
    private static void Couriers(SceneObject root)
    {
        root.AddBackdrop(19, new(0, 1, 0));
        Courier(root, Palette.Player, new(-1.8f, 0, -3.6f), 0);
        Courier(root, Palette.Player, new(1.4f, 0, -3.4f), 150);
        Courier(root, Palette.Crew, new(0, 0, 0.2f), 95, Meals.Pizza, Meals.Pizza);
        Courier(root, Palette.Crew, new(-2, 0, 4.5f), 190, Meals.Taco, Meals.Noodles);
        Courier(root, Palette.Player, new(2, 0, 4.5f), 20, Meals.Hamburger, Meals.Hamburger, Meals.Hamburger);
    }

    private static void MealTable(SceneObject root)
    {
        root.AddBackdrop(16, new(0, 0.5f, 0));
        for (var i = 0; i < Meals.All.Count; i++)
        {
            // The offset centres a row of four dishes, from -2.1 to 2.1; another number of dishes
            // would need another offset.
            var (dish, x) = (Meals.All[i], i * 1.4f - 2.1f);
            root.AddPart("showpiece", dish.Showpiece, new(x, 0, -2.4f)).LocalEuler = new(0, 180, 0);
            root.AddPart("meal", dish.Mesh, new(x, 0, -0.6f));
            // A stack of six shows whether the meals sit on each other without gaps at steps of
            // Meals.Height.
            for (var level = 0; level < 6; level++)
                root.AddPart("meal", dish.Mesh, new(x, level * Meals.Height, 1.4f));
        }
        root.AddPart("coin", Tokens.Coin, new(-1.8f, 0.4f, -4.2f)).LocalEuler = new(0, 30, 0);
        root.AddPart("arrow", Tokens.Arrow, new(0, 0.2f, -4.2f));
        root.AddPart("pointer", Tokens.Pointer, new(1.6f, 0, -4.8f));
    }

    private static void People(SceneObject root)
    {
        root.AddBackdrop(17, new(0, 0.8f, 0));
        (AnimatorGraph Graph, string? Flag)[] acts =
        [
            (PersonClips.Pedestrian, null), (PersonClips.Pedestrian, "Walk"), (PersonClips.Customer, null),
            (PersonClips.Customer, "IsEating"), (PersonClips.Crowd, null),
        ];
        // Acts repeat every five people and the odd turn every four, so the two do not coincide:
        // person 1 walks at 70 degrees, person 6 walks at 170.
        for (var i = 0; i < PersonRig.LookCount; i++)
            Person(root, i, Slot(i, PersonRig.LookCount, 3, 2), i % 4 == 1 ? i * 70 : 170, acts[i % 5].Graph, acts[i % 5].Flag);
    }

    private static void Cars(SceneObject root)
    {
        root.AddBackdrop(28);
        // Turns of 140, 165, 190 and 215 degrees for the first four cars, then 30 and 110, so the
        // last two show other sides.
        for (var i = 0; i < 6; i++)
            Stand(root, new CarRig(i).Root, Slot(i, 6, 2, 4.8f), i < 4 ? 140 + i * 25 : i * 80 - 290);
    }

    private static void Neighbourhood(SceneObject root, HouseStyle style)
    {
        root.AddBackdrop(48, new(0, 1, -1));
        // Variants 4 and 5 are turned away from the common 180 degrees, to show sides that the
        // others hide.
        for (var i = 0; i < Houses.Variants; i++)
            Houses.Of(style, i).Place(root, Slot(i, Houses.Variants, 2, 8.4f), i switch { 4 => 0, 5 => -90, _ => 180 });
    }

    private static void Street(SceneObject root)
    {
        root.AddBackdrop(48, new(0, 0, 2));
        // Pavement, road and markings overlap, so each comes after a further small Up; surfaces in
        // one plane would flicker. The road is 6.4 deep on a pavement of 10, which leaves 1.8 on
        // either side.
        var street = new MeshBuilder().Up(0.01f).Tile(Palette.Pavement, 60, 10).Up(0.01f).Tile(Palette.Road, 60, 6.4f);
        street.Up(0.01f).Row(20, 3).Tile(Palette.Markings, 1.4f, 0.22f);
        root.AddProp(street.Build(), isStatic: true);

        Shops.Restaurant(Meals.Hamburger).Place(root, new(-4, 0, 12.2f), 180);
        Houses.Of(HouseStyle.Cottage, 0).Place(root, new(6, 0, 10.2f), 180);
        Houses.Of(HouseStyle.Seaside, 1).Place(root, new(-4.2f, 0, -10.2f));
        Houses.Of(HouseStyle.Villa, 1).Place(root, new(4.2f, 0, -10.2f));
        // Two rows of six: i / 6 is the row and i % 6 the place in it. The second row is shifted
        // by 2 to fill gaps, and odd trees stand 1.5 further back. Tree 7 lands at x -5.6, z 26.5.
        for (var i = 0; i < 12; i++)
            Plants.Trees[i % Plants.Trees.Count].Place(root,
                new(i % 6 * 4.4f - 12 + i / 6 * 2, 0, 19 + i / 6 * 6 + i % 2 * 1.5f), i * 50);
        // Between 3.2, the edge of the road, and 5, the edge of the pavement.
        Props.Lamp.Place(root, new(1.8f, 0, 3.7f));
        Props.Hydrant.Place(root, new(8.6f, 0, 3.8f));

        Courier(root, Palette.Player, new(-1, 0, 1), 35, [.. Enumerable.Repeat(Meals.Hamburger, 6)]);
        Courier(root, Palette.Crew, new(-6.5f, 0, -1.4f), 100, Meals.Pizza, Meals.Pizza, Meals.Pizza);
        Stand(root, new CarRig(1).Root, new(5.5f, 0, -1.2f), -90);
        Person(root, 0, new(6, 0, 6.4f), 190, PersonClips.Customer);
        Person(root, 3, new(-7.5f, 0, 4), 90, PersonClips.Pedestrian, "Walk");
        for (var i = 0; i < 5; i++)
            root.AddPart("coin", Tokens.Coin, new(3.4f + i * 0.8f, 0.45f, 2.6f + i % 2)).LocalEuler = new(0, i * 35, 0);
    }

    private static void IconSheet(SceneObject root)
    {
        // No backdrop here: the camera looks level, and a plain colour stands behind the
        // transparent icons.
        root.AddCamera(10, pitch: 0).Background = Palette.Blue;
        Texture[] icons =
        [
            .. Meals.All.Select(Icons.Of), Icons.Coin, Icons.Lightning, Icons.Stopwatch, Icons.Magnet, Icons.TipJar, Icons.Helmet,
            Icons.Stack, Icons.Wrench, Icons.House, Icons.Padlock, Icons.Gear,
        ];
        // Turned to face a camera that looks along +z, and lowered by half its height to centre it
        // on its slot. One mesh serves all the icons.
        var card = new MeshBuilder().Yaw(180).Up(-0.5f).Panel(Color.White, 1, 1).Build();
        for (var i = 0; i < icons.Length; i++)
        {
            var picture = new Material { Texture = icons[i], Blend = Blend.Alpha, IsLit = false };
            // The grid's depth becomes height here, since XZ fills x and y, so the first row is at
            // the top.
            root.AddProp(card, new(Slot(i, icons.Length, 3, 1.15f).XZ, 0), picture);
        }
    }
}
