/*
 * Builds a canvas with a scrolling list of buttons, taps two of them, then puts one broken widget
 * at a time on the same screen and demands a PlaytestFailure that names the fault. Run sets the
 * shared screen node first, since BuildList and ExpectFault hang their boxes on it. ExpectRefusal
 * hides each widget once it is refused, so the next check meets only its own fault.
 */
namespace Veldrin.Playtest;

/// <summary>Every other scenario trusts the driver, so this one shows it broken screens and sees that it objects.</summary>
public sealed class DriverScenario : Scenario
{
    private const int Rows = 30;

    private static readonly Vector2 RowSize = new(400, 100);

    private Node screen = null!;
    private int refusals;

    public override string Summary => "checks that the driver reaches controls and notices faults";

    public override string Run(Driver driver)
    {
        screen = new Node("Screen").Add<Canvas>().Node;
        var tapped = new List<int>();
        BuildList(tapped.Add);
        driver.Step();
        driver.CheckScreen("list");

        // Thirty rows of 100 stand in a list 600 high, so Row25 starts well out of view.
        driver.Tap("List/Row25");
        driver.Tap("Screen/Row2");
        Expect(tapped is [25, 2]);

        ExpectRefusal(
            Box("Cover", screen, Canvas.Size).Add(new Image { Color = Color.Black }),
            () => driver.Tap("Row2"),
            "hits Screen/Cover"
        );
        // 40 times 13 characters makes 520, far more than a box of 200 by 40 holds at full size.
        ExpectFault(driver, new Label { Text = string.Concat(Enumerable.Repeat("far too long ", 40)) }, "only at");
        ExpectFault(driver, new Label { Text = "Stage {0}" }, "raw text");
        ExpectFault(driver, new Label { Text = "Edge" }, "cut off", new Vector2(Canvas.Size.X, 40));
        ExpectFault(driver, new Label { Text = "Over" }, "overlaps", CentreOf(driver.WaitFor("Row2")));
        ExpectFault(driver, new Image(), "without a sprite");
        // Passes only if all six refused widgets are out of sight again.
        driver.CheckScreen("mended");
        return $"{driver.Taps} taps arrived, {refusals} faults noticed";
    }

    private static Node Box(string name, Node parent, Vector2 size) =>
        new(name, parent) { Transform = { Size = size } };

    private void BuildList(Action<int> tapped)
    {
        var list = Box("List", screen, RowSize with { Y = 600 });
        var content = Box("Content", list, RowSize);
        content.Transform.Pivot = content.Transform.AnchorMin = content.Transform.AnchorMax = new Vector2(0.5f, 1);
        content.Add(new ColumnLayout { FitHeight = true });
        list.Add(new ScrollView { Content = content });
        foreach (var index in Enumerable.Range(0, Rows))
        {
            var row = Box($"Row{index}", content, RowSize);
            row.Add(new Label { Text = $"Row {index} 第{index}行" });
            // Each turn of the loop has its own index, so every button reports its own row.
            row.Add<Button>().Clicked += () => tapped(index);
        }
    }

    private void ExpectFault(Driver driver, Widget widget, string fault, Vector2? at = null)
    {
        var node = Box("Broken", screen, new Vector2(200, 40));
        node.Transform.Position = at ?? new Vector2(200, 40);
        ExpectRefusal(node.Add(widget), () => driver.CheckScreen("broken"), fault);
    }

    private void ExpectRefusal(Component cause, Action attempt, string reason)
    {
        try
        {
            attempt();
        }
        catch (PlaytestFailure failure) when (failure.Message.Contains(reason))
        {
            refusals++;
            cause.Node.Active = false;
            return;
        }
        // Stands outside the try because its message contains the reason: inside, the filter would
        // catch it and count a refusal.
        throw new PlaytestFailure($"The driver did not object with '{reason}'.");
    }
}
