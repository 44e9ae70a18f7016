// TODO: the whole class
public static partial class NetWorkRequest
{
    public static void RequestMazeEntry(int chapter) { }

    public static void ReqCoinChange(bool add, int change) { }

    public static void MazeClearReward(uint chapter) { }

    public static void ReqMazeNextCheckPoint(byte[] cache) { }

    public static void ReqMazeExit(bool clear, bool exit) { }

    public static void ReqMazeChallengeExit(int chapter, int difficulty, bool clear) { }

    public static void ReqMazeSpecialPass(int type, int stage, bool clear, bool exit) { }

    public static void ReqMazeHeroExit(int hero, int stage, bool clear) { }
}
