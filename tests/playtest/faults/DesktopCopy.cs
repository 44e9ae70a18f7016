using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Veldrin.Playtest;

/// <summary>A copy of the desktop program, on a port of its own and without a display, to see how its start fails.</summary>
internal sealed class DesktopCopy : IDisposable
{
    /// <summary>What a start says when nothing else is wrong.</summary>
    public const string NoDisplay = "needs a display";

    /// <summary>The name of its data folder, within the user's.</summary>
    public const string DataName = "Veldrin";

    public DesktopCopy()
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        Files = ScratchFolder.CopyOf(Path.Combine(own.FullName, "../../Veldrin.Desktop", own.Name));
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        File.WriteAllText(Files["build.json"], $$"""{ "port": {{Port}} }""");
    }

    public ScratchFolder Files { get; }

    /// <summary>The port of its server.</summary>
    public int Port { get; }

    /// <summary>The command that starts it for a user, on a display or without one.</summary>
    public ProcessStartInfo Command(ScratchFolder user, string? display = null)
    {
        var command = Child.Command("dotnet", Files["Veldrin.dll"]);
        command.Environment["XDG_DATA_HOME"] = user.Path;
        command.Environment["SDL_VIDEO_DRIVER"] = display is null ? "dummy" : "x11";
        command.Environment["DISPLAY"] = display ?? "";
        return command;
    }

    /// <summary>Fails unless the start ends with status 1 and one line that holds all these words.</summary>
    /// <param name="restrict">Runs first on the thread that starts the program, which is then thrown away.</param>
    public void ExpectRefusal(ScratchFolder user, string[] words, Action? restrict = null)
    {
        var command = Command(user);
        var (status, output) = Task
            .Factory.StartNew(
                () =>
                {
                    restrict?.Invoke();
                    return Child.Run(command);
                },
                TaskCreationOptions.LongRunning
            )
            .Result;
        Expect(
            status == 1 && !output.Contains('\n') && words.All(output.Contains),
            $"one line with '{string.Join("' and '", words)}', but status {status} and:\n{output}"
        );
        if (!words.Contains(NoDisplay))
            Console.WriteLine($"  {output}");
    }

    public void Dispose() => Files.Dispose();
}
