/*
 * Exercises the template language from YAML text to live copies. CompileTemplate turns the text
 * into the template Test; several tests then copy it with Node.Instantiate and compare the copy's
 * Probe, whose members cover the shapes a template can set. The tests go through values,
 * references, parts with parameters and layout keys, and end with the mistakes, each of which must
 * be reported with its file and line.
 */
namespace Veldrin.Tests;

/// <summary>The template language, and the mistakes that it refuses.</summary>
public sealed class TemplateTests : ContentTest
{
    [Fact]
    public void ValuesOfEveryShapeArriveInTheCopy()
    {
        var template = CompileTemplate(
            """
            Probe:
              count: 3
              text: Hello
              tint: gold/0.5
              padding: [16, 8]
              points: [[1, 2], 3]
              parsed: 00:02
              phase: loading
              outline: { RingShape: { radius: 2 } }
              enabled: false
              doubled: 4
            """
        );

        var probe = Node.Instantiate(template).Require<Probe>();

        Assert.Equal((3, "Hello", FramePhase.Loading, false), (probe.Count, probe.Text, probe.Phase, probe.Enabled));
        Assert.Equal((4, 8), (probe.Doubled, probe.Twice));
        Assert.Equal(Color.Parse("#FFC94A").WithAlpha(0.5f), probe.Tint);
        // Of two numbers, the first goes to the left and right edges, the second to the top and
        // bottom.
        Assert.Equal(new Edges(16, 8, 16, 8), probe.Padding);
        // A lone number fills both axes: 3 becomes (3, 3).
        Assert.Equal([new(1, 2), new(3, 3)], probe.Points);
        Assert.Equal(TimeSpan.FromMinutes(2), probe.Parsed);
        Assert.Equal(2, Assert.IsType<Probe.RingShape>(probe.Outline).Radius);
        // A single entry shows three things: the template itself runs no hook, the count is set
        // before OnCreate, and a probe that is not enabled still gets its OnCreate.
        Assert.Equal(["create Test(Clone) 3"], Probe.Hooks);
    }

    [Fact]
    public void InnerReferencesLeadIntoEachCopyAndOuterOnesAreShared()
    {
        // In a repeat <n> counts from 1 and <i> from 0, so the row holds Slot1 and Slot2, with
        // counts 0 and 1.
        var template = CompileTemplate(
            """
            Probe:
              target: Test
              other: $Row/Slot2
              nodes: $Slot*
              slots: [{ holder: $Slot1 }]
              pairs: { a: [$Row] }
            children:
              - name: Row
                children: [{ repeat: 2, name: Slot<n>, Probe: { count: <i> } }]
            """
        );
        var first = Node.Instantiate(template.Require<Probe>());
        var outsider = new Node("Outsider");
        first.Nodes.Add(outsider);

        // Copies a copy. By now first refers both to nodes of its own tree, which must be
        // exchanged for their new counterparts, and to the outsider, which must stay the same
        // object.
        var second = Node.Instantiate(first);

        var row = second.Node.Child("Row")!;
        Assert.Same(row.Children[1], second.Other!.Node);
        Assert.Equal([.. row.Children, outsider], second.Nodes);
        Assert.Equal((row.Children[0], 1f), (second.Slots[0].Holder, second.Slots[0].Weight));
        // The template gives the first argument alone, so Second falls back to 7; records compare
        // by value.
        Assert.Equal(new Probe.Pair(row), second.Pairs["a"]);
        Assert.Same(first.Node.Child("Row/Slot1"), first.Slots[0].Holder);
        // Adding the outsider to the first copy's list must leave the template's own list at its
        // two slots.
        Assert.Equal(2, template.Require<Probe>().Nodes.Count);
    }

    [Fact]
    public void TemplatesMayReferToEachOtherAcrossBundles()
    {
        Write("templates/far/Away.yaml", "Probe: { other: Test }");

        var template = CompileTemplate("Probe: { other: far/Away }").Require<Probe>();

        // The first Other leaves the copy for Away's probe, and the second returns to the very
        // template that was loaded, so the cycle made no second instance of it.
        Assert.Same(template, Node.Instantiate(template).Other!.Other);
    }

