/*
 * Generates the authors' reference page and looks for expected table lines in two of its sections,
 * one for an attack pattern and one for a data table.
 */
using Veldrin.Content;

namespace Veldrin.Tests;

public sealed class ReferenceTests
{
    [Fact]
    public void TheAuthorsReferenceListsWhatAPatternAndATableTake()
    {
        var page = AuthorsReference.Write();
        var pattern = Section(page, "### Attack_Remote");
        Assert.Contains("| `reflectCount` | int |", pattern);
        Assert.Contains("| `Speed` | float | Of the bullets, in units a second of their clock. |", pattern);
        Assert.Contains("| `Path` | BulletPathType: None, Line, Curve,", pattern);
        Assert.Contains("| `Bullet` | BulletBase: `$Name` or a template | The template of its bullets.", pattern);

        var table = Section(page, "### StageGoldInfo");
        Assert.Contains("| 1 | `Stage` | int | The key: unique among the rows. |", table);
        Assert.Contains("| 5 | `Skills` | list of int | Names a row of Skill, or 0. |", table);
    }

    private static string Section(string page, string heading)
    {
        // The newline keeps a heading from matching a longer one that starts the same way. The
        // section then runs to the next heading of this level, or to the end of the page.
        int start = page.IndexOf(heading + "\n", StringComparison.Ordinal);
        Assert.True(start >= 0, heading);
        int end = page.IndexOf("\n### ", start + heading.Length, StringComparison.Ordinal);
        return page[start..(end < 0 ? page.Length : end)];
    }
}
