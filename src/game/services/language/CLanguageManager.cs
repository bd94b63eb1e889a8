using System.Xml.Linq;

namespace Tiffin.Game.Services;

/// <summary>Texts in a current language.</summary>
public interface ILanguageManager
{
    void SetTranslationXML(string fileName);

    void SetLanguage(string lang);

    string? GetLanguage();

    void Load();

    string GetText(string key);
}

/// <summary>Answers texts from a packaged language file. A text that is missing or empty reads as its key.</summary>
public sealed class CLanguageManager : ILanguageManager
{
    private readonly CLangModel LangModel = new();
    private string? Lang, XmlFileName;

    public void SetTranslationXML(string fileName) => XmlFileName = fileName;

    public void SetLanguage(string lang) => Lang = lang;

    public string? GetLanguage() => Lang;

    /// <summary>A flaw in the file raises an error and leaves the entries that came before it.</summary>
    public void Load()
    {
        using var reader = CXmlUtil.Open(PackagedResources.Load<TextAsset>("Languages/" + XmlFileName));
        foreach (var item in XDocument.Load(reader).Elements("items").Elements("item"))
        {
            var key = Need(item.Attribute("key")?.Value, "An item has no key.");
            foreach (var lang in item.Elements("lang"))
            {
                var name = Need(lang.Attribute("name")?.Value, $"A language of {key} has no name.");
                LangModel.AddItem(name, key, Need(lang.Element("value")?.Value, $"{key} has no value in {name}."));
            }
        }
    }

    public string GetText(string key)
    {
        ArgumentNullException.ThrowIfNull(Lang);
        return LangModel.GetText(Lang, key) is [_, ..] text ? text : key;
    }

    private static string Need(string? text, string flaw) => text ?? throw new InvalidDataException(flaw);
}

/// <summary>The texts of every language.</summary>
public sealed class CLangModel
{
    private readonly Dictionary<string, CLangItems> Items = [];

    public void AddItem(string lang, string key, string val)
    {
        if (!Items.TryGetValue(lang, out var items))
        {
            Items[lang] = items = new();
            items.SetLang(lang);
        }
        items.Add(key, val);
    }

    /// <summary>Empty when the language or the key is missing.</summary>
    public string GetText(string lang, string key) =>
        Items.GetValueOrDefault(lang)?.GetTranslations().GetValueOrDefault(key) ?? "";
}

/// <summary>The texts of one language, by key.</summary>
public sealed class CLangItems
{
    private readonly Dictionary<string, string> Translations = [];

    public string Lang { get; private set; } = "";

    public void SetLang(string val) => Lang = val;

    public void Add(string key, string translation) => Translations.Add(key, translation);

    public Dictionary<string, string> GetTranslations() => Translations;
}
