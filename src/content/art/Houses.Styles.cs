/*
 * Draws the four styles of house, a method for each. A method picks its colours by the variant,
 * then lays the grounds, puts up the walls with doors and windows, adds the roof and ends with the
 * front garden. The remainder of the variant by 3 chooses the shape of the roof, so neighbouring
 * numbers differ in outline as well as in paint. Width, Depth and helpers such as Frontage are
 * common to all styles, while many offsets are plain numbers that fit those measures.
 */
using static Tiffin.Content.Art.Palette;

namespace Tiffin.Content.Art;

public static partial class Houses
{
    private static void DrawCottage(MeshBuilder m, int variant)
    {
        Color wall = Pick(variant, WallCream, WallPeach, WallCream, WallLemon), trim = Pick(variant, Green, Teal, RoofBlue, Red);
        var roof = Pick(variant, RoofRed, RoofRed.Shaded(0.92f), Maths.Lerp(RoofRed, RoofOrange, 0.3f));
        Grounds(m, Lawn, Pavement);
        var walls = m.Storey(wall, Width, 2.8f, Depth, Brick);
        walls.Front.Door(trim).Mirror().At(1.7f, 1, 0).Window(0.95f, 1, trim).WindowBox(Pick(variant, Pink, Red, Yellow));
        BackDoor(walls.Back, trim, trim, Leaf);
        walls.Sides.Up(1).Window(shutters: trim);
        // Variants 1, 4, 7 and so on turn the gable to the street. The others keep the ridge along
        // the front and get either a pair of dormers or a small cross gable.
        if (variant % 3 == 1)
        {
            // After the quarter turn the roof's own width runs along the house's depth, which is
            // why Depth and Width change places.
            walls.Top.Yaw(90).Gable(roof, wall, Depth, Width, 2.2f);
            walls.Top.MirrorZ().At(0, 0.7f, Depth / 2).Porthole(0.5f);
            walls.Top.At(1.4f, 0.8f, -0.7f).Chimney(Brick, 1.7f);
            walls.Top.Yaw(-90).At(0, 1.15f, 1.45f).Skylight(39);
        }
        else
        {
            walls.Top.Gable(roof, wall, Width, Depth, 1.9f);
            walls.Sides.Up(3.45f).Porthole();
            walls.Top.At(1.8f, 1, -0.6f).Chimney(Brick, 1.7f);
            // The number given to Skylight is the pitch of the roof in degrees. It has to follow
            // the ridge height: 1.9 / tan 42 here and 1.6 / tan 37 on the seaside house both give
            // the same half span of about 2.1.
            walls.Top.Yaw(180).At(0.9f, 1, 1.15f).Skylight(42);
            if (variant % 3 == 0)
                walls.Top.Mirror().At(1.3f, 0.4f, 1.85f).Dormer(roof, wall);
            else
                walls.Top.At(0, -0.1f, 1.5f).Yaw(90).Gable(roof, wall, 2.2f, 2.2f, 1.2f, 2).Yaw(-90).At(0, 0.45f, 1.1f)
                    .Porthole(0.32f);
        }
        Frontage(m).Pickets(White, 2.6f);
        Plants.Bed(m.At(2.3f, 0, 3.7f), 2.1f, 1.1f, Pick(variant, Red, Pink, Purple), Yellow);
        m.At(-2.5f, 0, 3.7f).Add(variant % 3 == 1 ? Plants.RoseBush.Mesh : Plants.Bush.Mesh);
    }

