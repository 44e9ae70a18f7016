using System.Xml.Linq;
using SkiaSharp;

namespace Veldrin.Content;

/// <summary>
/// A figure drawn in place in one SVG, feet at the origin. Every group with an id is a bone, and each run of shapes
/// inside it is one piece that moves with it. Lengths are in the drawing's pixels, y down.
/// </summary>
internal sealed class Figure
{
    public const int RootBone = 1;
    private const int ShadowBone = 0;
    private const float ShadowFlatness = 0.32f;
    private const byte ShadowAlpha = 70;

    private readonly IEnumerable<XElement> definitions;
    private readonly HashSet<XElement> inUse = [];
    private Piece? openPiece;

    public Figure(XElement drawing, IEnumerable<SvgFile> definers, float shadowRadius = 0)
    {
        definitions = definers.SelectMany(file => file.Definitions);
        Bones.Add(new("shadow", Parent: -1, Pivot: default));
        Bones.Add(new("root", Parent: -1, Pivot: default));
        if (shadowRadius > 0)
            AddShadow(shadowRadius);
        ReadChildren(drawing, RootBone, SvgStyle.Initial.Under(drawing));
    }

    /// <summary>Parents come before their children.</summary>
    public List<Bone> Bones { get; } = [];

    /// <summary>Back to front.</summary>
    public List<Piece> Pieces { get; } = [];

    public int IndexOf(string bone) => Bones.FindIndex(each => each.Name == bone);

    /// <summary>The box round the paper that shows at rest, weapons and the like aside. It reaches down to the ground.</summary>
    public SKRect Bounds()
    {
        var paper = AtRest(RootBone).SelectMany(piece => piece).Where(cutout => cutout.Finish == Finish.Paper);
        var box = PaperPainter.Reach(paper);
        return box with { Bottom = Math.Max(0, box.Bottom) };
    }

    /// <summary>The fixed pieces that show at rest, in the default skin, on a bone and those that hang from it.</summary>
    public IEnumerable<List<Cutout>> AtRest(int top) =>
        Pieces
            .Where(piece => piece.Slot is null && Shows(piece.Bone, top))
            .Select(piece => piece.In(RigData.DefaultSkin));

    private bool Shows(int bone, int top) =>
        bone >= 0 && Bones[bone].Alpha > 0 && (bone == top || Shows(Bones[bone].Parent, top));

    private void AddShadow(float radius)
    {
        var oval = SvgGeometry.Ellipse(0, 0, radius, radius * ShadowFlatness);
        Pieces.Add(new(ShadowBone, [new(oval, Palette.Ink.WithAlpha(ShadowAlpha), Finish.Flat, Skin: null)]));
    }

    private void ReadChildren(XElement parent, int bone, SvgStyle style)
    {
        foreach (var element in parent.Elements())
            Read(element, bone, style);
    }

    private void Read(XElement element, int bone, SvgStyle inherited)
    {
        var style = inherited.Under(element);
        switch (element.Name.LocalName)
        {
            case "defs" or "title" or "desc":
                break;
            case "g" when inUse.Count == 0 && element.Text("id") is { } name:
                ReadBone(element, name, bone, style with { Opacity = inherited.Opacity });
                break;
            case "g":
                ReadChildren(element, bone, style);
                break;
            case "use":
                ReadUse(element, bone, style);
                break;
            default:
                if (openPiece is null)
                    Pieces.Add(openPiece = new(bone, []));
                openPiece.Cutouts.AddRange(style.Cut(element));
                break;
        }
    }

    private void ReadUse(XElement use, int bone, SvgStyle style)
    {
        var id = use.Text("href")?.TrimStart('#');
        var target =
            definitions.FirstOrDefault(each => each.Text("id") == id)
            ?? throw use.Error($"no definition has the id '{id}'");
        if (!inUse.Add(target))
            throw use.Error($"'{id}' uses itself");
        Read(target, bone, style.Shifted(use.Number("x"), use.Number("y")));
        inUse.Remove(target);
    }

    private void ReadBone(XElement group, string name, int parent, SvgStyle style)
    {
        if (IndexOf(name) >= 0)
            throw group.Error($"there is already a bone '{name}'");
        var pivot = group.Numbers("data-pivot") switch
        {
            [] => Bones[parent].Pivot,
            [var x, var y] => style.Matrix.MapPoint(x, y),
            _ => throw group.Error("data-pivot takes two numbers"),
        };
        var bone = Bones.Count;
        Bones.Add(new(name, parent, pivot, group.Number("data-turn"), group.Number("opacity", 1)));

        openPiece = null;
        if (group.Text("data-slot") is { } slot)
            Pieces.Add(openPiece = new(bone, [], slot));
        ReadChildren(group, bone, style);
        openPiece = null;
    }

    /// <summary>A joint. It is drawn unturned; <paramref name="Turn"/> is how it stands at rest.</summary>
    public sealed record Bone(string Name, int Parent, SKPoint Pivot, float Turn = 0, float Alpha = 1);

    /// <summary>Cutouts that become one picture. Only a piece with a slot name can be replaced by the game.</summary>
    public sealed record Piece(int Bone, List<Cutout> Cutouts, string? Slot = null)
    {
        public List<Cutout> In(string skin) => Cutouts.FindAll(each => (each.Skin ?? skin) == skin);
    }
}
