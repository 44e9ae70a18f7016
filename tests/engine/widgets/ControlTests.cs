/*
 * Builds controls on the test canvas, works them through the pointer and keyboard as a player
 * would, and checks their state and the events they raise. Handlers append to local lists, so a
 * missing, doubled or misordered event shows up as a different list.
 */
namespace Veldrin.Tests;

/// <summary>The controls under a finger.</summary>
public sealed class ControlTests : WidgetTest
{
    [Fact]
    public void AButtonThatIsOffSwallowsTheTapButObeysCode()
    {
        var clicks = new List<string>();
        // Larger and added first, this button lies behind the other and would record any tap that
        // leaked through.
        Box(Screen, 300, 300).Add<Button>().Clicked += () => clicks.Add("behind");
        var button = Box(Screen, 100, 100).Add(new Button { Interactable = false });
        button.Clicked += () => clicks.Add("front");

        Tap(button);
        Assert.Empty(clicks);
        button.Click();
        Assert.Equal(["front"], clicks);
    }

    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        var group = Screen.Add<ToggleGroup>();
        var first = Box(Screen, 90, 90)
            .Add(
                new Toggle
                {
                    IsOn = true,
                    Group = group,
                    Mark = Box(Screen, 0, 0),
                }
            );
        var second = Box(Screen, 90, 90, x: 100).Add(new Toggle { Group = group });
        var changes = new List<string>();
        first.Changed += on => changes.Add($"first {on}");
        second.Changed += on => changes.Add($"second {on}");

        second.IsOn = true;
        // The toggle is already on; the tap must neither switch it off nor raise Changed, or the
        // list below would have more entries.
        Tap(second);

        Assert.Equal(["first False", "second True"], changes);
        Assert.False(first.Mark!.Active);
    }

    [Fact]
    public void AnInputTakesTypingOnlyUntilATapElsewhere()
    {
        var input = Box(Screen, 200, 60)
            .Add(new TextInput { Label = Box(Screen, 200, 60).Add<Label>(), MaxLength = 4 });

        Tap(input);
        // The expected text agrees with a limit counted in UTF-16 units: a, 灯 and the two units of
        // 😀 make four, so b finds no room, and Backspace removes both halves of the emoji. The
        // line break is dropped.
        Keyboard.Type("a\n灯😀b");
        Keyboard.Backspace();
        Tap(Vector2.One);
        Keyboard.Type("c");

        Assert.Equal("a灯", input.Text);
    }

    [Fact]
    public void ADropdownOpensInFrontOfLaterSiblingsAndReportsTheChoice()
    {
        var node = Box(Screen, 200, 60);
        var panel = Box(node, 200, 120, y: -90).Add<ColumnLayout>().Node;
        var row = Box(panel, 200, 60).Add<Label>().Node.Add<Button>();
        var dropdown = node.Add(
            new Dropdown
            {
                Caption = node.Add<Label>(),
                Panel = panel,
                RowTemplate = row,
            }
        );
        // As a later sibling over the same place, this picture would cover the rows if the open
        // panel were not brought to the front.
        Box(Screen, 200, 120, y: -90).Add<Image>();
        dropdown.SetOptions(["one", "two"]);

        Tap(dropdown);
        // The panel's centre is 90 below the middle and its height 120, so its top is at -30; with
        // rows of 60 the second is centred at -120.
        Tap(Middle - new Vector2(0, 120));

        Assert.Equal((1, "two", false), (dropdown.Value, dropdown.Caption.Text, panel.Active));
    }

    /// <summary>
    /// The ring is 200 wide, so its radius is 100: a pull of 50 gives 0.5, 300 is held at 1, and 5
    /// is too small to count.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(50, 0.5f)]
    [InlineData(300, 1)]
    public void AJoystickComesToTheFingerAndGoesHome(float pull, float expected)
    {
        var area = Box(Screen, 600, 400);
        var ring = Box(area, 200, 200);
        var stick = area.Add(new Joystick { Background = ring, Handle = Box(ring, 50, 50) });

        Pull(Middle - new Vector2(200, 100), new Vector2(pull, 0));
        Assert.Equal(new Vector2(expected, 0), stick.Direction);
        LetGo();
        Assert.Equal((Vector2.Zero, Middle), (stick.Direction, ring.Transform.Position));
    }
}