    private static void DrawSeaside(MeshBuilder m, int variant)
    {
        Color boards = Pick(variant, Glass.Shaded(1.2f), Pink.Shaded(1.4f), Yellow.Shaded(1.3f), Teal.Shaded(1.45f)),
            trim = Pick(variant, Red, Orange, Navy);
        var roof = Pick(variant, RoofBlue, Maths.Lerp(RoofBlue, Teal, 0.45f));
        Grounds(m, Sand, Wood);
        var walls = m.Storey(White, Width, 2.8f, Depth);
        // Three bands of 0.5 start at 0.3, 1.2 and 2.1, with the white wall showing between them.
        // The extra 0.03 brings them just out of the wall, where they would otherwise flicker
        // against it.
        m.Up(1.2f).Row(3, 0, 0.9f).Box(boards, Width + 0.03f, 0.5f, Depth + 0.03f);
        m.At(0, 0, 2.65f).Row(3, 0, 0, 0.38f).Box(Wood, Width, 0.14f, 0.34f);
        walls.Front.Door(trim).At(1.7f, 1, 0).Window(1.2f);
        Props.Lifebuoy(walls.Front.At(-1.7f, 1.5f, 0.04f));
        BackDoor(walls.Back, trim, null, Leaf);
        walls.Sides.Up(1.55f).Row(2, 1.7f).Porthole(0.48f);
        if (variant % 3 == 0)
        {
            walls.Top.Yaw(90).Gable(roof, boards, Depth, Width, 2.6f);
            walls.Top.MirrorZ().At(0, 0.35f, Depth / 2).Window(shutters: trim);
            walls.Top.At(0, 2.7f, 1.9f).Box(White, 0.08f, 1.3f, 0.08f).Up(0.75f)
                .Slab(trim, Outline.Of((0, 0), (1, 0.28f), (0, 0.55f)), 0.05f);
        }
        else if (variant % 3 == 1)
        {
            walls.Top.Gable(roof, boards, Width, Depth, 1.6f).MirrorZ().At(-1.3f, 0.85f, 1.15f).Skylight(37);
            // A lighthouse, read from the bottom up: it narrows to 0.86, widens to a gallery at
            // 3.05, steps in to the lantern and closes in a cap at 4.4. It stands at x = 1.4, away
            // from the skylights at -1.3.
            walls.Top.At(1.4f, 0, 0).Banded([White, Red, White, Navy, Navy, CoinLight, Red], 8,
                (1.1f, 0), (1, 1.7f), (0.93f, 2.3f), (0.86f, 2.9f), (1.1f, 3.05f),
                (0.6f, 3.1f), (0.6f, 3.75f), (0.85f, 3.75f), (0, 4.4f));
        }
        else
        {
            // Two gables side by side, each half the house wide. They meet in the middle only
            // while 1.35 is a quarter of Width.
            walls.Top.Mirror().At(1.35f, 0, 0).Yaw(90).Gable(roof, boards, Depth, Width / 2, 1.6f, 3);
            walls.Top.Mirror().MirrorZ().At(1.35f, 0.5f, Depth / 2).Porthole(0.36f);
        }
        var rope = Frontage(m);
        rope.Row(2, 2.4f).Cylinder(WoodDark, 0.14f, 0.8f, 5);
        // The rope's ends are at the posts, which a step of 2.4 puts at x = -1.2 and 1.2.
        rope.Tube(White, 0.05f, 3, new(-1.2f, 0.66f, 0), new(0, 0.42f, 0), new(1.2f, 0.66f, 0));
        // By 2 rather than 3, so that the garden does not go with the roof: variants 0 to 5 show
        // each pairing of the two once.
        if (variant % 2 == 0)
            Props.DrawParasol(m.At(-2.5f, 0, 4).Scale(0.78f), trim);
        else
            m.At(-2.9f, 0, 3.9f).Scale(0.8f).Add(Plants.Palm.Mesh);
        var board = m.At(2.3f, 0.05f, 4).Yaw(70);
        board.Prism(Pick(variant, Orange, Pink, Teal), Props.Surfboard, 0.1f).Up(0.12f).Tile(White, 0.14f, 1.8f);
    }

    private static void DrawTerrace(MeshBuilder m, int variant)
    {
        Color wall = Pick(variant, WallPink, WallLemon, WallMint, Glass.Shaded(1.4f), Brick.Shaded(1.15f), WallPeach),
            door = Pick(variant, Navy, Red, Purple);
        var roof = Pick(variant, RoofPurple, RoofPurple.Shaded(1.12f));
        Grounds(m, Lawn, Stone.Shaded(1.4f));
        var walls = m.Storey(wall, Width, 4.3f, Depth, Stone);
        // The walls are one storey 4.3 high, and this band makes them read as two floors. The
        // lower windows end at 2.05 and the upper ones start at 2.8, so it crosses neither.
        m.Up(2.35f).Box(White, Width + 0.16f, 0.16f, Depth + 0.16f);
        walls.Front.Door(door).Up(2.65f).Awning(door, 1.7f, 0.8f, 5);
        walls.Front.Mirror().At(1.75f, 0.85f, 0).Window(1.05f, 1.2f);
        walls.Front.Up(2.8f).Row(3, 1.75f).Window(0.95f);
        BackDoor(walls.Back, door, null, Blossom);
        walls.Back.Up(2.8f).Row(2, 3.4f).Window(0.95f);
        walls.Sides.Up(1.85f).Row(2, 0, 1.9f).Window();
        if (variant % 3 == 1)
        {
            // The roof is shorter and narrower than the house, to fit between the stepped end
            // walls. Their middle step, at 2.2, hides the ridge at 1.5.
            walls.Top.Yaw(90).Gable(roof, wall, Depth - 1, Width - 0.8f, 1.5f, 3);
            var steps = Outline.Symmetric((2.7f, 0), (2.7f, 0.7f), (1.75f, 0.7f), (1.75f, 1.45f), (0.8f, 1.45f), (0.8f, 2.2f));
            // Set back by half its thickness of 0.3, the stepped wall is flush with the front
            // below. The porthole's 0.15 brings it out to that face again.
            walls.Top.MirrorZ().Out(Depth / 2 - 0.15f).Slab(wall, steps, 0.3f).At(0, 0.85f, 0.15f).Porthole();
        }
        else
        {
            walls.Top.Hip(roof, Width, Depth, 1.5f, variant % 3 == 0 ? 1.1f : 2.2f, 3);
            // Two dormers at x = -1.1 and 1.1, or a single one in the middle, both on the front
            // and on the back.
            walls.Top.MirrorZ().Row(variant % 3 == 0 ? 2 : 1, 2.2f).At(0, 0.3f, 2.25f).Dormer(roof.Shaded(1.2f), White);
            walls.Top.At(1.5f, 0.7f, -0.3f).Chimney(Brick, 1.5f);
        }
        var boundary = Frontage(m);
        boundary.Box(Brick, 2.6f, 0.5f, 0.3f).Up(0.5f).Box(White, 2.7f, 0.1f, 0.4f);
        m.Mirror().At(2.2f, 0, 3.6f).Taper(White, 0.5f, 0.5f, 0.5f, 0.7f, 0.7f).Up(0.9f)
            .Pebble(Pick(variant, Leaf, Blossom), 0.58f);
    }

