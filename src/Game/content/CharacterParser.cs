using System.Xml;
using PattyRush.Engine.Scene;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Content;

/// <summary>
/// Reads the customer table "Characters/Characters" into <see cref="ListOfCharacters"/> when it starts;
/// the row at position k is customer kind k. It sits on a persistent node, so the list holds one parse.
/// </summary>
public sealed class CharacterParser : Component
{
    public const string Resource = "Characters/Characters";

    /// <summary>One customer kind: its name, the tip it leaves in coins, and its patience.</summary>
    public record struct CharacterStruct
    {
        public string characterName;
        public int maxTip;
        public int patience;

        public CharacterStruct(string characterName, int maxTip, int patience)
        {
            this.characterName = characterName;
            this.maxTip = maxTip;
            this.patience = patience;
        }
    }

    /// <summary>Every parsed row, in table order; parsing appends, nothing removes.</summary>
    public static List<CharacterStruct> ListOfCharacters = [];

    [ResetStatics]
    internal static void ResetStatics() => ListOfCharacters = [];

    public override void Start() => ParseXML();

    /// <summary>The customer kinds a career level draws from (0 to 6): the table must have a row for each.</summary>
    public const int Kinds = 7;
    /// <summary>The largest tip a kind may leave, in coins.</summary>
    public const int MaxTip = 1000;
    /// <summary>The largest patience a kind may have.</summary>
    public const int MaxPatience = 3600;

    /// <summary>
    /// Appends one row per "/xml/character" element: a tip of 0 to <see cref="MaxTip"/> coins and a patience
    /// of 1 to <see cref="MaxPatience"/>. A content fault (a missing or unparseable value, or one out of its range) stops the parse at that row with a
    /// log line naming the file and the row; the rows read before it stay.
    /// </summary>
    public void ParseXML()
    {
        int row = 0;
        try
        {
            foreach (XmlElement character in ContentXml.Rows(Resource, "/xml/character"))
            {
                row++;
                var where = $"{Resource} row {row}";
                ListOfCharacters.Add(new CharacterStruct(
                    ContentXml.Attribute(character, "name", where),
                    ContentXml.Integer(ContentXml.Child(character, "maxtip", where), "maxtip", where, 0, MaxTip),
                    ContentXml.Integer(ContentXml.Child(character, "patience", where), "patience", where, 1, MaxPatience)));
            }
        }
        catch (ContentException e) { Services.Error(e.Message); }
    }
}
