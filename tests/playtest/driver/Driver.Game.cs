using System.Reflection;
using System.Runtime.Loader;
using System.Text.Json;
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
        Prepare(account =>
        {
            (account.UnlockedChapter, account.FurthestChapter) = (chapter, chapter - 1);
            account.RewardedChapters = [.. Enumerable.Range(1, chapter - 1)];
            prepare?.Invoke(account);
        });
        Start();
        StepSeconds(1);
    }

    /// <summary>Drops the connection. The server goes on listening, so the client's next try succeeds.</summary>
    public void CutConnection() => session.CutConnection();

    /// <summary>Takes the server away, until <see cref="StartServer"/> or the next use of <see cref="Server"/>.</summary>
    public void StopServer() => session.StopServer();

    public void StartServer() => _ = Server;

    /// <summary>Closes the game and plays a new one, not yet launched, on the same data folder and calendar.</summary>
    /// <param name="play">
    /// A static lambda. It runs against its own copy of the game, so only plain values can be handed to it.
    /// </param>
    public void Restart<T>(T state, Action<Driver, T> play)
    {
        Finish();
        session.Dispose();
        var assembly = new OwnAssemblies().LoadFromAssemblyName(typeof(Driver).Assembly.GetName());
        var resume = assembly
            .GetType(typeof(Driver).FullName!)!
            .GetMethod(nameof(Resume), BindingFlags.NonPublic | BindingFlags.Static)!
            .CreateDelegate<Action<string, string, DateTimeOffset, int, object?>>();
        resume(
            JsonSerializer.Serialize(Options),
            Host.DataFolder,
            Host.Calendar.GetUtcNow(),
            play.Method.MetadataToken,
            state
        );
    }

    private static void Resume(string json, string folder, DateTimeOffset now, int methodToken, object? state)
    {
        var options = JsonSerializer.Deserialize<Options>(json)!;
        using var driver = new Driver(options, new HeadlessHost(options.Language, folder));
        driver.Host.Calendar.SetUtcNow(now);
        var play = typeof(Driver).Module.ResolveMethod(methodToken)!;
        play.Invoke(
            Activator.CreateInstance(play.DeclaringType!),
            BindingFlags.DoNotWrapExceptions,
            binder: null,
            [driver, state],
            culture: null
        );
        driver.Finish();
    }

    private sealed class OwnAssemblies : AssemblyLoadContext
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name!.StartsWith(nameof(Veldrin))
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }
}
