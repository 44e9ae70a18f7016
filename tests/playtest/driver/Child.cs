using System.Diagnostics;

namespace Veldrin.Playtest;

/// <summary>Starts other processes, with their output held for the caller.</summary>
public static class Child
{
    /// <summary>The command that runs this program.</summary>
    public static string[] Playtest { get; } = ["dotnet", typeof(Child).Assembly.Location];

    public static ProcessStartInfo Command(params string[] words) =>
        new(words[0], words[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };

    /// <summary>Runs a command to its end.</summary>
    public static (int Status, string Output) Run(ProcessStartInfo command)
    {
        using var process = Process.Start(command)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, (errors.Result + output).TrimEnd());
    }
}
