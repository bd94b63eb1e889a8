/*
 * Builds one street and shows it plain, blurred or distorted. Street makes each mesh once and
 * places it with different materials, scales and blend modes, then returns the camera from
 * AddBackdrop. The blur and distortion exhibits add ScreenEffects to that camera's object and
 * differ from the plain one in nothing else.
 */
namespace Tiffin.Playtest;

/// <summary>What the renderer can do.</summary>
internal static class RenderingExhibits
{
    private static readonly Color Wall = Color.Hex(0xFFF3DC), Roof = Color.Hex(0xE8604C), Gold = Color.Hex(0xFFCB2E);

    public static Exhibit Materials => new("materials", root => Street(root));

    public static Exhibit Blur =>
        new("blur", root => Street(root).Object.Add(new ScreenEffects { IsBlurOn = true, BlurAmount = 1 }));

    public static Exhibit Distortion =>
        new("distortion", root => Street(root).Object.Add(new ScreenEffects { IsDistortionOn = true, DistortionAmount = 1 }));

    private static Camera Street(SceneObject root)
    {
        var road = new MeshBuilder().Up(0.01f).Tile(Color.Hex(0x5C6478), 3.5f, 60);
        road.Up(0.01f).Row(24, 0, 0, 2.5f).Tile(Color.Hex(0xF6F2E7), 0.2f, 1.2f);
        root.AddProp(road.Build(), isStatic: true);

        var house = new MeshBuilder().Box(Wall, 3, 2.4f, 3, 0.08f);
        house.Up(2.4f).Taper(Roof, 3.6f, 1.5f, 3.6f, 0, 2.4f);
        house.At(0.6f, 0, -1.5f).Box(Color.Hex(0x3E8FD8), 0.8f, 1.5f, 0.15f, 0.03f);
        root.AddProp(house.Build(), new(-4, 0, 8), isStatic: true);
        // The negative x scale mirrors the house, which puts the door on the other side and
        // reverses the winding of its triangles.
        root.AddProp(house.Build(), new(4.2f, 0, 8), isStatic: true).Object.LocalScale = new(-1, 1.3f, 1);
        root.AddProp(house.Build(), new(-4, 0, 0), new() { Blend = Blend.Alpha, Color = Color.White.WithAlpha(0.4f) });

        var ball = new MeshBuilder().Sphere(Color.White, 0.7f, 12, 8).Build();
        root.AddProp(ball, new(-4, 0.7f, 2.8f), new() { Color = Roof });
        root.AddProp(ball, new(3, 1.2f, -6), new() { Color = Gold, IsLit = false });
        root.AddProp(ball, new(1, 1.2f, -6), new() { Color = Roof, IsLit = false, Blend = Blend.Additive });

        var checks = new Texture(64, 64) { Repeats = true };
        // i % 64 is the column and i / 64 the row. Pixels whose halves agree get the wall colour,
        // which makes two checks by two, each 32 pixels wide.
        for (var i = 0; i < 64 * 64; i++)
            checks[i % 64, i / 64] = (i % 64 < 32) == (i / 64 < 32) ? Wall : Color.Hex(0x7B68C8);
        // Two by three repeats over a 3 by 4.5 tile make each repeat 1.5 square, so the checks
        // stay square. The offset of a quarter repeat shifts them by half a check.
        var cloth = new Material { Texture = checks, TextureScale = new(2, 3), TextureOffset = new(0.25f, 0) };
        root.AddProp(new MeshBuilder().Tile(Color.White, 3, 4.5f).Build(), new(4, 0.01f, 0), cloth);

        var coin = new MeshBuilder().Turn(90, 0, 0).Cylinder(Gold, 0.35f, 0.1f, 10).Build();
        // Each coin is turned 22 degrees further than the last, from 0 to 154, so the row shows
        // faces as well as edges.
        for (var i = 0; i < 8; i++)
            root.AddProp(coin, new(i * 0.9f - 3.2f, 0.5f, -9)).Object.Euler = new(0, i * 22, 0);

        var lamp = new MeshBuilder().Cylinder(Color.Hex(0x27304A), 0.08f, 3.5f).Up(3.6f).Sphere(Wall, 0.3f).Build();
        root.AddProp(lamp, new(2, 0, -1), isStatic: true);
        root.AddProp(lamp, new(-2, 0, -5), isStatic: true);
        return root.AddBackdrop(35);
    }
}
