/*
 * Holds the colours as static readonly fields, set once when the class is first used. The drawing
 * classes import them with using static and name them bare, deriving lighter and darker tones on
 * the spot with Shaded rather than adding fields. The groups are only a reading aid: many colours
 * serve outside their heading, so look up the uses before changing one.
 */
namespace Tiffin.Content.Art;

/// <summary>Every colour of the toy world.</summary>
public static class Palette
{
    // Ground
    public static readonly Color Grass = Color.Hex(0x8FD15F), GrassDark = Color.Hex(0x7CC254), Lawn = Color.Hex(0xA5DE6C);
    public static readonly Color Road = Color.Hex(0x5C6478), Markings = Color.Hex(0xF6F2E7);
    /// <summary>
    /// Kerb also edges the fountain, and Sand covers the pond's shore, the sandpit and the heap on
    /// the building site.
    /// </summary>
    public static readonly Color Pavement = Color.Hex(0xE4DCCB), Kerb = Color.Hex(0xC9BFA9), Sand = Color.Hex(0xF7E0A3);
    public static readonly Color Soil = Color.Hex(0xB9854F), SoilDug = Color.Hex(0x8A5A33), SoilWet = Color.Hex(0x5B3A22);
    /// <summary>
    /// The pond's paler rim is Water shaded by 1.3, so it follows a change made here.
    /// </summary>
    public static readonly Color Water = Color.Hex(0x5CC8EE), Shallows = Color.Hex(0x86E0F0), Foam = Color.Hex(0xC9F1FF);

    // Buildings
    public static readonly Color WallCream = Color.Hex(0xFFF3DC), WallPeach = Color.Hex(0xFFD9A8);
    public static readonly Color WallBlue = Color.Hex(0xCDE8F6), WallPink = Color.Hex(0xF9C9D4);
    public static readonly Color WallMint = Color.Hex(0xC4EFD5), WallLemon = Color.Hex(0xFFEC9E);
    public static readonly Color RoofRed = Color.Hex(0xE8604C), RoofBlue = Color.Hex(0x3E8FD8);
    public static readonly Color RoofOrange = Color.Hex(0xF2A33A), RoofPurple = Color.Hex(0x7B68C8);
    /// <summary>
    /// Glass is shared by windows, portholes, doors and back doors. Brick is the darker of two
    /// tones on the building site, where every second course is shaded by 1.14.
    /// </summary>
    public static readonly Color Brick = Color.Hex(0xD9785A), Stone = Color.Hex(0xB8BCC8), Glass = Color.Hex(0x6FCBFA);
    public static readonly Color Wood = Color.Hex(0xD9A066), WoodDark = Color.Hex(0x96613A);
    public static readonly Color Steel = Color.Hex(0xCFD8E6), Slate = Color.Hex(0x4A5572), Tyre = Color.Hex(0x343A4E);

    // Plants
    public static readonly Color Leaf = Color.Hex(0x58B947), LeafDark = Color.Hex(0x35A058), LeafLight = Color.Hex(0xA8D943);
    public static readonly Color Blossom = Color.Hex(0xFFA9C9), Straw = Color.Hex(0xF8D479);

    // Paint
    public static readonly Color White = Color.Hex(0xFFFDF7), Red = Color.Hex(0xF0483E), Orange = Color.Hex(0xFF8A2B);
    public static readonly Color Yellow = Color.Hex(0xFFD23F), Green = Color.Hex(0x35B563), Teal = Color.Hex(0x22BDB0);
    /// <summary>
    /// Red, Green, Blue and Purple also mark the four dishes, so they should stay easy to tell
    /// apart. Red and Blue must stay above Player and Crew, which copy them: initialisers run in
    /// the order of the text, and a copy taken too early would get an unset colour.
    /// </summary>
    public static readonly Color Blue = Color.Hex(0x2FA8E8), Navy = Color.Hex(0x34508F), Purple = Color.Hex(0x9466E0);
    public static readonly Color Pink = Color.Hex(0xFF77A9);

    // Food
    public static readonly Color Bun = Color.Hex(0xF2A444), Dough = Color.Hex(0xF9D9A0), Meat = Color.Hex(0x74402A);
    /// <summary>
    /// Tomato also colours the pizza box, and Cheese, shaded by 1.3, the inside of the carried
    /// noodle bowl.
    /// </summary>
    public static readonly Color Cheese = Color.Hex(0xFFD339), Lettuce = Color.Hex(0x6FD43F), Tomato = Color.Hex(0xE53A2E);
    public static readonly Color Noodle = Color.Hex(0xFFE9A6), Tortilla = Color.Hex(0xFFC93C);

    // People
    public static readonly Color SkinLight = Color.Hex(0xFFD5B5), SkinTan = Color.Hex(0xE8AC7E), SkinDark = Color.Hex(0xA86C47);
    public static readonly Color HairBlack = Color.Hex(0x3A3040), HairBrown = Color.Hex(0x7A4829), HairFair = Color.Hex(0xF7CB5B);
    public static readonly Color HairGinger = Color.Hex(0xE0702F), HairGrey = Color.Hex(0xE2E2EA);

    // Meaning
    public static readonly Color Player = Red, Crew = Blue;
    public static readonly Color Coin = Color.Hex(0xFFCB2E), CoinDark = Color.Hex(0xF29D1B), CoinLight = Color.Hex(0xFFEE94);
    /// <summary>
    /// Ink is the outline of every rendered icon, and IconRenderer also blends it into the pixels
    /// along the model's edge.
    /// </summary>
    public static readonly Color Buy = Color.Hex(0x4CCB4F), Ink = Color.Hex(0x27304A);
}
