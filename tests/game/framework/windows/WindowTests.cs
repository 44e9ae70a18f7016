/*
 * Steps a game by hand to check how windows are shown, stacked, closed and loaded again, along
 * with the reward effect and the blocking of taps. Each test runs in FreshGame.Run, and most call
 * game.Windows, whose arguments give the kinds of UIFirst, UISecond and UIThird in that order.
 * Shows and closes only start an animation, so game.Step or game.FinishAnimations must follow
 * before an end state is checked. The outcome is read from window.Notes, the log of a window's
 * life, and from WindowStage.PopUps, which lists the pop-ups from back to front with the backdrop
 * as "Mask".
 */
using Framework;

namespace Veldrin.Tests;

/// <summary>Opening, stacking and closing windows.</summary>
public sealed class WindowTests
{
    [Fact]
    public void AWindowEntersAndClosesOnceOnRealTime() =>
        FreshGame.Run(static game =>
        {
            var windows = game.Windows("Normal");
            // Scaled time stands still from here, so the animations can end only if they run on
            // real time.
            Time.Scale = 0;
            var window = windows.ShowUIForms<UIFirst>("old")!;
            // Half the animation leaves the window still entering, which is when the mask is up
            // and a second show has to be absorbed.
            game.StepSeconds(WindowStage.Animation / 2);
            Assert.True(UIRoot.Instance.OpenMask.Active);
            // Showing an open window hands back the same instance with new data; it adds a second
            // "refresh" but no second "entered".
            Assert.Same(window, windows.ShowUIForms<UIFirst>("new"));
            game.FinishAnimations();
            Assert.Equal(
                ("new", Canvas.Size, false),
                (window.data, window.Transform.Size, UIRoot.Instance.OpenMask.Active)
            );

            window.CloseUIBase();
            // The repeated close arrives during the exit animation and must not start another
            // exit.
            window.CloseUIBase();
            // The node stays active until the exit has run, so isClosing is the only sign of the
            // close so far.
            Assert.True(window is { isClosing: true, Node.Active: true });
            game.FinishAnimations();
            windows.CloseUIForms<UIFirst>();
            game.FinishAnimations();
            // Two shows gave two refreshes, while three close requests, one of them after the exit
            // had ended, gave a single "closed".
            Assert.Equal(["refresh", "refresh", "entered", "closed"], window.Notes);
            Assert.False(window.Node.Active);
        });

    [Fact]
    public void QueuedPopUpsTakeTurnsAndAWaitingOneCanBeCalledOff() =>
        FreshGame.Run(static game =>
        {
            var windows = game.Windows("Queued", "Queued", "Queued");
            windows.ShowUIForms<UIFirst>();
            var second = windows.ShowUIForms<UISecond>()!;
            windows.ShowUIForms<UIThird>();
            // UISecond is still waiting behind UIFirst, so this takes it out of the queue instead
            // of playing an exit.
            second.CloseUIBase();
            game.FinishAnimations();
            // The count covers the pop-up on screen and the waiting one: UIFirst and UIThird.
            Assert.Equal(("Mask UIFirst", 2), (WindowStage.PopUps, windows.GetPopUpCount()));

            windows.CloseUIForms<UIFirst>();
            // No frame has passed since the close: UIThird enters at once, while UIFirst is still
            // leaving behind the backdrop.
            Assert.Equal("UIFirst Mask UIThird", WindowStage.PopUps);
            windows.CloseUIForms<UIThird>();
            game.FinishAnimations();
            Assert.Equal("", WindowStage.PopUps);
            // ShowUIForms returned an instance for the queued window, yet it was never refreshed,
            // entered or closed.
            Assert.Empty(second.Notes);
        });

