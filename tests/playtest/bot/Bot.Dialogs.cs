using Framework;
using VeldrinConfig;

namespace Veldrin.Playtest;

// Every window that can open during a run, and the control in it that the bot presses.
public sealed partial class Bot
{
    /// <summary>Below this share of its health, the bot would rather be healed than gain a skill.</summary>
    private const float Wounded = 0.6f;

    /// <summary>Lantern Bombs and Circling Charms, the cards of the first chapter that harm foes on their own.</summary>
    private static readonly HashSet<int> FightOnTheirOwn = [30041, 30018];

    /// <summary>The foremost window that waits for the player.</summary>
    public static UIBase? OpenWindow() =>
        UIRoot.Instance.Node.GetAllInChildren<UIBase>().FindLast(window => !window.isClosing && WantsAnswer(window));

    private static bool IsResult(UIBase window) =>
        window is not UIGameOver_Reborn && window.GetType().Name.StartsWith(nameof(UIGameOver));

    private static bool WantsAnswer(UIBase window) =>
        IsResult(window)
        || window
            is UISkillCardSelect
                or UIGamblerInStage
                or UIMasterInStage
                or UITurntable
                or UITurntableForSkills
                or UIPause
                or UIGameOver_Reborn
                or UITutorial { IsHint: false }
                or UIChapterTutorialView
                or UIUnlockNewSkill;

    /// <summary>Presses one control, or none while the window is busy; it is asked again for as long as it stays.</summary>
    private void Answer(UIBase window)
    {
        driver.Step(Hand.Reading);
        if (window != OpenWindow())
            return;
        Witness?.Invoke(window.GetType().Name);
        if (Choices(window).FirstOrDefault(choice => CanTap(choice.Node)) is { } control)
            driver.TapAt(CentreOf(control.Node));
        else if (IsResult(window))
            driver.TapAt(Canvas.Screen.Centre);
    }

    /// <summary>In order of preference.</summary>
    private IEnumerable<Component> Choices(UIBase window) =>
        window switch
        {
            UISkillCardSelectMultiple { resolveSelectBtn: var confirm }
                when confirm.Node.Require<Button>().Interactable => [confirm],
            UITraderInStage trader when !Bargains => [trader.cardDoNothing],
            UIBlessInStage { cardDoNothing: { Node.Active: true } refuse } when !Bargains => [refuse],
            UITraderInStage trader => [.. Cards(trader), trader.cardDoNothing],
            UISkillCardSelect cards => Cards(cards),
            UIGamblerInStage gambler => gambler.cards,
            UIMasterInStage master => [master.cancelBtn],
            UITurntable wheel => [wheel.SkipBtn, wheel.LuckDrawBtn],
            UITurntableForSkills wheel => [wheel.stopBtn, wheel.playBtn],
            UIPause pause => [pause.resumeBtn],
            UIGameOver_Reborn offer => [offer.cancelBtn],
            UIGameOver_Gold result => [result.exitBtn],
            _ => window.Node.GetAllInChildren<Button>(),
        };

    private IEnumerable<Component> Cards(UISkillCardSelect window) =>
        window
            .Node.GetAllInChildren<UISkillCard>()
            .Where(card => !card.selected && !card.disabledMark.Active)
            .OrderBy(card => !Armed && FightOnTheirOwn.Contains(card.skillCardInfo.skillDefine.ResetID))
            .ThenByDescending(card => Appeal(card.skillCardInfo));

    // It does not read the cards: it collects series, as the window suggests.
    private static int Appeal(SkillCardInfo card) =>
        card.skillSeries != SkillSeries.None ? SkillCardManager.Instance.GetSeriesOwnedCount(card.skillSeries)
        : PlayerChar.Current.charProperty.hpRatio < Wounded ? int.MaxValue
        : int.MinValue;
}
