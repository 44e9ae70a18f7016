namespace Veldrin.Engine;

/// <summary>What the game needs of the program that runs it: the desktop window, or a test.</summary>
public interface IHost
{
    /// <summary>Writable, and kept between runs.</summary>
    string DataFolder { get; }

    /// <summary>Read-only: what was shipped beside the program, with its "Bundles" folder.</summary>
    string StreamingFolder { get; }

    /// <summary>"English", "ChineseSimplified" or "ChineseTraditional".</summary>
    string SystemLanguage { get; }

    /// <summary>The date, the time of day and the time zone.</summary>
    TimeProvider Calendar { get; }

    /// <summary>Ends the program after this frame.</summary>
    void RequestQuit();
}
