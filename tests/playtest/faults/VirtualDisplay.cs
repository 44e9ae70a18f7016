/*
 * Runs Xvfb as a child process on a free display number and drives the windows on it through
 * xdotool. Start picks the number, and the constructor returns once the server's socket exists. A
 * caller lists the windows, opens something, passes the old list to WaitForNewWindow and may
 * answer the result with PressReturn. Dispose ends the server.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Veldrin.Playtest;

/// <summary>An X server of its own, which shows nothing, and what is needed to find and answer its windows.</summary>
[SupportedOSPlatform("linux")]
internal sealed class VirtualDisplay : IDisposable
{
    private const int LongestWaitSeconds = 60;

    private readonly Process server;

    private VirtualDisplay(int number)
    {
        Name = $":{number}";
        server = Process.Start(
            new ProcessStartInfo("Xvfb", [Name, "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            }
        )!;
        // Both streams are redirected, so they must be drained: a full pipe would block the server
        // in the middle of a write.
        _ = server.StandardError.ReadToEndAsync();
        _ = server.StandardOutput.ReadToEndAsync();
        // The socket file is the sign of readiness, looked for every 50 ms. A server that exits
        // early fails the wait at once instead of after 60 s.
        for (var waited = Stopwatch.StartNew(); !File.Exists(Socket(number)); Thread.Sleep(50))
            Expect(waited.Elapsed.TotalSeconds < LongestWaitSeconds && !server.HasExited, "a virtual display");
    }

    public string Name { get; }

    public static VirtualDisplay Start()
    {
        var random = new Random();
        int number;
        // Draws from 100 to 999 until neither a socket nor a lock file claims the number.
        do number = random.Next(100, 1000);
        while (File.Exists(Socket(number)) || File.Exists($"/tmp/.X{number}-lock"));
        return new VirtualDisplay(number);
    }

    /// <summary>The windows that are shown. A box of the system's has no class, and is not found by its name.</summary>
    public List<string> Windows()
    {
        var (_, output) = Child.Run(Xdotool("search", "--onlyvisible", "--class", ".*"));
        return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(id => id.All(char.IsAsciiDigit))];
    }

    /// <summary>
    /// Gives the first id that is not in the earlier list, or null after 60 s, so the list must be
    /// taken before the window can open.
    /// </summary>
    public string? WaitForNewWindow(List<string> before)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed.TotalSeconds < LongestWaitSeconds; Thread.Sleep(200))
        {
            if (Windows().Except(before).FirstOrDefault() is { } window)
                return window;
        }
        return null;
    }

    public void PressReturn(string window)
    {
        // The --sync makes xdotool wait for the focus to arrive before the key is sent.
        Child.Run(Xdotool("windowfocus", "--sync", window));
        Child.Run(Xdotool("key", "--window", window, "Return"));
    }

    public void Dispose()
    {
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    private static string Socket(int number) => $"/tmp/.X11-unix/X{number}";

    private ProcessStartInfo Xdotool(params string[] words)
    {
        var command = Child.Command(["xdotool", .. words]);
        // Set for the child alone, so this process keeps its own display.
        command.Environment["DISPLAY"] = Name;
        return command;
    }
}
