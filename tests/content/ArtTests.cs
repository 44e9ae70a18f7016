/*
 * Checks what ArtStep makes of SVG sheets, from source text to loaded sprite. Each test writes a
 * sheet under art and compiles it, then either loads sprites by folder and symbol id or expects a
 * single complaint. The expected values cover size, border, pixels and the area that is fully
 * opaque.
 */
using Veldrin.Content;

namespace Veldrin.Tests;

/// <summary>Baking sheets of art into atlases.</summary>
public sealed class ArtTests : ContentTest
{
    [Fact]
    public void ASymbolKeepsItsMeasuresAndReachesThePaletteAndSharedDefinitions()
    {
        Write(
            "art/shared.svg",
            """<svg><rect id="block" x="10" y="10" width="20" height="20" fill="var(--jade)"/></svg>"""
        );
        Write(
            "art/props/crates.svg",
            """
            <svg data-asset="Assets/Fixed.png" data-outline="4">
              <symbol id="crate" viewBox="0 0 40 80" data-pivot="10 80" data-border="1 2 3 4" data-ppu="40">
                <use href="#block"/>
              </symbol>
            </svg>
            """
        );
        Compile(new ArtStep());

        var crate = Resources.Load<Sprite>(AssetPaths.Sprite("props/crate"))!;
        // The data-asset attribute names the atlas, and both routes must lead to one sprite
        // object.
        Assert.Same(crate, Resources.Load<Atlas>("Assets/Fixed.png")!.Find("crate"));
        // At 40 pixels a unit, 40 by 80 becomes 1 by 2. The pivot, 10 from the left and on the
        // bottom edge, puts the left side at -10 / 40 = -0.25.
        Assert.Equal(new Rect(-0.25f, 0, 1, 2), crate.Bounds);
        Assert.Equal(new Edges(1, 2, 3, 4), crate.Border);
        // Row 20 crosses the block, which spans 10 to 30, and its outline of 4 starts at 6. So 3
        // is empty, 8 is outline and 20 is jade.
        Assert.Equal([Color.Clear, Color.Parse("#1B1830"), Color.Parse("#3FD0A4")], [At(3), At(8), At(20)]);
        Assert.Equal(At(20), Picture.At(crate.CloseUp!.Unpack(), 40, 40));

        Color At(int x) => Picture.At(crate.Page.Unpack(), (int)crate.Source.Left + x, (int)crate.Source.Top + 20);
    }

    /// <summary>
    /// The veil is slightly see-through everywhere, and the door leaves one row of 80 uncovered;
    /// either is enough to lose Opaque.
    /// </summary>
    [Fact]
    public void OnlyAPictureSolidEverywhereIsOpaque()
    {
        Write(
            "art/ui/backs.svg",
            """
            <svg>
              <symbol id="wall" viewBox="0 0 40 80"><rect width="40" height="80" fill="var(--jade)"/></symbol>
              <symbol id="veil" viewBox="0 0 40 80"><rect width="40" height="80" fill="var(--jade)" opacity=".9"/></symbol>
              <symbol id="door" viewBox="0 0 40 80"><rect width="40" height="79" fill="var(--jade)"/></symbol>
            </svg>
            """
        );
        Compile(new ArtStep());

        bool Opaque(string name) => Resources.Load<Sprite>(AssetPaths.Sprite($"ui/{name}"))!.Opaque;
        Assert.Equal([true, false, false], [Opaque("wall"), Opaque("veil"), Opaque("door")]);
    }

    /// <summary>
    /// Where solid meets anything less, 4 of the 64 pixels are given up: a solid half of 32 keeps
    /// 28, or 7/16, and a left edge at 8 moves to 12, or 3/16. The picture's outer sides lose
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("""<rect width="64" height="64"/>""", 0, 1)]
    [InlineData("""<rect width="32" height="64"/><rect x="32" width="32" height="64" opacity=".99"/>""", 0, 7 / 16f)]
    [InlineData("""<rect x="8" width="56" height="64"/>""", 3 / 16f, 13 / 16f)]
    [InlineData("""<rect width="64" height="64" opacity=".99"/>""", 0, 0)]
    public void ASpriteKnowsWhereItIsOpaqueWithAllThatFilteringReaches(string picture, float left, float width)
    {
        Write("art/props/board.svg", $"""<svg><symbol id="board" viewBox="0 0 64 64">{picture}</symbol></svg>""");
        Compile(new ArtStep());

        var solid = Resources.Load<Sprite>(AssetPaths.Sprite("props/board"))!.Solid;
        Assert.Equal(width == 0 ? default : new Rect(left, 0, width, 1), solid);
    }

    /// <summary>
    /// In the border case, 5 on each of two opposite sides needs 10, more than the 8 there are.
    /// </summary>
    [Theory]
    [InlineData("""<symbol id="b"/>""", "needs a viewBox")]
    [InlineData("""<symbol id="a" viewBox="0 0 8 8"/>""", "is also drawn at")]
    [InlineData("""<symbol id="b" viewBox="0 0 8 8" fill="var(--pink)"/>""", "no colour 'pink'")]
    [InlineData("""<symbol id="b" viewBox="0 0 8 8" fill="url(#lost)"/>""", "nothing has the id 'lost'")]
    [InlineData("""<symbol id="b" viewBox="0 0 8 8" data-border="5"/>""", "larger than its viewBox")]
    [InlineData("""<symbol id="b" viewBox="0 0 8 9000"/>""", "too large")]
    public void AMistakeIsRefusedWithItsLine(string symbol, string complaint)
    {
        Write("art/props/bad.svg", $"<svg><symbol id='a' viewBox='0 0 8 8'/>\n{symbol}\n</svg>");

        var error = Assert.Single(TryCompile(new ArtStep()));

        Assert.StartsWith("bad.svg(2)", error);
        Assert.Contains(complaint, error);
    }
}
