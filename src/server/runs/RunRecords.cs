namespace Veldrin.Server;

/// <summary>An unfinished run through a chapter. Nothing of it is the player's until the run ends.</summary>
/// <param name="Stages">What each stage holds, from the first to the one being played.</param>
/// <param name="Progress">The client's own record as of the last check point, kept unread.</param>
public sealed record ChapterRun(int Chapter, IReadOnlyList<StageDrops> Stages, byte[] Progress);

/// <summary>What one stage of a run holds, drawn once when the stage is reached.</summary>
public sealed record StageDrops(IReadOnlyList<Amount> Loot, Amount? WheelPrize, PieceDrop? Piece);

/// <summary>The special chapter last entered, until its result is reported or another is entered.</summary>
/// <param name="Stage">The floor, pool position or difficulty whose result is due.</param>
/// <param name="Subject">The stage pool of a skill-stone run, or the hero of a hero stage.</param>
public sealed record SpecialRun(SpecialChapterType Type, int Stage, int Subject = 0);

/// <summary>One difficulty of one chapter's challenge.</summary>
public sealed record ChallengeId(int Chapter, int Difficulty);
