namespace Veldrin.Playtest;

public sealed partial class Driver
{
    // While a toast pops in; it has faded little yet.
    private const int ToastFrames = 15;

    private readonly HashSet<string> shotOnce = [];

    public int ScreensChecked { get; private set; }

    /// <summary>Draws the present frame to NAME.png, if the command line asked for screenshots.</summary>
    public void Shot(string name)
    {
        if (Options.Shots is not { } folder)
            return;
        Directory.CreateDirectory(folder);
        Screenshot.Save(Path.Combine(folder, $"{name}.png"));
    }

    /// <summary>As <see cref="Shot"/>, but keeps the first picture of each name.</summary>
    public void ShotOnce(string name)
    {
        if (shotOnce.Add(name))
            Shot(name);
    }

    /// <summary>Takes a screenshot, and fails if the screen shows broken text or a missing picture.</summary>
    public void CheckScreen(string name)
    {
        Shot(name);
        ScreensChecked++;
        if (ScreenCheck.Faults() is { Count: > 0 } faults)
            throw new PlaytestFailure($"Screen '{name}':\n  {string.Join("\n  ", faults)}");
    }

    /// <summary>Waits for a toast with the text of this phrase, and checks the screen under it.</summary>
    public void WaitForToast(string phrase)
    {
        WaitUntil(
            () => Node.FindAll<RemindMessage>().Exists(toast => toast.content.Text == Localization.Get(phrase)),
            what: $"the toast {phrase}"
        );
        Step(ToastFrames);
        CheckScreen($"toast-{phrase.Replace('/', '-')}");
    }
}
