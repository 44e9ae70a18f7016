using SkiaSharp;

namespace Veldrin.Content;

/// <summary>Makes one rig from its drawing and its description.</summary>
internal sealed class RigCompiler
{
    private const float DrawnPixelsPerUnit = 100;
    private const float DefaultTexelsPerUnit = 130;
    private const float DefaultInk = 2.6f;

    private readonly Yaml description;
    private readonly MotionLibrary library;
    private readonly Figure figure;
    private readonly float pixelsPerUnit;

    public RigCompiler(Yaml description, SvgFile drawing, SvgFile? features, MotionLibrary library)
    {
        this.description = description.Only("scale", "texels", "ink", "shadow", "skins", "plan", "always", "clips");
        this.library = library;
        figure = new Figure(drawing, features, Setting("shadow", 0));
        pixelsPerUnit = DrawnPixelsPerUnit / Setting("scale", 1);
    }

    public RigData Compile(string name)
    {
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

    private Vector2 ToUnits(SKPoint drawn) => new Vector2(drawn.X, -drawn.Y) / pixelsPerUnit;

    private RigJoint Joint(Figure.Bone bone)
    {
        var origin = bone.Parent < 0 ? default : figure.Bones[bone.Parent].Pivot;
        return new(bone.Name, bone.Parent, ToUnits(bone.Pivot - origin), bone.Turn, bone.Alpha);
    }

    private RigClip[] Clips()
    {
        OrderedDictionary<string, List<MotionLayer>> clips = [];
        if (description.Find("plan") is { } plan)
            AddLayers(library.Plan(plan), isShared: true);
        AddLayers(description.Find("clips")?.Entries, isShared: false);

        List<MotionLayer> always = description.Find("always") is { } motion ? [.. library.Layers(motion, false)] : [];
        var baker = new ClipBaker(figure, 1 / pixelsPerUnit);
        return [.. clips.Select(clip => baker.Bake(clip.Key, description, [.. always, .. clip.Value]))];

        // A clip that the plan has too is layered over the plan's.
        void AddLayers(IReadOnlyDictionary<string, Yaml>? motions, bool isShared)
        {
            foreach (var (name, motion) in motions ?? new Dictionary<string, Yaml>())
                clips[name] = [.. clips.GetValueOrDefault(name, []), .. library.Layers(motion, isShared)];
        }
    }

    private RigSkin[] Skins()
    {
        OrderedDictionary<string, Dictionary<SKColor, SKColor>> dyes = new() { [RigData.DefaultSkin] = [] };
        foreach (var (name, swaps) in description.Find("skins")?.Entries ?? new Dictionary<string, Yaml>())
            dyes[name] = swaps.Entries.ToDictionary(
                swap => Colour(swap.Key, swaps),
                swap => Colour(swap.Value.Text, swaps)
            );
        if (figure.Pieces.SelectMany(piece => piece.Cutouts).FirstOrDefault(IsOfUnknownSkin) is { } stray)
            throw description.Error($"the drawing uses the skin '{stray.Skin}', which is not listed");

        List<(List<Cutout> Cutouts, Artwork Artwork)> painted = [];
        var names = dyes.Select(skin => figure.Pieces.ConvertAll(piece => Paint(piece, skin.Key, skin.Value))).ToList();
        var atlas = SpriteSheet.Bake(painted.Select(each => each.Artwork));
        return [.. dyes.Keys.Zip(names, (skin, pictures) => new RigSkin(skin, [.. pictures.Select(atlas.Find)]))];

        bool IsOfUnknownSkin(Cutout cutout) => cutout.Skin is { } skin && !dyes.ContainsKey(skin);

        // Answers the picture's name; skins in which a piece looks the same share one picture.
        string Paint(Figure.Piece piece, string skin, Dictionary<SKColor, SKColor> dye)
        {
            List<Cutout> cutouts =
            [
                .. piece.Cutouts.Where(each => (each.Skin ?? skin) == skin).Select(each => each.Dyed(dye)),
            ];
            if (cutouts.Count == 0)
                return "";
            if (painted.Find(each => each.Cutouts.SequenceEqual(cutouts)).Artwork is { } same)
                return same.Name;
            painted.Add((cutouts, Artwork($"{painted.Count}", cutouts, figure.Bones[piece.Bone].Pivot)));
            return painted[^1].Artwork.Name;
        }
    }

    private PaperArtwork Artwork(string name, List<Cutout> cutouts, SKPoint pivot)
    {
        // A larger figure gets a heavier line, though not in proportion.
        var ink = Setting("ink", DefaultInk / MathF.Sqrt(Setting("scale", 1)));
        return new(name, description.Where, cutouts, pivot, ink)
        {
            PixelsPerUnit = pixelsPerUnit,
            Density = Setting("texels", DefaultTexelsPerUnit) / pixelsPerUnit,
        };
    }

    private static SKColor Colour(string text, Yaml source) =>
        SvgStyle.ParseColour(text) ?? throw source.Error($"'{text}' is no colour");
}
