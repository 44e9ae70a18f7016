/*
 * Turns the text of one YAML document into a tree of nodes that each know their file and line.
 * Parse steps past the stream and document starts, lets a Reader build the tree, and reports
 * parser failures as content errors. The Reader calls itself for nested lists and maps; its calls
 * share one forward-only parser, so each must consume exactly the events of its own node.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Veldrin.Content;

public sealed partial class Yaml
{
    /// <summary>Reads one document. Anchors and aliases work; a key written twice is an error.</summary>
    public static Yaml Parse(string text, string file)
    {
        try
        {
            var parser = new Parser(new StringReader(text));
            parser.Consume<StreamStart>();
            // Text that holds no document, such as only comments, becomes an unquoted empty
            // scalar, which IsNull accepts, so callers can read it as an empty list or map.
            if (!parser.TryConsume<DocumentStart>(out _))
                return new Yaml("", new Location(file));
            var document = new Reader(parser, file).Read();
            parser.Consume<DocumentEnd>();
            return document;
        }
        catch (YamlException error)
        {
            throw new ContentException(new Location(file, (int)error.Start.Line), error.Message);
        }
        catch (InvalidOperationException)
        {
            // How the scanner reports some unclosed brackets.
            throw new ContentException(new Location(file), "malformed YAML: look for an unclosed bracket or quote");
        }
    }

    /// <summary>Builds the tree from the parser's events.</summary>
    private sealed class Reader(IParser parser, string file)
    {
        /// <summary>
        /// An alias yields the very node that was anchored, so errors about it point to the
        /// anchor's line, not the alias's.
        /// </summary>
        private readonly Dictionary<AnchorName, Yaml> anchors = [];

        public Yaml Read()
        {
            var start = parser.Consume<ParsingEvent>();
            var where = new Location(file, (int)start.Start.Line);
            var value = start switch
            {
                Scalar scalar => new Yaml(scalar.Value, where, scalar.Style != ScalarStyle.Plain),
                SequenceStart => new Yaml(ReadItems(), where),
                MappingStart => new Yaml(ReadEntries(), where),
                AnchorAlias alias when anchors.TryGetValue(alias.Value, out var anchored) => anchored,
                _ => throw new ContentException(where, "unknown alias"),
            };
            // Stored only once the whole node is read, so an alias inside its own anchored node is
            // unknown. An anchor name used again replaces the earlier one for the aliases that
            // follow.
            if (start is NodeEvent { Anchor.IsEmpty: false } node)
                anchors[node.Anchor] = value;
            return value;
        }

        private List<Yaml> ReadItems()
        {
            List<Yaml> items = [];
            while (!parser.TryConsume<SequenceEnd>(out _))
                items.Add(Read());
            return items;
        }

        private OrderedDictionary<string, Yaml> ReadEntries()
        {
            OrderedDictionary<string, Yaml> entries = [];
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                // A key is read as a node of its own, which gives the duplicate error its line; a
                // list or map as key fails at Text.
                var key = Read();
                if (!entries.TryAdd(key.Text, Read()))
                    throw key.Error($"'{key.Text}' is written twice");
            }
            return entries;
        }
    }
}
