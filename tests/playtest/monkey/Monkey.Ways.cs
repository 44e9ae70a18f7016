using VeldrinConfig;

namespace Veldrin.Playtest;

// The deliberate ways, by pointer too: back to the lobby's home page, and from there into a run.
public sealed partial class Monkey
{
    private const float WayHomeSeconds = 120;
    private const float LookSeconds = 0.5f;

    private static readonly string[] WaysOut = ["Close", "Cancel", "Back", "GiveUp", "GameStartBtn"];

    /// <summary>Off where answers get lost: the client learns what they said only at its next start.</summary>
    public bool ChecksAgreement { get; init; } = true;

    private static bool IsHome =>
        !StageManager.Instance.inGame
        && CanTap("UIChapterSelect/Play")
        && CanTap("SettingBtn")
        && !UIRoot.Instance.popMask.Node.Active;

    /// <summary>Fails unless the home page can be reached from here, and the client then agrees with the server.</summary>
    public void GoHome() => Trailed(FindTheWayHome);

    private void FindTheWayHome()
    {
        // The pause window leads out of any room, and so would hide one whose door never opens.
        if (IsInRoom && Chance(0.5))
            FinishTheRoom();
        Note("looks for the way home");
        var deadline = Time.Real + WayHomeSeconds;
        for (driver.StepSeconds(LookSeconds); !IsHome; driver.StepSeconds(LookSeconds))
        {
            Expect(Time.Real < deadline, "a way back to the lobby");
            LookAround();
            driver.TapAt(WayOut() is { } control ? Noted(CentreOf(control)) : Aim());
        }
        Expect(Time.Scale == 1, "the lobby's clock to run");
        if (ChecksAgreement)
            Agreement.Check(driver);
        tally.Add(Returns, "home");
    }

    private void FinishTheRoom()
    {
        Note("the bot finishes the room");
        var (run, stage) = (StageController.Current, StageInfo.Current.stage);
        bot.PlayUntil(() => !IsInRun || run.IsOver || StageInfo.Current.stage != stage);
    }

    /// <summary>Null leaves the next tap to chance, which gets past whatever has no such control.</summary>
    private Node? WayOut()
    {
        var (live, pause) = (LiveControls(), Node.FindFirst<UIPause>());
        Node?[] preferred =
        [
            pause?.ensureQuitBtn.Node,
            pause?.homeBtn.Node,
            IsInRun ? StageController.Current.kvUIManager.pauseBtn.Node : null,
            .. WaysOut.Select(name => live.Find(control => control.Name == name)),
        ];
        return Chance(0.9) ? preferred.OfType<Node>().FirstOrDefault(live.Contains) : null;
    }

    /// <summary>Heads for the mode that has been played least, if it is open. Or stays, to play with the lobby.</summary>
    private void SetOut()
    {
        if (Chance(0.3))
            return;
        var mode = Enum.GetValues<ChapterType>().Where(IsOpen).MinBy(mode => tally[Modes, $"{mode}"]);
        Note($"sets out for {mode}");
        foreach (var path in WayTo(mode))
        {
            if (!driver.TryWaitUntil(() => CanTap(path), seconds: 2))
                return;
            driver.StepSeconds(LookSeconds);
            if (FindAll(path).FindAll(CanTap) is [_, ..] found)
                driver.TapAt(Noted(CentreOf(found[random.Next(found.Count)])));
        }
        driver.StepSeconds(LookSeconds);
    }

    private static bool IsOpen(ChapterType mode) => CanTap(WayTo(mode)[0]);

    private static string[] WayTo(ChapterType mode) =>
        mode switch
        {
            ChapterType.Normal => ["UIChapterSelect/Play"],
            ChapterType.ChapterChallenge => ["ChallengeBtn", "UIChapterChallenge/Hard"],
            ChapterType.HeroPart =>
            [
                "DungeonBtn",
                "UISpecialChapterSelect/Hero",
                "UISpecialChapterSelect_HeroPart/Offer1",
                "UISpecialChapterSelect_HeroPart/Start",
            ],
            _ => ["DungeonBtn", $"UISpecialChapterSelect/{(SpecialChapterType)mode}"],
        };
}
