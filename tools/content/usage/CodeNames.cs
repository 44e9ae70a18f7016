using System.Text.RegularExpressions;

namespace Veldrin.Content;

/// <summary>Finds the names of content in a C# file.</summary>
internal static partial class CodeNames
{
    private const string Text = @"""(?<name>[^""{]+)""";

    /// <summary>A call's first argument: a text, or a choice between two.</summary>
    private const string Argument = $@"\(\s*(?:[^"";(),]+\?\s*{Text}\s*:\s*)?{Text}\s*[,)]";

    /// <summary>What a constant or property is set to: a text, or a list of them.</summary>
    private const string Value = $@"s?\s*=>?\s*\[?(?:\s*{Text},?)+\s*\]?;";

    /// <summary>Where a text can only be a name of one kind, which must then exist.</summary>
    private static readonly (string Kind, Regex Place)[] Demands =
    [
        (Symbol.Phrase, new($@"(?:Localization|Phrases)\.(?:Get|Format){Argument}|Phrase{Value}")),
        (Symbol.Sound, new($@"Play\w*(?:Sound|BGM)\w*{Argument}|(?:Sound|Music){Value}")),
        (Symbol.Asset, new(@"(?<!\$)""(?<name>Assets/AssetBundle/[^""]+\.\w+|Prefab/\w+)""")),
    ];

    /// <summary>Texts, and the windows, classes and enum members that content is named after.</summary>
    [GeneratedRegex(
        @"""(?<name>(?:[^""\\\n]|\\.)*)""|<(?<name>UI\w+)>|nameof\((?<name>\w+)\)|\b(?<name>[A-Z]\w+\.[A-Z]\w+)"
    )]
    private static partial Regex Mention { get; }

    [GeneratedRegex(@"(?m)(?<=^| )//.*")]
    private static partial Regex Comment { get; }

    public static void Read(SourceFile file, ContentOutput output)
    {
        var code = Comment.Replace(file.ReadText(), "");
        foreach (var name in Names(Mention))
            output.Mention(name.Value);
        foreach (var (kind, place) in Demands)
        foreach (var name in Names(place))
            output.Need(kind, name.Value, new Location(file.FullPath, 1 + code.AsSpan(0, name.Index).Count('\n')));

        IEnumerable<Capture> Names(Regex place) =>
            place.Matches(code).SelectMany(match => match.Groups["name"].Captures);
    }
}
