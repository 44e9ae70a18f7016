using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography.X509Certificates;
using static SDL.SDL3;

namespace Veldrin.Desktop;

/// <summary>Runs the game in a window, sixty frames a second, until it is closed.</summary>
internal sealed class DesktopHost(GameWindow window) : IHost
{
    // Some motions count frames, so a faster display must not make more of them.
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    // Minimised, only timers and the connection need frames.
    private static readonly TimeSpan IdleFrameTime = TimeSpan.FromSeconds(1 / 20.0);

    private volatile bool quitting;

    /// <summary>Where this user's saves, settings and logs are kept.</summary>
    public static string UserFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            GameWindow.Title
        );

    public string DataFolder { get; } = UserFolder;
    public string StreamingFolder => AppContext.BaseDirectory;
    public string SystemLanguage { get; } = Locales.SystemLanguage();
    public TimeProvider Calendar => TimeProvider.System;

    public void RequestQuit() => quitting = true;

    public void Run(BuildSettings settings, X509Certificate2? trustedRoot)
    {
        Log.Written += Report;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInstead);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInstead);
        var world = new World(this, seed: Random.Shared.Next());
        var events = new WindowEvents(window, world);
        using var speaker = Speaker.Open(world.Service<Mixer>());
        var platform = PlatformServices.Current;
        (platform.Settings, platform.TrustedRoot, platform.OpenAddress) = (settings, trustedRoot, OpenPage);
        Scenes.Load(GameInitController.FirstScene);

        var clock = Stopwatch.StartNew();
        TimeSpan last = default,
            due = default;
        while (!quitting)
        {
            var now = clock.Elapsed;
            events.Deliver();
            world.Step((now - last).TotalSeconds);
            if (!world.IsPaused)
                window.Present();

            // A late frame is not made up for by hurrying the next ones.
            (last, due) = (now, due + (world.IsPaused ? IdleFrameTime : FrameTime));
            if (due - clock.Elapsed is { Ticks: > 0 } spare)
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
            else
                due = clock.Elapsed;
        }
        world.Quit();
    }

    // The first signal closes the game as its window would; a second one ends a game that hangs.
    private void QuitInstead(PosixSignalContext signal)
    {
        signal.Cancel = !quitting;
        RequestQuit();
    }

    private static void OpenPage(string address)
    {
        if (address.Length > 0)
            SDL_OpenURL(address);
    }

    private static void Report(LogEntry entry)
    {
        if (entry.Type >= LogType.Error)
            Console.Error.WriteLine($"{entry.Type}: {(entry.Type == LogType.Exception ? entry.Stack : entry.Message)}");
    }
}
