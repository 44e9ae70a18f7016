/*
 * Runs UsageStep over small content trees written to disk and compares the messages that
 * TryCompile hands back. One test looks for things that exist but that nothing uses, the other for
 * names in game code that match nothing. Game code goes to a source folder beside the content,
 * because the step reads string literals there as uses.
 */
using Veldrin.Content;

namespace Veldrin.Tests;

/// <summary>Refusing content that is missing or that nothing uses.</summary>
public sealed class UsageTests : ContentTest
{
    [Fact]
    public void ContentThatNothingNamesIsRefused()
    {
        Write("phrases/a.yaml", "InCode: a\nInTemplate: b\nInComment: c\nRank/Gold: d");
        Write("parts/used.yaml", "Label: { phrase: InTemplate }");
        Write("parts/spare.yaml", "size: 1");
        Write("templates/Asked.yaml", "extends: used");
        Write("templates/Spare.yaml", "size: 1");
        // InTemplate counts as used through a chain: the code loads Asked, which extends the part
        // 'used', which names the phrase. Rank/Gold is kept by its pattern alone.
        Write("indirect-uses.yaml", "phrase:\n  - Rank/*\n  - Gone/*");
        Write("../src/game/A.cs", """Show("InCode", Load("Asked")); // "InComment" """);

        Assert.Equal(
            [
                "indirect-uses.yaml(3): no phrase is used only as 'Gone/*'",
                "spare.yaml(1): nothing uses the part 'spare'",
                "a.yaml(3): nothing uses the phrase 'InComment'",
                "Spare.yaml(1): nothing uses the asset 'Assets/AssetBundle/Prefabs/Spare.prefab'",
            ],
            TryCompile(new UsageStep())
        );
    }

    [Theory]
    [InlineData("""Localization.Format("Gone", 1);""", "phrase 'Gone'")]
    [InlineData("""Localization.Get(lost ? "Gone" : "Ok");""", "phrase 'Gone'")]
    [InlineData("""audio.PlayShortSound("Gone", withPitch: true);""", "sound 'Gone'")]
    [InlineData("""string[] SlashSounds = ["Gone"];""", "sound 'Gone'")]
    [InlineData("""Load("Assets/AssetBundle/Gone.prefab");""", "asset 'Assets/AssetBundle/Gone.prefab'")]
    public void NamesInTheCodeMustExist(string line, string missing)
    {
        Write("phrases/a.yaml", "Ok: OK");
        Write("../src/game/A.cs", $"Localization.Get(\"Ok\");\n{line}");

        Assert.Equal([$"A.cs(2): there is no {missing}"], TryCompile(new UsageStep()));
    }
}
