/*
 * Compares what the code and content refer to with what exists, and reports whatever is left
 * unused. Run scans the C# sources through CodeNames, which adds needs and mentions to the build;
 * Review reads both back, so it must come after Run. Entries in the indirect-uses file then excuse
 * names that neither record shows.
 */
using System.IO.Enumeration;

namespace Veldrin.Content;

/// <summary>Holds the code and the content against each other: what the one names must exist, and nothing lies idle.</summary>
public sealed class UsageStep : ContentStep
{
    private const string IndirectUses = "indirect-uses.yaml";

    private static readonly string[] CodeFolders = ["../src/game", "../src/desktop", "../src/server", "../src/data"];
    private static readonly string[] AssetKinds =
    [
        nameof(Sprite),
        nameof(RigData),
        nameof(AudioClip),
        nameof(Node),
        nameof(ScriptableLevel),
    ];
    private static readonly string[] DeclaredKinds = [Symbol.Phrase, Symbol.Part, Symbol.Sound, Symbol.Row];

    public override void Run(ContentBuild build) =>
        build.Each(
            CodeFolders.SelectMany(folder => build.Sources(folder, "*.cs")),
            file => CodeNames.Read(file, build)
        );

    public override void Review(ContentBuild build)
    {
        // A need counts only for its own kind, whereas a mention below counts for a symbol of
        // whichever kind has that name.
        var needed = build.Needed.Select(symbol => (symbol.Kind, symbol.Name)).ToHashSet();
        var mentioned = build.Mentioned.ToHashSet();
        var idle = build
            .Assets.Where(asset => AssetKinds.Contains(asset.Kind))
            .Select(asset => new Symbol(Symbol.Asset, asset.Path, asset.Where))
            .Concat(build.Declared.Where(symbol => DeclaredKinds.Contains(symbol.Kind)))
            .Where(symbol => !needed.Contains((symbol.Kind, symbol.Name)) && !Spellings(symbol).Any(mentioned.Contains))
            .ToList();

        foreach (var (kind, patterns) in build.Sources("", IndirectUses).SelectMany(file => file.ReadYaml().Entries))
        foreach (var pattern in patterns.Items)
        {
            // Matches are removed as they are found, so a pattern that excuses no remaining idle
            // symbol is itself an error, even if an earlier pattern already covered the same
            // names.
            if (idle.RemoveAll(symbol => symbol.Kind == kind && Matches(pattern.Text, symbol)) == 0)
                build.Error(pattern.Where, $"no {kind} is used only as '{pattern.Text}'");
        }
        foreach (var symbol in idle)
            build.Error(symbol.Where, $"nothing uses the {symbol.Kind} '{symbol.Name}'");
    }

    /// <summary>
    /// Case counts here, and a wildcard pattern may fit either spelling of an asset.
    /// </summary>
    private static bool Matches(string pattern, Symbol symbol) =>
        Spellings(symbol).Any(name => FileSystemName.MatchesSimpleExpression(pattern, name, ignoreCase: false));

    /// <summary>
    /// An asset may be mentioned by its full path or its shortened one; either keeps it from being
    /// idle.
    /// </summary>
    private static string[] Spellings(Symbol symbol) =>
        symbol.Kind == Symbol.Asset ? [symbol.Name, AssetPaths.Shorten(symbol.Name)] : [symbol.Name];
}
