/*
 * Compiles a small figure, a body with a hand, from an SVG drawing and a YAML description, then
 * plays its clip. The constructor writes a shared motion file before each test case, and the first
 * test's description draws on it through its plan. The second test pairs drawings and descriptions
 * with the one complaint each must raise.
 */
using Veldrin.Content;

namespace Veldrin.Tests;

/// <summary>Compiling figures and their clips.</summary>
public sealed class RigStepTests : ContentTest
{
    private const string Drawing = """
        <svg>
          <g id="body" data-pivot="0 -50">
            <rect x="-20" y="-100" width="40" height="80" fill="var(--jade)"/>
            <g id="hand" data-pivot="50 -50" data-slot="weapon"><circle r="5" fill="var(--gold)"/></g>
          </g>
        </svg>
        """;

    /// <summary>
    /// The imp has no wing, yet lean moves one: a shared motion may name a bone that the figure
    /// lacks, while the figure's own clips may not.
    /// </summary>
    public RigStepTests() =>
        Write(
            "rigs/shared/motions.yaml",
            """
            plans: { walker: { move: lean } }
            motions:
              lean: { length: 2, events: { step: [.75, .25] }, body: { turn: 0 90@.5 0 }, wing: { turn: wave 9 } }
            """
        );

    [Fact]
    public void ADrawingAndLayeredMotionsBecomeAFigure()
    {
        Write("rigs/imp.svg", Drawing);
        Write(
            "rigs/imp.yaml",
            "{ scale: 2, portrait: body, skins: { rage: { jade: blood } }, plan: walker, clips: { move: { body: { x: 25 } } } }"
        );
        Compile(new RigStep());

        var data = Resources.Load<RigData>(AssetPaths.Rig("imp"))!;
        // Scale 2 at 100 drawing units to a world unit: 40 * 2 / 100 = 0.8 wide and 100 * 2 / 100
        // = 2 high. The bounds start at 0, although the body's own lower edge is at 0.4.
        Assert.Equal(new Rect(-0.4f, 0, 0.8f, 2), data.Bounds);
        // Event times are shares of the length of 2, and come out in rising order.
        Assert.Equal([new("step", 0.5f), new RigEvent("step", 1.5f)], data.FindClip("move")!.Events);
        // The skin replaces jade, which the body uses, so the body has a second picture; the
        // golden hand shares one between skins.
        Assert.NotSame(data.Skins[0].Pictures[0], data.FindSkin("rage")!.Pictures[0]);
        Assert.Same(data.Skins[0].Pictures[1], data.FindSkin("rage")!.Pictures[1]);
        Assert.NotNull(Resources.Load<Sprite>(AssetPaths.Sprite("heads/imp")));

        var rig = new Node("Imp").Add<Rig>();
        rig.Load(data);
        rig.Play("move");
        rig.Advance(1);
        // Halfway through, the body's pivot is at (0.5, 1), shifted by 25 * 2 / 100. The hand, 1
        // to its right at rest, is turned by 90 degrees to 1 above it.
        Assert.Equal(0, Vector2.Distance(new(0.5f, 2), rig.FindBone("hand")!.Position), 0.001f);
    }

    [Theory]
    [InlineData(Drawing, "clips: { a: { length: 1, wing: { x: 1 } } }", "imp.yaml(1): the figure has no bone 'wing'")]
    [InlineData(Drawing, "clips: { a: hop }", "there is no motion 'hop'")]
    [InlineData(Drawing, "clips: { a: { body: { x: 1 } } }", "needs a length")]
    [InlineData(Drawing, "clips: { a: { length: 1, body: { x: 0 1@.6 2@.4 } } }", "key times must rise")]
    [InlineData("<svg>\n<text/></svg>", "{}", "imp.svg(2): a figure cannot hold <text>")]
    [InlineData("""<svg><defs><g id="a"><use href="#a"/></g></defs><use href="#a"/></svg>""", "{}", "'a' uses itself")]
    public void AMistakeIsRefusedWithItsPlace(string drawing, string description, string expected)
    {
        Write("rigs/imp.svg", drawing);
        Write("rigs/imp.yaml", description);
        Assert.Contains(expected, Assert.Single(TryCompile(new RigStep())));
    }
}
