using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Kestrova.Spades;

/// <summary>
/// Records to XML and back: the root named after the record, one element per public field, no namespaces.
/// Reading is locked down (no DTD, no outside resolution, a size cap) because the text comes from disk.
/// </summary>
public static class SerializerHelper
{
    /// <summary>A record is a few kilobytes; a document near this size is not one of ours.</summary>
    public const int MaxCharacters = 1 << 20;

    // The serializer reflects over the records' public fields; a trimmed build keeps the game's own assemblies whole.
    private const string Untrimmed = "The game's assemblies are not trimmed.";

    private static readonly XmlWriterSettings WriterSettings = new() { Encoding = new UTF8Encoding(false), Indent = true };

    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxCharacters,
    };

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Untrimmed)]
    public static string Serialize<T>(T record) where T : class
    {
        using var stream = new MemoryStream();
        using (var writer = XmlWriter.Create(stream, WriterSettings))
            Serializers<T>.Instance.Serialize(writer, record, Serializers<T>.NoNamespaces);
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    /// <exception cref="InvalidDataException">The text is not a well-formed <typeparamref name="T"/> with values of the right types.</exception>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Untrimmed)]
    public static T Deserialize<T>(string xml) where T : class
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), ReaderSettings);
            return Serializers<T>.Instance.Deserialize(reader) as T ?? throw new InvalidDataException($"no {typeof(T).Name} in the document");
        }
        catch (InvalidOperationException e)
        {
            // The serializer wraps the real cause ("Input string was not in a correct format", an unexpected root...).
            throw new InvalidDataException(e.InnerException is { } cause ? $"{e.Message} {cause.Message}" : e.Message, e);
        }
        catch (XmlException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    // Building a serializer generates code; do it once per record type.
    private static class Serializers<T>
    {
        public static readonly XmlSerializer Instance = Create();
        public static readonly XmlSerializerNamespaces NoNamespaces = new([XmlQualifiedName.Empty]);

        [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Untrimmed)]
        private static XmlSerializer Create() => new(typeof(T));
    }
}
