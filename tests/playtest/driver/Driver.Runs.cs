using Veldrin.Server;
using VeldrinConfig;

namespace Veldrin.Playtest;

// Short cuts into a run, for scenarios about what happens in one.
public sealed partial class Driver
{
    /// <summary>
    /// Puts a fresh hero into any stage of a chapter, by resuming a run that is planted on the server, and waits until the
    /// fight may begin. It starts the game or leaves the present run if need be.
    /// </summary>
    /// <param name="edit">Changes the client's row of that stage, such as its enemies, for the rest of the process.</param>
    public void StartRun(int chapter, int stage = 1, Action<StageInfoDefine>? edit = null)
    {
        if (!launched)
            StartToLobby(Math.Max(2, chapter));
        LeaveRun();
        edit?.Invoke(Tables.StageInfo.FindAll(row => row.Chapter == chapter)[stage - 1]);
        Prepare(account =>
            account.Run = new ChapterRun(chapter, [.. Enumerable.Repeat(new StageDrops([], null, null), stage)], [])
        );
        NetWorkRequest.ReqMazeReEntry();
        WaitForRoom();
    }

    /// <summary>Starts a run in an ordinary room whose only turn is these enemies.</summary>
    public void StartFight(params int[] enemyIds) =>
        StartRun(
            chapter: 2,
            stage: 2,
            row => row.EnemyList = [.. enemyIds.Select(id => new EnemyInfo { ID = id, AppearTimes = 1 })]
        );

    /// <summary>Answers tutorials and opening cards until the hero is free to act.</summary>
    public void WaitForRoom() =>
        new Bot(this).PlayUntil(() =>
            StageManager.Instance.inGame && KvInputController.Instance.CanDraw && Bot.OpenWindow() is null
        );

    /// <summary>Quits by way of the pause window, which must be open. The result follows.</summary>
    public void QuitFromPause()
    {
        Tap("UIPause/Home");
        Tap("UIPause/Quit");
    }

    /// <summary>Back to the lobby at once, without a result.</summary>
    public void LeaveRun()
    {
        if (StageManager.Instance.inGame)
            StageManager.Instance.QuitGame();
        WaitUntil(() => Scenes.ActiveName == "Game");
    }

    /// <summary>Waits for the power bar, and draws from the hero through these points of the room. The finger stays down.</summary>
    public void Draw(params Vector2[] points)
    {
        WaitUntil(() => KvInputController.Instance.CanDraw);
        Press(Camera.Main!.WorldToScreen(Hero.Transform.Position));
        Expect(KvInputController.Instance.inTask, "a press on the hero to start a draw");
        foreach (var point in points)
            MoveTo(Camera.Main.WorldToScreen(point), seconds: 0.1f);
    }

    /// <summary>Draws through these points of the room, lets go, and waits for the end of the dash.</summary>
    public void Slash(params Vector2[] points)
    {
        Draw(points);
        Release();
        WaitUntil(() => !KvInputController.Instance.slashing);
    }
}
