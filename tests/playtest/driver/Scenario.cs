using System.Text.Json;

namespace Veldrin.Playtest;

/// <summary>One run of the game, in a process of its own. A subclass FirstRunScenario is found as "first-run".</summary>
public abstract class Scenario
{
    public static IReadOnlyList<Scenario> All { get; } = Subclasses.Of<Scenario>();

    public string Name => JsonNamingPolicy.KebabCaseLower.ConvertName(GetType().Name.Replace(nameof(Scenario), ""));

    /// <summary>One line for the usage text.</summary>
    public abstract string Summary { get; }

    /// <summary>Whether ./test runs it. A tool or a benchmark says no.</summary>
    public virtual bool IsTest => true;

    public static Scenario? Named(string name) => All.FirstOrDefault(scenario => scenario.Name == name);

    /// <summary>Plays, and returns the figure for the last line. It fails by throwing.</summary>
    public abstract string Run(Driver driver);
}

/// <summary>The game did not do what a scenario expected.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
