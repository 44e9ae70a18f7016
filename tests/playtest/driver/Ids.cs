namespace Veldrin.Playtest;

/// <summary>The table rows that several scenarios play with. Every file sees them.</summary>
public static class Ids
{
    /// <summary>The unlocked chapter of a player who has cleared the whole campaign.</summary>
    public const int AllCleared = 7;

    public const int Sproutling = 101;
    public const int Dummy = 104;
    public const int OldStump = 901;

    public const int EmberSabre = 20001;
    public const int StrawHat = 20011;

    public const int Mend = 30002;
    public const int PaperDouble = 30040;
}
