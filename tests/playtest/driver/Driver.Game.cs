using Google.Protobuf;
using Veldrin.Protocol;
using Veldrin.Server;

namespace Veldrin.Playtest;

public sealed partial class Driver
{
    private readonly GameSession session;
    private bool launched;

    /// <summary>The real server, started on first use.</summary>
    public GameServer Server
    {
        get
        {
            if (session.Server is null)
                session.StartServer();
            return session.Server!;
        }
    }

    /// <inheritdoc cref="ServerOptions.LineHolds"/>
    public Func<Frame, IMessage?, bool>? LineHolds
    {
        get => session.LineHolds;
        set => session.LineHolds = value;
    }

    /// <summary>A copy of the player's account as the server has it now.</summary>
    public Account Account => Server.LoadAccount(GetDeviceInfo.UUID);

    /// <summary>Changes the player's account on the server. The client learns of it at its first login.</summary>
    public void Prepare(Action<Account> change)
    {
        var account = Account;
        change(account);
        Server.SaveAccount(GetDeviceInfo.UUID, account);
    }

    /// <summary>Loads the first scene. Set what <see cref="PlatformServices"/> should answer before this.</summary>
    public void Launch()
    {
        if (launched)
            return;
        launched = true;
        _ = Server;
        Scenes.Load(GameInitController.FirstScene);
        Step();
    }

    /// <summary>Goes through the gate, with its form if it is shown, until the update scene is up.</summary>
    public void PassGate()
    {
        Launch();
        WaitUntil(() => NetWorkMgr.HasInstance || Find("Form") is not null);
        if (!NetWorkMgr.HasInstance)
            Tap("Form/Continue");
        WaitFor<GameStartUI>();
    }

    /// <summary>Starts the game and presses its start button. With chapter 1 not cleared, that leads on into a run.</summary>
    public void Start()
    {
        if (Node.FindFirst<GameStartUI>() is null)
            PassGate();
        Tap("UpdateManager/Start");
        WaitUntil(() => Scenes.ActiveName == "Game");
    }

    /// <summary>Starts as a player who has cleared, and been rewarded for, every chapter before this one.</summary>
    public void StartToLobby(int chapter = 2, Action<Account>? prepare = null)
    {
        PrepareChapter(chapter, prepare);
        Start();
        StepSeconds(1);
    }

    /// <summary>Makes the player one who has cleared, and been rewarded for, every chapter before this one.</summary>
    public void PrepareChapter(int chapter, Action<Account>? prepare = null) =>
        Prepare(account =>
        {
            (account.UnlockedChapter, account.FurthestChapter) = (chapter, chapter - 1);
            account.RewardedChapters = [.. Enumerable.Range(1, chapter - 1)];
            prepare?.Invoke(account);
        });

    /// <summary>Drops the connection. The server goes on listening, so the client's next try succeeds.</summary>
    public void CutConnection() => session.CutConnection();

    /// <summary>Takes the server away, until <see cref="StartServer"/> or the next use of <see cref="Server"/>.</summary>
    public void StopServer() => session.StopServer();

    public void StartServer() => _ = Server;
}