    [Fact]
    public void PartsTakeParametersAndOverrides()
    {
        Write(
            "parts/card.yaml",
            """
            params: { title: required, count: 1, badge: ~, body: [] }
            Probe: { text: Card <title>, count: =<count> * 2, target: $Face }
            children:
              - { name: Face, Probe: { count: 5, text: face } }
              - { name: Badge, if: <badge> }
              - <body>
            """
        );
        Write("parts/card.big.yaml", "{ extends: card, count: 10 }");

        var root = CompileTemplate(
            """
            children:
              - { use: card.big, name: A, title: a, badge: true, with: { Face: { Probe: { count: 6 } } } }
              - use: card
                each: [{ id: B }, { id: C }]
                name: <it.id>
                title: <n>
                body: [{ repeat: 2, name: Line<i> }]
            """
        );

        // Without a badge the node is left out. The body's list is spliced in among the children:
        // Line0 and Line1 for B and C, nothing for A, which keeps the empty default.
        Assert.Equal(
            "Test A Face Badge B Face Line0 Line1 C Face Line0 Line1",
            string.Join(' ', root.Descendants().Select(node => node.Name))
        );
        var cards = root.Children.Select(card => card.Require<Probe>()).ToList();
        // Here card.big sets count to 10, which the formula doubles to 20, while the other two
        // double the default of 1. Their titles come from <n>, which numbers the entries of each
        // from 1.
        Assert.Equal([("Card a", 20), ("Card 1", 2), ("Card 2", 2)], cards.Select(card => (card.Text, card.Count)));
        Assert.All(cards, card => Assert.Same(card.Node, card.Target!.Parent));
        var face = root.Child("A/Face")!.Require<Probe>();
        // The override replaces the count of 5 and leaves the part's text in place.
        Assert.Equal((6, "face"), (face.Count, face.Text));
    }

    /// <summary>
    /// The parent covers 0 to 100 both ways, with y upwards. Centred by default, a width of 20 at
    /// +5 starts at 50 + 5 - 10 = 45. A height of 20 hung 4 below the top starts at 100 - 4 - 20 =
    /// 76. Margins run left, top, right, bottom, so 1, 2, 3, 4 leave 100 - 1 - 3 = 96 by 100 - 2 -
    /// 4 = 94.
    /// </summary>
    [Theory]
    [InlineData("size: [20, 10], at: [5, 0]", 45, 45, 20, 10)]
    [InlineData("anchor: top-left, size: 20, margins: 4", 4, 76, 20, 20)]
    [InlineData("anchor: bottom-right, size: 20, pivot: centre", 90, -10, 20, 20)]
    [InlineData("anchor: fill, margins: [1, 2, 3, 4]", 1, 4, 96, 94)]
    [InlineData("anchor: top-fill, height: 30, margins: [10, 5]", 10, 65, 80, 30)]
    public void ShortKeysPlaceTheRectangle(string keys, float x, float y, float width, float height)
    {
        var root = CompileTemplate($"{{ size: 100, pivot: bottom-left, children: [{{ {keys} }}] }}");

        Assert.Equal(new Rect(x, y, width, height), Node.Instantiate(root).Children[0].Transform.WorldRect);
    }

    [Theory]
    [InlineData("Nonesuch: {}", "no Component called 'Nonesuch'")]
    [InlineData("Probe: { colour: red }", "no authored member 'colour'")]
    [InlineData("Probe: { count: 1.5 }", "not a valid Int32")]
    [InlineData("Probe: { phase: never }", "is not one of Pointer")]
    [InlineData("Probe: { tint: mauve }", "neither a colour")]
    [InlineData("Probe: { slots: [{ weight: 2 }] }", "Slot needs Holder")]
    [InlineData("Probe: { target: $Ghost }", "no node 'Ghost'")]
    [InlineData("Probe: { target: $Twin }", "several nodes")]
    [InlineData("Probe: { other: $Only }", "'Only' has no Probe")]
    [InlineData("Probe: { target: far/Away }", "no asset")]
    [InlineData("Probe: { key: Common/Ghost }", "no phrase 'Common/Ghost'")]
    [InlineData("Probe: { text: <title> }", "no parameter <title>")]
    [InlineData("extends: ghost", "no part or template 'ghost'")]
    [InlineData("extends: needy", "'title' is required")]
    [InlineData("extends: Bad", "includes itself")]
    [InlineData("Rig: { data: hare, startClip: fly }", "no clip 'hare/fly'")]
    [InlineData("sise: 3", "unknown key 'sise'")]
    [InlineData("children: []", "written twice")]
    public void MistakesAreRefusedWithFileAndLine(string secondLine, string complaint)
    {
        Write("parts/needy.yaml", "params: { title: required }");
        // Gives the rig hare an asset, so that the Rig case fails on its clip and not on its data.
        Write("templates/Hare.yaml", $"asset: {Content.AssetPaths.Rig("hare")}");
        // The first line provides two nodes called Twin and a node Only without a Probe for the
        // cases to trip over. Its children key also makes the last case a repetition.
        Write("templates/Bad.yaml", $"children: [{{ name: Twin }}, {{ name: Twin }}, {{ name: Only }}]\n{secondLine}");

        var error = Assert.Single(TryCompile());

        Assert.StartsWith("Bad.yaml(2): ", error);
        Assert.Contains(complaint, error);
        // A single mistake keeps the build from writing any bundle.
        Assert.False(Directory.Exists(BundleFolder));
    }
}
