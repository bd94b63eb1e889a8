using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Tiffin.Game.Core;

/// <summary>Reads and writes XML. Document types and external entities are refused wherever it comes from.</summary>
public static class CXmlUtil
{
    private static readonly XmlReaderSettings Reading = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
    private static readonly XmlWriterSettings Writing = new() { Indent = true, Encoding = new UTF8Encoding(false) };

    // A serializer with overrides compiles an assembly of its own each time that it is made.
    private static readonly Dictionary<Type, XmlSerializer> Serializers = [];

    /// <summary>Parses a text resource. After a parse error the document holds what was read up to it.</summary>
    public static XmlDocument LoadXml(string xmlFile)
    {
        var name = Path.GetFileName(xmlFile);
        var document = new XmlDocument { XmlResolver = null };
        using var reader = Open(PackagedResources.Load<TextAsset>(xmlFile));
        try
        {
            document.Load(reader);
        }
        catch (XmlException error)
        {
            Log.Info($"Error loading {name}:\n{error.Message}");
        }
        Log.Info($"{name} loaded");
        return document;
    }

    /// <summary>Replaces a file that exists; never makes a new one.</summary>
    public static void WriteXml(string filepath, XmlDocument xmlDoc)
    {
        if (File.Exists(filepath))
            Replace(filepath, xmlDoc.Save);
    }

    internal static XmlReader Open(TextAsset asset) => XmlReader.Create(new StringReader(asset.Text), Reading);

    internal static void Serialize(object value, string path) =>
        Replace(path, writer => SerializerFor(value.GetType()).Serialize(writer, value));

    internal static T? Deserialize<T>(Stream stream)
    {
        using var reader = XmlReader.Create(stream, Reading);
        return (T?)SerializerFor(typeof(T)).Deserialize(reader);
    }

    private static void Replace(string path, Action<XmlWriter> write) => AppFiles.Replace(path, stream =>
    {
        using var writer = XmlWriter.Create(stream, Writing);
        write(writer);
    });

    private static XmlSerializer SerializerFor(Type type)
    {
        if (Serializers.TryGetValue(type, out var known))
            return known;
        // Files name a vector's components in lower case.
        var overrides = new XmlAttributeOverrides();
        foreach (var axis in (string[])["X", "Y", "Z"])
            overrides.Add(typeof(Vector3), axis, new() { XmlElements = { new(axis.ToLowerInvariant()) } });
        return Serializers[type] = new(type, overrides);
    }
}
