using System.Reflection;
using System.Runtime.Loader;

namespace Veldrin.Tests;

/// <summary>
/// Runs a test against its own copy of the game's assemblies, because the client is built on singletons that nothing
/// resets. The body gets a world without a scene, and must be a static lambda.
/// </summary>
public sealed class FreshGame : EngineTest
{
    private FreshGame() => GameCulture.Apply();

    public new List<string> Errors => base.Errors;

    /// <summary>Assets of the test's own, to use in place of the game's.</summary>
    public string? Shipped { get; set; }

    public override string StreamingFolder => Shipped ?? base.StreamingFolder;

    /// <exception cref="ArgumentException">The body captures a variable or the test: it would run without them.</exception>
    public static void Run(Action<FreshGame> body)
    {
        // The copy finds the body by its metadata token alone and makes a fresh instance of the class that holds it,
        // so a captured value would silently read as its default there.
        if (
            body.Target?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            is [_, ..]
        )
            throw new ArgumentException("The body of FreshGame.Run must be a static lambda", nameof(body));
        var tests = new OwnAssemblies().LoadFromAssemblyName(typeof(FreshGame).Assembly.GetName());
        var enter = tests
            .GetType(typeof(FreshGame).FullName!)!
            .GetMethod(nameof(Enter), BindingFlags.NonPublic | BindingFlags.Static)!;
        enter.CreateDelegate<Action<int>>()(body.Method.MetadataToken);
    }

    public new void OpenCatalogue() => base.OpenCatalogue();

    public new void Step(int frames = 1) => base.Step(frames);

    public new void StepSeconds(float seconds) => base.StepSeconds(seconds);

    private static void Enter(int methodToken)
    {
        var body = (MethodInfo)typeof(FreshGame).Module.ResolveMethod(methodToken)!;
        var game = new FreshGame();
        body.CreateDelegate<Action<FreshGame>>(Activator.CreateInstance(body.DeclaringType!))(game);
        game.Dispose();
    }

    /// <summary>Loads the game afresh, with statics of its own.</summary>
    private sealed class OwnAssemblies : AssemblyLoadContext
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name!.StartsWith("Veldrin")
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }
}
