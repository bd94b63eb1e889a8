/*
 * Loads small translation files and checks the text found for a key, also after a load has failed.
 * Load must put the file into the resources and launch before the manager reads it; the language
 * can be chosen afterwards.
 */
namespace Tiffin.Tests.Game;

public sealed class LanguageTests : EngineTest
{
    /// <summary>
    /// English has an empty value. Turkish has markup inside its first value, which is read as
    /// plain "Oyna", and a second value, which is ignored.
    /// </summary>
    private const string Items = """
        <item key="PLAY"><lang name="en"><value/></lang><lang name="tr"><value><b>Oy</b>na</value><value>no</value></lang></item>
        """;

    private readonly CLanguageManager texts = new();

    [Theory]
    [InlineData("tr", "Oyna")]
    [InlineData("en", "PLAY")]
    [InlineData("de", "PLAY")]
    public void A_missing_or_empty_text_reads_as_its_key(string language, string expected)
    {
        Load($"<items>{Items}</items>");
        texts.SetLanguage(language);

        Assert.Equal(expected, texts.GetText("PLAY"));
    }

    /// <summary>
    /// Items are kept as they are read: a repeated key or an item without a key fails, but the
    /// first PLAY survives. A document type is refused before any item is read, so the lookup falls
    /// back to the key.
    /// </summary>
    [Theory]
    [InlineData("<items>" + Items + Items + "</items>", typeof(ArgumentException), "Oyna")]
    [InlineData("<items>" + Items + "<item/></items>", typeof(InvalidDataException), "Oyna")]
    [InlineData("<!DOCTYPE items []><items>" + Items + "</items>", typeof(System.Xml.XmlException), "PLAY")]
    public void A_flawed_file_fails_and_keeps_what_came_before(string file, Type error, string expected)
    {
        Assert.Throws(error, () => Load(file));
        texts.SetLanguage("tr");

        Assert.Equal(expected, texts.GetText("PLAY"));
    }

    private void Load(string file)
    {
        // The manager is given the bare name "menu" and finds the file under "Languages/".
        Setup = Setup with { Resources = new Dictionary<string, Func<Asset>> { ["Languages/menu"] = () => new TextAsset(file) } };
        Launch();
        texts.SetTranslationXML("menu");
        texts.Load();
    }
}