    [Fact]
    public void TheBackdropFollowsTheTopPopUp() =>
        FreshGame.Run(static game =>
        {
            // A "PopUp" opens above whatever is there, where a second "Queued" window would wait
            // its turn.
            var windows = game.Windows("Queued", "PopUp", "PopUp");
            windows.ShowUIForms<UIFirst>();
            windows.ShowUIForms<UISecond>();
            windows.ShowUIForms<UIThird>();
            Assert.Equal("UIFirst UISecond Mask UIThird", WindowStage.PopUps);
            // Each close moves the backdrop down to sit directly behind the pop-up that is now on
            // top.
            foreach (var (name, left) in new[] { ("UIThird", "UIFirst Mask UISecond"), ("UISecond", "Mask UIFirst") })
            {
                windows.CloseUIForms(name);
                game.FinishAnimations();
                Assert.Equal(left, WindowStage.PopUps);
            }

            // UIFirst is still open, so closing everything has two windows to deal with.
            windows.ShowUIForms<UISecond>();
            windows.CloseAllUIToPopShow();
            game.FinishAnimations();
            Assert.Equal("", WindowStage.PopUps);
        });

    [Fact]
    public void AWindowReopenedDuringItsExitStaysOpen() =>
        FreshGame.Run(static game =>
        {
            var windows = game.Windows("PopUp");
            var window = windows.ShowUIForms<UIFirst>()!;
            game.FinishAnimations();
            window.CloseUIBase();
            // Five frames are too few for the exit to end, so the next show catches the window
            // halfway out.
            game.Step(5);
            windows.ShowUIForms<UIFirst>();
            game.FinishAnimations();
            // The full scale shows that nothing of the interrupted exit is left on the window.
            Assert.Equal(("Mask UIFirst", Vector2.One), (WindowStage.PopUps, window.Transform.LocalScale));
            Assert.DoesNotContain("closed", window.Notes);
        });

    [Fact]
    public void AWindowOnALayerThatIsOffStillEntersAndCloses() =>
        FreshGame.Run(static game =>
        {
            var windows = game.Windows("Normal");
            UIRoot.Instance.HideCanvasInDungeon(true);
            var window = windows.ShowUIForms<UIFirst>()!;
            // The animations have to end although their layer is off; otherwise OpenMask would
            // stay up and "entered" would be missing.
            game.FinishAnimations();
            Assert.False(UIRoot.Instance.OpenMask.Active);
            window.CloseUIBase();
            game.FinishAnimations();
            // The layer is back on before the last check, so the window has to be inactive by its
            // own doing.
            UIRoot.Instance.HideCanvasInDungeon(false);
            Assert.Equal(["refresh", "entered", "closed"], window.Notes);
            Assert.False(window.Node.Active);
        });

    [Fact]
    public void PagesReplaceEachOtherAndTheMenuStays() =>
        FreshGame.Run(static game =>
        {
            var windows = game.Windows("Page", "Page", "Menu");
            var menu = windows.ShowUIForms<UIThird>()!;
            var first = windows.ShowUIForms<UIFirst>()!;
            var second = windows.ShowUIForms<UISecond>()!;
            // No frame was stepped, so a page closes the one before it immediately, without an
            // exit animation.
            Assert.True(first is { closed: true, Node.Active: false } && second.Node.Active);

            menu.CloseUIBase();
            game.FinishAnimations();
            Assert.True(menu.Node.Active);
            // Closing the menu is refused with one logged error ("unknown UI type"). RemoveAll
            // counts the message and takes it out of the list.
            Assert.Equal(1, game.Errors.RemoveAll(error => error.Contains("未知的UI类型")));
        });

    [Fact]
    public void ADestroyedWindowIsLoadedAgainAndAnUnknownOneIsReported() =>
        FreshGame.Run(static game =>
        {
            var windows = game.Windows("Normal");
            var window = windows.ShowUIForms<UIFirst>()!;
            game.FinishAnimations();
            window.DestroySelf();
            // Gives the destruction a frame to take effect before the window is asked for again.
            game.Step();
            var again = windows.ShowUIForms<UIFirst>()!;
            game.FinishAnimations();
            // A single "refresh" proves a new instance, since the destroyed one had already logged
            // its own.
            Assert.Equal(["refresh", "entered"], again.Notes);

            Assert.Null(windows.ShowUIForms("UINowhere"));
            // One failed show logs three errors that carry the name; a change to the loading path
            // may alter this count.
            Assert.Equal(3, game.Errors.RemoveAll(error => error.Contains("UINowhere")));
        });

