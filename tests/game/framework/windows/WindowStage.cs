/*
 * Sets up a small window system for tests: a bare canvas, up to three windows and the animations
 * they share, all written as YAML, compiled and opened as a catalogue. Tests call Windows to start
 * the manager, open windows through it, and use FinishAnimations to let a transition end. What
 * happened can then be read from a window's Notes, in order, or from PopUps for the layer as it
 * stands.
 */
using Framework;
using Veldrin.Content;

namespace Veldrin.Tests;

/// <summary>A window that notes the steps it goes through.</summary>
public abstract class NotingWindow : UIBase
{
    /// <summary>
    /// Nothing here empties the list, so a window that is opened again adds to its earlier notes.
    /// </summary>
    public List<string> Notes { get; } = [];

    public override void Refresh() => Notes.Add("refresh");

    public override void SetViewToControl()
    {
        onEnteredAction = () => Notes.Add("entered");
        onClosedAction = () => Notes.Add("closed");
    }
}

/// <summary>A window to open.</summary>
public sealed class UIFirst : NotingWindow;

/// <summary>A second window to open.</summary>
public sealed class UISecond : NotingWindow;

/// <summary>A third window to open.</summary>
public sealed class UIThird : NotingWindow;

/// <summary>A bare window canvas and three windows whose animations take <see cref="Animation"/> seconds.</summary>
internal static class WindowStage
{
    /// <summary>
    /// The clips in AnimatorText spell out the same 0.3, so both must change together.
    /// </summary>
    public const float Animation = 0.3f;

    /// <summary>
    /// The names after $ refer to the children below: the repeat yields L0 to L8, and the last
    /// entry yields Open and Beginner. Renaming a child means changing its reference too.
    /// </summary>
    private const string CanvasText = """
        builtin: Prefab/UICanvas
        Canvas: {}
        UIRoot:
          { canvas: $., normalRoot: $L0, fixedRoot: $L1, menuRoot: $L2, pageRoot: $L3, gameRoot: $L4, tutorialRoot: $L5,
            netWorkRoot: $L6, effectRoot: $L7, inDungeonRoot: $L8, popupRoot: $PopUp, popMask: $Mask, OpenMask: $Open,
            BeginnerMask: $Beginner }
        children:
          - { repeat: 9, name: L<i>, anchor: fill }
          - { name: PopUp, anchor: fill, children: [{ name: Mask, active: false }] }
          - { each: [Open, Beginner], name: <it>, active: false }
        """;

    private const string AnimatorText = """
        Animator:
          realTime: true
          clips:
            - { name: Enter, trigger: OnEnter, tracks: ["scale 0=0 0.3=1"] }
            - { name: Exit, trigger: OnExit, tracks: ["scale 0=1 0.3=0"] }
        """;

    /// <summary>What the pop-up layer shows, from back to front.</summary>
    public static string PopUps =>
        string.Join(
            ' ',
            UIRoot.Instance.popupRoot.Node.Children.Where(n => n.Active).Select(n => n.Get<UIBase>()?.myName ?? n.Name)
        );

    /// <summary>Starts the window manager. Each kind is a window type, or "Queued" for a first-view pop-up.</summary>
    public static UIManager Windows(this FreshGame game, params string[] kinds)
    {
        var sources = Path.Combine(game.DataFolder, "content");
        Write("templates/Canvas.yaml", CanvasText);
        foreach (var (name, kind) in new[] { nameof(UIFirst), nameof(UISecond), nameof(UIThird) }.Zip(kinds))
        {
            // "Queued" is not a window type of its own: it becomes a PopUp with isFirstView set.
            // Other kinds are written into the template as they are.
            var members = kind == "Queued" ? "PopUp, isFirstView: true" : kind;
            Write($"windows/{name}.yaml", $"{name}: {{ uiBaseType: {members} }}\n{AnimatorText}");
        }
        game.Shipped = Path.Combine(game.DataFolder, "shipped");
        // The templates name components from the engine, the game and these tests, so all three
        // assemblies are handed over.
        var step = new TemplateStep([typeof(Node).Assembly, typeof(UIRoot).Assembly, typeof(UIFirst).Assembly]);
        // Compile returns its problems, so a mistake in the YAML stops the test here and not later
        // as a missing window.
        Assert.Empty(new ContentBuild(sources, game.Shipped).Compile([step]));
        // Shipped has to point at the new bundles before the catalogue is opened, and the
        // catalogue has to be open before the manager starts.
        game.OpenCatalogue();
        UIManager.Instance.Init();
        game.Step();
        return UIManager.Instance;

        void Write(string file, string text)
        {
            var path = Path.Combine(sources, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }

    /// <summary>
    /// The extra 0.1 s carries time safely past the last frame of the animation.
    /// </summary>
    public static void FinishAnimations(this FreshGame game) => game.StepSeconds(Animation + 0.1f);
}
