/*
 * Turns a drawing and its YAML description into a rig: joints, slots, clips, skins and bounds. The
 * constructor builds the figure and settles the scale, and Compile and Portrait both work from
 * these. Clips stacks motion layers for the baker, while Skins paints the pieces once per distinct
 * look and packs them in an atlas. Drawings have y pointing down and rigs have it pointing up, so
 * positions pass through ToUnits. Faults in the description are thrown as errors that carry their
 * place in the source.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Veldrin.Content;

/// <summary>Makes one rig from its drawing and its description.</summary>
internal sealed class RigCompiler
{
    private const float DrawnPixelsPerUnit = 100;
    private const float DefaultTexelsPerUnit = 130;
    private const float DefaultInk = 2.6f;
    private const float PortraitSide = 128;

    /// <summary>Of the sprites that windows show large.</summary>
    private const float CloseUpDensity = 3;

    private readonly string name;
    private readonly Yaml description;
    private readonly MotionLibrary library;
    private readonly Figure figure;
    private readonly float pixelsPerUnit;

    public RigCompiler(
        string name,
        Yaml description,
        SvgFile drawing,
        IEnumerable<SvgFile> shared,
        MotionLibrary library
    )
    {
        description.Only("scale", "texels", "ink", "shadow", "portrait", "skins", "plan", "always", "clips");
        (this.name, this.description, this.library) = (name, description, library);
        // Setting reads the description field, so the assignment above has to come first.
        figure = new Figure(drawing.Root, [drawing, .. shared], Setting("shadow", 0));
        // A scale of 2 leaves 50 drawn pixels to the unit, which makes the figure twice as large.
        pixelsPerUnit = DrawnPixelsPerUnit / Setting("scale", 1);
    }

    // A larger figure gets a heavier line, though not in proportion.
    private float Ink => Setting("ink", DefaultInk / MathF.Sqrt(Setting("scale", 1)));

    /// <summary>A definition as a sprite for a slot, with its pivot at the origin.</summary>
    public static Artwork Prop(XElement definition, IEnumerable<SvgFile> shared)
    {
        // All pieces are joined into one list, so the prop becomes a single picture. Its pivot is
        // the point (0, 0) of the drawing, wherever the shapes lie around it.
        List<Cutout> piece = [.. new Figure(definition, shared).AtRest(Figure.RootBone).SelectMany(each => each)];
        var id = definition.Text("id") ?? throw definition.Error("a definition needs an id");
        return PaperArtwork.Of(id, definition.Where(), piece, pivot: default, DefaultInk) with
        {
            PixelsPerUnit = DrawnPixelsPerUnit,
            Density = CloseUpDensity,
        };
    }

    /// <summary>The picture of the bone that the description names for it, if any.</summary>
    public Artwork? Portrait()
    {
        if (description.Find("portrait") is not { } bone)
            return null;
        // A negative index means that the figure has no such bone.
        var top = figure.IndexOf(bone.Text) is >= 0 and var index
            ? index
            : throw bone.Error($"the figure has no bone '{bone.Text}'");
        // Side and pixels per unit are the same for each figure, so portraits do not grow with the
        // scale setting.
        return PaperArtwork.Fitted(name, bone.Where, figure.AtRest(top), PortraitSide, Ink) with
        {
            PixelsPerUnit = DrawnPixelsPerUnit,
            Density = CloseUpDensity,
        };
    }

    public RigData Compile()
    {
        // Slots below and the pictures of each skin both follow the order of figure.Pieces, so a
        // slot and its picture share an index. Keep the two in step.
        var box = figure.Bounds();
        return new RigData
        {
            Name = name,
            Joints = [.. figure.Bones.Select(Joint)],
            Slots = [.. figure.Pieces.Select(piece => new RigSlot(piece.Slot ?? "", piece.Bone))],
            Clips = Clips(),
            Skins = Skins(),
            Bounds = Rect.Between(ToUnits(box.Location), ToUnits(box.Location + box.Size)),
        };
    }

    private float Setting(string key, float absent) => description.Find(key)?.Float ?? absent;

    /// <summary>
    /// At scale 1 the drawn point (50, 200) becomes (0.5, -2). There is no offset, so differences
    /// between points can be converted as well.
    /// </summary>
    private Vector2 ToUnits(SKPoint drawn) => new Vector2(drawn.X, -drawn.Y) / pixelsPerUnit;

    private RigJoint Joint(Figure.Bone bone)
    {
        // A joint is placed relative to its parent's pivot; a bone without a parent is measured
        // from the origin of the drawing.
        var origin = bone.Parent < 0 ? default : figure.Bones[bone.Parent].Pivot;
        return new(bone.Name, bone.Parent, ToUnits(bone.Pivot - origin), bone.Turn, bone.Alpha);
    }

    private RigClip[] Clips()
    {
        // Keeps clips in the order in which they first appear, the plan's before the figure's own.
        OrderedDictionary<string, List<MotionLayer>> clips = [];
        if (description.Find("plan") is { } plan)
            AddLayers(library.Plan(plan), isShared: true);
        // Has to follow the plan, since AddLayers puts new layers on top of those already there.
        AddLayers(description.Find("clips")?.Entries, isShared: false);

        // These layers go beneath each clip. They make no clip by themselves, so a figure without
        // clips gets none.
        List<MotionLayer> always = description.Find("always") is { } motion ? [.. library.Layers(motion, false)] : [];
        var baker = new ClipBaker(figure, 1 / pixelsPerUnit);
        return [.. clips.Select(clip => baker.Bake(clip.Key, description, [.. always, .. clip.Value]))];

        // A clip that the plan has too is layered over the plan's.
        void AddLayers(IReadOnlyDictionary<string, Yaml>? motions, bool isShared)
        {
            // Assigning to a name that exists keeps its place in the order and only lengthens its
            // stack.
            foreach (var (clip, motion) in motions ?? new Dictionary<string, Yaml>())
                clips[clip] = [.. clips.GetValueOrDefault(clip, []), .. library.Layers(motion, isShared)];
        }
    }

    private RigSkin[] Skins()
    {
        // The default skin comes first and changes no colours, unless the description lists a skin
        // of that name, which then replaces the empty dyes.
        OrderedDictionary<string, Dictionary<SKColor, SKColor>> dyes = new() { [RigData.DefaultSkin] = [] };
        foreach (var (skin, swaps) in description.Find("skins")?.Entries ?? new Dictionary<string, Yaml>())
            dyes[skin] = swaps.Entries.ToDictionary(
                swap => Colour(swap.Key, swaps),
                swap => Colour(swap.Value.Text, swaps)
            );
        if (figure.Pieces.SelectMany(piece => piece.Cutouts).FirstOrDefault(IsOfUnknownSkin) is { } stray)
            throw description.Error($"the drawing uses the skin '{stray.Skin}', which is not listed");

        List<(List<Cutout> Cutouts, Artwork Artwork)> painted = [];
        // ToList is needed: Paint fills the painted list as a side effect, and a lazy query would
        // run only after the atlas had been baked from nothing.
        var names = dyes.Select(skin => figure.Pieces.ConvertAll(piece => Paint(piece, skin.Key, skin.Value))).ToList();
        var atlas = SpriteSheet.Bake(painted.Select(each => each.Artwork));
        // Both sequences come from dyes in the same order, so each skin meets its own list of
        // names.
        return [.. dyes.Keys.Zip(names, (skin, pictures) => new RigSkin(skin, [.. pictures.Select(atlas.Find)]))];

        bool IsOfUnknownSkin(Cutout cutout) => cutout.Skin is { } skin && !dyes.ContainsKey(skin);

        // Answers the picture's name; skins in which a piece looks the same share one picture.
        string Paint(Figure.Piece piece, string skin, Dictionary<SKColor, SKColor> dye)
        {
            // Dyes are applied before the comparison below, so a skin whose dyes do not touch this
            // piece reuses the earlier picture.
            var cutouts = piece.In(skin).ConvertAll(each => each.Dyed(dye));
            // The empty name holds the place of a piece that this skin does not show, so that
            // later pictures keep their index.
            if (cutouts.Count == 0)
                return "";
            // When nothing matches, Find answers a default tuple whose artwork is null, and the
            // pattern fails.
            if (painted.Find(each => each.Cutouts.SequenceEqual(cutouts)).Artwork is { } same)
                return same.Name;
            // The name is the count before the addition, so pictures are called "0", "1" and so
            // on, each once within this atlas.
            painted.Add((cutouts, Artwork($"{painted.Count}", cutouts, figure.Bones[piece.Bone].Pivot)));
            return painted[^1].Artwork.Name;
        }
    }

    /// <summary>
    /// Density is texels per drawn pixel: 130 / 100 = 1.3 by default. At scale 2 it is 130 / 50 =
    /// 2.6, which keeps the same detail per unit.
    /// </summary>
    private PaperArtwork Artwork(string id, List<Cutout> cutouts, SKPoint pivot) =>
        PaperArtwork.Of(id, description.Where, cutouts, pivot, Ink) with
        {
            PixelsPerUnit = pixelsPerUnit,
            Density = Setting("texels", DefaultTexelsPerUnit) / pixelsPerUnit,
        };

    private static SKColor Colour(string text, Yaml source) =>
        SvgStyle.ParseColour(text) ?? throw source.Error($"'{text}' is no colour");
}
