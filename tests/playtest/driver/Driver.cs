using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Veldrin.Playtest;

/// <summary>Steps the game frame by frame on the headless host and plays it as a player would, by pointer.</summary>
public sealed partial class Driver : IDisposable
{
    public const int FramesPerSecond = 60;

    /// <summary>Seconds of the game's real time after which a wait counts as stuck.</summary>
    public const float Patience = 20;

    private readonly LogWatch log = new();
    private bool finished;

    public Driver(Options options)
        : this(options, new HeadlessHost(options.Language, options.Data)) { }

    private Driver(Options options, HeadlessHost host)
    {
        Options = options;
        Host = host;
        World = new World(Host, options.Seed);
        session = new GameSession(Host, options.Seed);
    }

    public event Action? Stepping;

    /// <summary>After every frame: the place to watch an invariant.</summary>
    public event Action? Stepped;

    public Options Options { get; }
    public HeadlessHost Host { get; }
    public World World { get; }

    /// <summary>The real seconds that the next frames stand for.</summary>
    public double FrameSeconds { get; set; } = 1.0 / FramesPerSecond;

    /// <summary>How long the last frame's update took on the wall clock.</summary>
    public TimeSpan LastUpdate { get; private set; }

    public static void Expect(
        [DoesNotReturnIf(false)] bool condition,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!condition)
            throw new PlaytestFailure($"Expected: {what}");
    }

    /// <summary>From here on, errors in the log that hold this text do not fail the scenario.</summary>
    public void AllowError(string fragment) => log.Expect(fragment);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));
            session.Settle(); // A new day is pushed as the calendar moves.
            Stepping?.Invoke();
            var start = Stopwatch.GetTimestamp();
            World.Step(FrameSeconds);
            LastUpdate = Stopwatch.GetElapsedTime(start);
            session.Settle();
            Stepped?.Invoke();
            log.ThrowOnError();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * FramesPerSecond));

    public void WaitUntil(
        Func<bool> condition,
        float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryWaitUntil(condition, seconds))
            throw new PlaytestFailure($"Stuck for {seconds} s, waiting for: {what}");
    }

    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (var deadline = Time.Real + seconds; !condition(); Step())
        {
            if (Time.Real >= deadline)
                return false;
        }
        return true;
    }

    /// <summary>Waits for such a component, a window for instance, to be on an active node.</summary>
    public T WaitFor<T>(float seconds = Patience)
        where T : class
    {
        WaitUntil(() => Node.FindFirst<T>() is not null, seconds, $"an active {typeof(T).Name}");
        return Node.FindFirst<T>()!;
    }

    /// <inheritdoc cref="FindAll"/>
    public Node WaitFor(string path, float seconds = Patience)
    {
        WaitUntil(() => Find(path) is not null, seconds, $"an active {path}");
        return Find(path)!;
    }

    /// <inheritdoc cref="FindAll"/>
    public static Node? Find(string path) => FindAll(path).FirstOrDefault();

    /// <summary>Active nodes by name. In a path such as "UIStore/Buy" each name may lie at any depth below the one before.</summary>
    public static List<Node> FindAll(string path)
    {
        IEnumerable<Node> found = [];
        IEnumerable<Node> scopes = World.Current.Roots;
        foreach (var name in path.Split('/'))
        {
            found = scopes
                .SelectMany(scope => scope.Descendants())
                .Where(node => node.Name == name || node.Name == $"{name}(Clone)")
                .Distinct();
            scopes = found.SelectMany(node => node.Children);
        }
        return [.. found];
    }

    public void Dispose()
    {
        session.Dispose();
        log.Dispose();
        Host.Dispose();
    }

    /// <summary>Closes the game as its window would, which may still log an error.</summary>
    internal void Finish()
    {
        if (!finished)
            World.Quit();
        finished = true;
        log.ThrowOnError();
    }

    internal void Report(Exception failure)
    {
        Console.WriteLine($"The log's last lines:\n{log.RecentLines}\n{failure}");
        Log.Guard(() => Shot("failure"));
    }
}