    [Fact]
    public void StartUpSurvivesWithoutTheWindowTable() =>
        FreshGame.Run(static game =>
        {
            // The catalogue is never opened, so only the built-in canvas can be loaded.
            UIManager.Instance.Init();
            Assert.Empty(UIManager.Instance.UIPathDic);
            Assert.Contains(game.Errors, error => error.Contains("UIConfig.json加载有误"));
            game.Errors.Clear();
        });

    [Fact]
    public void RewardsFlyToTheirCountersWhileTheGameIsPaused() =>
        FreshGame.Run(static game =>
        {
            game.OpenCatalogue();
            ConfigHelper.Init();
            UIManager.Instance.Init();
            var effects = FXManager.Instance;
            var counter = new Node("Counter") { Transform = { Position = new(400, 1200) } };
            // The effect is given the icon, but it is the icon's parent, the counter, whose scale
            // is expected to pulse.
            effects.GoldPoint = new Node("Icon", counter).Transform;
            effects.DoFlyGold(Vector2.Zero); // Before there is an effect: only the sound.

            effects.Init();
            Time.Scale = 0;
            effects.ShowEffect(10001, new(360, 400));
            game.StepSeconds(0.5f);
            // After half a second the flying pictures still hang under the effect's node.
            Assert.InRange(effects.ResEfx!.Node.GetAllInChildren<Image>().Count, 9, 13);
            // Starts at the resting scale, so only growth can raise it; the loop samples the scale
            // before each step.
            var peak = 1f;
            for (var frame = 0; frame < 90; frame++, game.Step())
                peak = MathF.Max(peak, counter.Transform.LocalScale.X);
            Assert.True(peak > 1.05f);
            // The pulse must end at exactly the resting scale, or repeated rewards would leave the
            // counter distorted.
            Assert.Equal(Vector2.One, counter.Transform.LocalScale);
            Assert.Empty(effects.ResEfx.Node.GetAllInChildren<Image>());
        });

    [Fact]
    public void TheControlsOfAClosingWindowTakeNoTaps() =>
        FreshGame.Run(static game =>
        {
            var window = game.Windows("Normal").ShowUIForms<UIFirst>()!;
            game.FinishAnimations();
            var button = new Node("Button", window.Node).Add<MyButton>();
            var place = new Node("Place", window.Node).Add<CountingPlace>();
            var buttonTaps = 0;
            UIUtils.ButtonAddListener(button, () => buttonTaps++);

            TapBoth();
            window.CloseUIBase();
            TapBoth();
            // Each control counted the tap before the close and ignored the one during the exit.
            Assert.Equal((1, 1), (buttonTaps, place.Taps));

            void TapBoth()
            {
                // Calls the handlers directly, so what refuses the tap is the control itself and
                // not the search for what lies under a finger.
                button.OnPointerClick(null!);
                place.OnPointerClick(null!);
            }
        });

    [Fact]
    public void TheGuideReleasesOnlyTheButtonsThatItPaused() =>
        FreshGame.Run(static game =>
        {
            List<int> clicked = [];
            var buttons = Enumerable.Range(0, 3).Select(_ => new Node("Button").Add<MyButton>()).ToArray();
            foreach (var (index, button) in buttons.Index())
            {
                // The listener added next replaces this one, so -1 must never turn up in the list.
                UIUtils.ButtonAddListener(button, () => clicked.Add(-1));
                UIUtils.ButtonAddListener(button, () => clicked.Add(index));
            }
            // Buttons 1 and 2 are blocked before the guide starts, each in its own way, and must
            // still be blocked after it ends.
            buttons[1].PauseClick();
            buttons[2].SelectedClick();

            UIUtils.TutorialPauseAllButtonClick();
            ClickAll();
            Assert.Empty(clicked);
            UIUtils.TutorialAllowAllButtonClick();
            ClickAll();
            Assert.Equal([0], clicked);

            void ClickAll() => Array.ForEach(buttons, button => button.OnPointerClick(null!));
        });
}

/// <summary>A place of the skill hall that holds a skill and counts its taps.</summary>
public sealed class CountingPlace : UISkillIconForHall
{
    /// <summary>
    /// Gives the place a skill to hold, so that it is not an empty one.
    /// </summary>
    public CountingPlace() => skillID = 1;

    public int Taps { get; private set; }

    protected override void OnTapped() => Taps++;
}
