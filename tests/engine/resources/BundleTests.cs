/*
 * Packs two texts into a bundle in memory and opens it through a new AssetLibrary each time, so
 * nothing loaded from one version of the bytes can answer for another.
 */
namespace Veldrin.Tests;

/// <summary>Opening bundles and loading their assets.</summary>
public sealed class BundleTests : EngineTest
{
    private static readonly byte[] Packed = BundleFormat.Write([
        new BundleEntry("Notes/a.txt", nameof(String), [.. "first"u8]),
        new BundleEntry("Notes/b.txt", nameof(String), [.. "second"u8]),
    ]);

    [Fact]
    public void AssetsAreFoundByPathOrFileNameAndOnlyAsTheirOwnType()
    {
        var bundle = Open(Packed)!;

        Assert.All(["Notes/b.txt", "b.txt", "b"], name => Assert.Equal("second", bundle.Load<string>(name)));
        Assert.Null(bundle.Load<Node>("b"));
        Assert.Null(bundle.Load<string>("c"));
    }

    [Fact]
    public void NoChangedOrMissingByteGoesUnnoticed()
    {
        for (var i = 0; i < Packed.Length; i++)
        {
            byte[] changed = [.. Packed];
            changed[i] ^= 0xFF;
            // Each position is tried twice: with all bits of that byte flipped, and with the file
            // cut off before it.
            foreach (var damaged in new[] { changed, Packed[..i] })
            {
                var bundle = Open(damaged);
                string?[] texts = [bundle?.Load<string>("a"), bundle?.Load<string>("b")];

                // Damage may cost one text or both, but a text that does load must be right, and
                // both loading would mean that it went unnoticed.
                Assert.True(texts is [null, null] or [null, "second"] or ["first", null], $"byte {i}");
                Assert.Contains("notes.bundle", Assert.Single(Errors));
                Errors.Clear();
            }
        }
    }

    private Bundle? Open(byte[] bytes) => new AssetLibrary(DataFolder).Open("notes.bundle", () => bytes);
}