    private static void DrawVilla(MeshBuilder m, int variant)
    {
        Color wall = Pick(variant, White, WallPeach, WallCream, WallPink), trim = Pick(variant, Teal, Navy, Green);
        var roof = Pick(variant, RoofOrange, Maths.Lerp(RoofOrange, RoofRed, 0.22f));
        Grounds(m, Lawn, WallCream);
        var walls = m.Storey(wall, Width, 2.8f, Depth, Kerb);
        walls.Front.Door(WoodDark).Mirror().At(1.8f, 0.8f, 0).Window(0.85f, 1.35f, trim);
        BackDoor(walls.Back, WoodDark, trim, Pink);
        walls.Sides.Up(0.8f).Window(1, 1.35f, trim);
        walls.Top.Hip(roof, Width, Depth, 1.4f, 2.25f);
        if (variant % 3 == 0)
        {
            // The porch roof starts at 2.5, the height of the two columns that the next line puts
            // under its front edge.
            m.At(0, 2.5f, 2.1f).Yaw(90).Gable(roof, White, 1.2f, 1.9f, 0.7f, 2);
            m.Mirror().At(0.9f, 0, 2.7f).Cylinder(White, 0.15f, 2.5f, 6);
            walls.Top.At(-1.3f, 0.6f, -0.6f).Chimney(wall, 1.4f);
            walls.Top.Yaw(180).At(-0.4f, 0.8f, 1.4f).Skylight(30);
        }
        else
        {
            // Either a narrow tower to one side or a wide one in the middle. An offset of 0 also
            // tells the next step to leave out the chimney, since the wide tower reaches x = -1.6
            // and would run into it at -1.7.
            var (width, offset) = variant % 3 == 1 ? (2f, 1.5f) : (3.2f, 0);
            if (offset > 0)
                walls.Top.At(-1.7f, 0.5f, -0.5f).Chimney(wall, 1.2f);
            var tower = walls.Top.At(offset, 0, 0).Storey(wall, width, 2.4f, 2.2f);
            // The cast rounds down: 2 / 1.5 gives one window and 3.2 / 1.5 gives two. They sit 1.3
            // below the tower's top, on the faces at half its depth of 2.2.
            tower.Top.Hip(roof, width, 2.2f, 0.95f, 1.3f, 3).MirrorZ().At(0, -1.3f, 1.1f).Row((int)(width / 1.5f), 1.4f)
                .Window(0.85f, 0.9f);
        }
        Plants.Hedge(Frontage(m), 2.7f, 0.7f, 0.55f);
        var pool = m.At(2.3f, 0, 3.5f);
        // No basin is dug. The water is a flat shape 0.02 above the white slab, which shows around
        // it as a border of 0.2.
        pool.Prism(White, Outline.RoundedRect(2.7f, 1.9f, 0.4f, 1), 0.16f).Up(0.18f)
            .Polygon(Water, Outline.RoundedRect(2.3f, 1.5f, 0.3f, 1));
        pool.At(0.45f, 0.2f, 0).Ring(Pick(variant, Pink, Yellow), Outline.Circle(0.36f, 8), 0.18f);
        // The second tree is placed within the first one's scale, so it stands 1.2 * 0.85 = 1.02
        // to the side and has 0.65 * 0.85, about 0.55, of full size.
        m.At(-3.1f, 0, 3.7f).Scale(0.85f).Add(Plants.Cypress.Mesh).At(1.2f, 0, 0.1f).Scale(0.65f).Add(Plants.Cypress.Mesh);
    }
}
