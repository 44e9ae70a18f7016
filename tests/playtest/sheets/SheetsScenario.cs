/*
 * Loads the atlases and rigs of the resource library and has `ContactSheet` draw a PNG of each
 * into the shots folder. `Show` makes an exhibit of a sprite, and `Poses` a series of exhibits of
 * a rig. Their paint callbacks run later, while the sheet is drawn.
 */
namespace Veldrin.Playtest;

/// <summary>Draws a contact sheet of every atlas, and one of every rig with a row for each clip.</summary>
public sealed class SheetsScenario : Scenario
{
    /// <summary>
    /// Equals the number of columns of a contact sheet, which is what gives each clip a row of its
    /// own; the two must change together.
    /// </summary>
    private const int PosesPerClip = 8;
    private const float RigPixelsPerUnit = 96;

    /// <summary>Room round a figure for its swings and jumps, as a share of its height.</summary>
    private const float RigLeeway = 0.2f;

    public override string Summary => "draws contact sheets of all sprites and rigs into --shots DIR";
    public override bool IsTest => false;

    public override string Run(Driver driver)
    {
        var folder = driver.Options.Shots ?? throw new PlaytestFailure("Name a folder with --shots.");
        var atlases = Assets<Atlas>(".png");
        foreach (var (name, atlas) in atlases)
            ContactSheet.Save(
                Path.Combine(folder, $"atlas-{name}.png"),
                [.. atlas.Sprites.Select(Show)],
                naturalScale: 1
            );

        var rigs = Assets<RigData>(".rig");
        foreach (var (name, rig) in rigs)
            ContactSheet.Save(Path.Combine(folder, $"rig-{name}.png"), [.. Poses(rig)], RigPixelsPerUnit);
        return $"{atlases.Sum(each => each.Asset.Sprites.Count)} sprites in {atlases.Count} atlases, {rigs.Count} rigs";
    }

    /// <summary>
    /// Goes by the end of the path, then leaves out what does not load as a `T`, so a picture that
    /// is no atlas is passed over.
    /// </summary>
    private static List<(string Name, T Asset)> Assets<T>(string extension)
        where T : class =>
        [
            .. from path in Resources.Library.Paths
            where path.EndsWith(extension, StringComparison.Ordinal)
            let asset = Resources.Load<T>(path)
            where asset is not null
            select (Path.GetFileNameWithoutExtension(path), asset),
        ];

    private static Exhibit Show(Sprite sprite)
    {
        var bounds = new Rect(Vector2.Zero, sprite.Size);
        return new(
            sprite.Name,
            bounds,
            painter => painter.Draw(sprite, bounds, Matrix3x2.Identity, new Brush(Color.White))
        );
    }

    private static IEnumerable<Exhibit> Poses(RigData data)
    {
        var rig = new Node(data.Name).Add<Rig>();
        // The height sets the leeway for the whole frame: a figure 2 units tall gets 0.4. All
        // exhibits of a rig share these bounds, and so one scale.
        var bounds = data.Bounds.Grown(data.Bounds.Height * RigLeeway);
        foreach (var clip in data.Clips)
        {
            for (var i = 0; i < PosesPerClip; i++)
            {
                // Poses start at 0 and stop an eighth short of the end: a clip of 1.6 s is drawn
                // at 0.00, 0.20 and so on to 1.40. `time` is declared inside the loop, so each
                // callback keeps its own value.
                var time = clip.Length * i / PosesPerClip;
                yield return Pose(
                    $"{clip.Name} {time:0.00}",
                    () =>
                    {
                        rig.Play(clip.Name);
                        rig.Advance(time);
                    }
                );
            }
        }
        // The clips have filled whole rows by now, so the skins begin a new one.
        foreach (var skin in data.Skins)
            yield return Pose($"skin {skin.Name}", () => rig.SetSkin(skin.Name));

        Exhibit Pose(string caption, Action strike) =>
            new(
                caption,
                bounds,
                painter =>
                {
                    // All exhibits of a rig paint with the same `Rig`, which the one before left
                    // in another clip or skin, so it is loaded again before the pose is struck.
                    rig.Load(data);
                    strike();
                    rig.Paint(painter, 1);
                }
            );
    }
}
