namespace Tiffin.Content.Art;

/// <summary>Pictures of the models for the interface, each rendered once, when it is first asked for.</summary>
public static class Icons
{
    private static readonly Dictionary<(Mesh, float, float, int), Texture> Rendered = [];

    public static Texture Coin => Of(Emblems.Coin, 10, 6);
    public static Texture Lightning => Of(Emblems.Lightning);
    public static Texture Stopwatch => Of(Emblems.Stopwatch);
    public static Texture Magnet => Of(Emblems.Magnet);
    public static Texture TipJar => Of(Emblems.TipJar, 0, 16);
    public static Texture Helmet => Of(Emblems.Helmet, 24, 4);
    public static Texture Stack => Of(Emblems.Stack, 0, 12);
    public static Texture Wrench => Of(Emblems.Wrench);
    public static Texture House => Of(Emblems.House, 20, 10);
    public static Texture Padlock => Of(Emblems.Padlock);
    public static Texture Gear => Of(Emblems.Gear, 0, 0);

    public static Texture Of(Dish dish) => Of(dish.Showpiece, dish == Meals.Taco ? 22 : 0, dish == Meals.Hamburger ? 16 : 26);

    /// <summary>
    /// The mesh from its front, turned by <paramref name="yaw"/> and seen from <paramref name="pitch"/> degrees above.
    /// </summary>
    public static Texture Of(Mesh mesh, float yaw = 14, float pitch = 10, int size = 128) =>
        Rendered.TryGetValue((mesh, yaw, pitch, size), out var icon)
            ? icon
            : Rendered[(mesh, yaw, pitch, size)] = IconRenderer.Render(mesh, yaw, pitch, size);
}
