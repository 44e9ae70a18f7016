namespace Veldrin.Playtest;

/// <summary>How well the bot plays.</summary>
/// <param name="Reaction">Frames from one decision to the next while there are enemies.</param>
/// <param name="Hesitation">Seconds from the moment when it could strike to the press.</param>
/// <param name="Speed">Of the finger while it draws, in tiles a frame.</param>
/// <param name="Stray">The most tiles by which it misses a point that it draws to.</param>
/// <param name="Care">The chance that it gives a move any thought: dodges, or ends a path somewhere safe.</param>
/// <param name="Reading">Frames that it looks at a window before it answers.</param>
public sealed record Hand(int Reaction, float Hesitation, float Speed, float Stray, float Care, int Reading)
{
    /// <summary>Quick, exact, and always on its guard.</summary>
    public static Hand Deft { get; } = new(Reaction: 5, Hesitation: 0, Speed: 0.55f, Stray: 0, Care: 1, Reading: 40);

    /// <summary>Stands in for a newcomer with a mouse, who thinks slower, aims worse and often forgets to dodge.</summary>
    public static Hand Clumsy { get; } =
        new(Reaction: 20, Hesitation: 0.7f, Speed: 0.25f, Stray: 0.7f, Care: 0.4f, Reading: 180);
}
