using System.Globalization;
using System.Xml;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Content;

/// <summary>
/// Reading the shipped XML tables: the rows under the root, child elements by name, whole numbers in
/// the invariant culture. A content fault throws a <see cref="ContentException"/> naming the file and row.
/// </summary>
internal static class ContentXml
{
    /// <summary>The elements selected by <paramref name="query"/> in the text resource <paramref name="resource"/>.</summary>
    public static XmlNodeList Rows(string resource, string query)
    {
        var text = Services.Text.Load(resource) ?? throw new ContentException($"{resource}: the text resource is missing");
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            document.Load(reader);
        }
        catch (XmlException e) { throw new ContentException($"{resource}: not an XML document ({e.Message})"); }
        var rows = document.SelectNodes(query);
        if (rows is null || rows.Count == 0) throw new ContentException($"{resource}: no rows under {query}");
        return rows;
    }

    /// <summary>The inner text of the first child element named <paramref name="name"/>.</summary>
    public static string Child(XmlElement row, string name, string where) =>
        (row[name] ?? throw new ContentException($"{where}: no element \"{name}\"")).InnerText;

    /// <summary>The value of the attribute <paramref name="name"/>.</summary>
    public static string Attribute(XmlElement row, string name, string where) =>
        row.GetAttributeNode(name)?.Value ?? throw new ContentException($"{where}: no attribute \"{name}\"");

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; one outside is a fault like one that does not parse.</summary>
    public static int Integer(string text, string name, string where, int min, int max)
    {
        int value = Integer(text, name, where);
        if (value < min || value > max)
            throw new ContentException($"{where}: \"{name}\" is {value.ToString(CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        return value;
    }

    /// <summary>A whole number: optional white space around, an optional sign, digits only.</summary>
    public static int Integer(string text, string name, string where) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ContentException($"{where}: \"{name}\" is '{text}', not a whole number");
}
