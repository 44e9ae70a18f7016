using Framework;
using Veldrin.Server;

namespace Veldrin.Playtest;

/// <summary>One feature's share of the windows scenario. It starts in the lobby, and must end there.</summary>
public abstract class WindowTour
{
    // Far enough for every feature to be open, with chapters still ahead.
    private const int Chapter = 5;

    /// <summary>The names of the windows that some tour has checked.</summary>
    internal static HashSet<string> Seen { get; } = [];

    internal Driver Driver { get; set; } = null!;

    /// <summary>Starts the game, and takes these tours one after another.</summary>
    public static void Take(Driver driver, List<WindowTour> tours)
    {
        driver.StartToLobby(Chapter, account => tours.ForEach(tour => tour.Prepare(account)));
        foreach (var tour in tours)
        {
            tour.Driver = driver;
            tour.Visit();
        }
    }

    /// <summary>Gives the one account of all tours what these windows need to show.</summary>
    public virtual void Prepare(Account account) { }

    public abstract void Visit();

    /// <summary>Waits for a window that is opening, pictures it and checks it.</summary>
    /// <param name="variant">Tells a second picture of the same window from the first.</param>
    protected T Check<T>(string variant = "", float settleSeconds = 0.8f)
        where T : UIBase
    {
        var window = Driver.WaitFor<T>();
        Driver.StepSeconds(settleSeconds);
        Expect(window.IsRunning, $"{typeof(T).Name} to stay open");
        Driver.CheckScreen(variant == "" ? typeof(T).Name : $"{typeof(T).Name}-{variant}");
        Seen.Add(typeof(T).Name);
        return window;
    }

    /// <summary>Opens a window through the manager, checks it and closes it.</summary>
    protected void Show<T>(object? data = null, string variant = "")
        where T : UIBase
    {
        UIManager.Instance.ShowUIForms<T>(data);
        Check<T>(variant);
        Close<T>();
    }

    protected void Close<T>()
        where T : UIBase
    {
        UIManager.Instance.CloseUIForms<T>();
        Driver.WaitUntil(() => Node.FindFirst<T>() is null, what: $"{typeof(T).Name} to close");
    }
}
