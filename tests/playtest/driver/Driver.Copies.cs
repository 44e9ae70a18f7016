using System.Reflection;
using System.Runtime.Loader;
using System.Text.Json;

namespace Veldrin.Playtest;

// The client is built on singletons that nothing resets, so a second start needs its own copy of the assemblies.
// What plays it must be a static method or lambda, and can be handed only values of the standard library's types.
public sealed partial class Driver
{
    /// <summary>Closes the game and plays a new one, not yet launched, on the same data folder and calendar.</summary>
    public void Restart<T>(T state, Action<Driver, T> play)
    {
        Finish();
        session.Dispose();
        PlayCopy(Host.DataFolder, play.Method, [state]);
    }

    /// <summary>Plays another game, not yet launched, on a data folder of its own. This one stays as it is.</summary>
    public void Apart<T>(T state, Action<Driver, T> play) => PlayCopy(null, play.Method, [state]);

    /// <inheritdoc cref="Apart{T}"/>
    public void Apart(Action<Driver> play) => PlayCopy(null, play.Method, []);

    private static void Resume(string json, string? folder, DateTimeOffset now, int methodToken, object?[] state)
    {
        var options = JsonSerializer.Deserialize<Options>(json)!;
        using var driver = new Driver(options, new HeadlessHost(options.Language, folder));
        driver.Host.Calendar.SetUtcNow(now);
        var play = typeof(Driver).Module.ResolveMethod(methodToken)!;
        var closure = play.IsStatic ? null : Activator.CreateInstance(play.DeclaringType!);
        play.Invoke(closure, BindingFlags.DoNotWrapExceptions, binder: null, [driver, .. state], culture: null);
        driver.Finish();
    }

    private void PlayCopy(string? folder, MethodInfo play, object?[] state)
    {
        var resume = new OwnAssemblies()
            .LoadFromAssemblyName(typeof(Driver).Assembly.GetName())
            .GetType(typeof(Driver).FullName!)!
            .GetMethod(nameof(Resume), BindingFlags.NonPublic | BindingFlags.Static)!
            .CreateDelegate<Action<string, string?, DateTimeOffset, int, object?[]>>();
        resume(JsonSerializer.Serialize(Options), folder, Host.Calendar.GetUtcNow(), play.MetadataToken, state);
    }

    /// <summary>Loads the game afresh, with statics of its own.</summary>
    private sealed class OwnAssemblies : AssemblyLoadContext
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name!.StartsWith(nameof(Veldrin))
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }
}
