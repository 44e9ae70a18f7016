namespace Veldrin.Playtest;

/// <summary>The command line.</summary>
/// <param name="Language">The system language that the game finds, by its name.</param>
/// <param name="Shots">The folder for screenshots. Without one, none are drawn.</param>
public sealed record Options(string Scenario, int Seed = 1, string Language = Phrases.English, string? Shots = null)
{
    /// <summary>A data folder to play on and to keep, in place of a temporary one.</summary>
    public string? Data { get; init; }

    public const string Usage =
        "usage: playtest SCENARIO [--seed N] [--language en|zh-Hans|zh-Hant] [--shots DIR] [--data DIR]";

    /// <summary>Null for a command line that does not follow <see cref="Usage"/>.</summary>
    public static Options? Parse(string[] arguments) =>
        arguments is [var scenario, .. var rest] ? new Options(scenario).With(rest) : null;

    private Options? With(string[] arguments) =>
        arguments is [var name, var value, .. var rest] ? With(name, value)?.With(rest)
        : arguments is [] ? this
        : null;

    private Options? With(string name, string value) =>
        (name, value) switch
        {
            ("--seed", _) when int.TryParse(value, out var seed) => this with { Seed = seed },
            ("--language", "en") => this with { Language = Phrases.English },
            ("--language", "zh-Hans") => this with { Language = Phrases.ChineseSimplified },
            ("--language", "zh-Hant") => this with { Language = Phrases.ChineseTraditional },
            ("--shots", _) => this with { Shots = value },
            ("--data", _) => this with { Data = value },
            _ => null,
        };
}
