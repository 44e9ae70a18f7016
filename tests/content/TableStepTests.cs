/*
 * Runs TableStep over small YAML tables and checks the rows or the complaints that come out. The
 * first test reads the compiled bytes back through TableConfig; the refusals look at one faulty
 * row, or at the assets an enemy lacks. The last test puts unreadable bytes in place of the tables
 * and expects the game's start to fail.
 */
using Veldrin.Content;

namespace Veldrin.Tests;

/// <summary>Table files, from YAML to the rows that the game sees.</summary>
public sealed class TableStepTests : ContentTest
{
    [Fact]
    public void LoopsDefaultsAndShorthandUnfoldIntoRows()
    {
        Write("tables/Item.yaml", "- {Id: 7, LocalName: [Ink, 墨水, 墨汁]}\n- {Id: 8, LocalName: [Ink, 墨水, 墨汁]}");
        Write("tables/StageInfo/b.yaml", "Chapter: 9");
        Write(
            "tables/StageInfo/a.yaml",
            """
            for: {chapter last: [[1, 1], [2, 2]]}
            defaults: {Chapter: $chapter, StageExp: 1}
            rows:
              - for: {stage: 1..$last}
                Stage: $stage
                StageExp: 2 + 3 * ($stage + 1) ^ 2 - floor(7 / 2) % 2
                DropRewards: {7: $stage..10 * $chapter}
            """
        );
        Write("tables/MapTape.yaml", "{for: {n: 3}, LoacalName: Room $(($n + 1) * 2)}");
        Compile(new TableStep());
        var tables = TableConfig.Load(Resources.Load<byte[]>(ConstDefine.ConfigDefinePath)!);

        // Chapter 1 has stage 1, and chapter 2 has stages 1 and 2. For stage 2 the formula gives 2
        // + 3 * 9 - 3 % 2 = 28, so the power binds before the product and the remainder before the
        // minus. The row of b.yaml keeps a StageExp of 0, as the defaults of a.yaml do not reach
        // it.
        Assert.Equal(
            [(1, 1, 13), (2, 1, 13), (2, 2, 28), (9, 0, 0)],
            tables.StageInfo.Select(row => (row.Chapter, row.Stage, row.StageExp))
        );
        // This is stage 2 of chapter 2, so the range runs from 2 to 10 * 2 = 20.
        Assert.Equivalent(
            new RangeItem
            {
                ItemID = 7,
                Min = 2,
                Max = 20,
            },
            tables.StageInfo[2].DropRewards.Single()
        );
        // Items 7 and 8 have the same three texts and share one row; the room's number is (3 + 1)
        // * 2 = 8.
        Assert.Equal(["Ink", "Room 8"], tables.Localization.Select(text => text.English));
        var (item, text) = (tables.GetItemById(8)!, tables.Localization[0]);
        Assert.Equal((text.Module, text.Order), (item.LocalName.LocalFunc, item.LocalName.LocalOrder));
        Assert.Equal(("Ink", "墨水", "墨汁"), (item.Name, text.Chinese, text.ChineseTraditional));
    }

    [Theory]
    [InlineData("Item", "{Id: 2, Colour: red}", "unknown key 'Colour'")]
    [InlineData("Item", "{Id: 0}", "row Item/0 is also written at")]
    [InlineData("Item", "{Id: 2, ItemTypeID: Hat}", "'Hat' is not one of")]
    [InlineData("Item", "{Id: 2 * (3}", "is not a number or a formula")]
    [InlineData("Item", "{Id: 1 / 0}", "is not a number or a formula")]
    [InlineData("Item", "{Id: $level}", "no loop sets $level")]
    [InlineData("Item", "{Id: 2, LocalName: [Ink, 墨]}", "expected [English, simplified, traditional]")]
    [InlineData("Item", "{Id: 2, icon: items/ink}", "there is no asset 'Assets/AssetBundle/Sprite/items/ink.png'")]
    [InlineData("Shop", "{ShopIndex: 2, Price: {5: 1}}", "there is no row 'Item/5'")]
    [InlineData("Shop", "{ShopIndex: 2, Price: {5: -1}}", "-1 does not fit")]
    [InlineData("Shop", "{ShopIndex: 2, Price: [[5, 1, 1]]}", "too many values")]
    [InlineData("StageInfo", "{EnemyList: [{ID: 4}]}", "there is no row 'Enemy/4 or Boss/4'")]
    [InlineData("StageInfo", "{MapPath: cave}", "there is no asset 'level-cave'")]
    public void RefusesAMistakeWithItsLine(string table, string row, string message)
    {
        Write($"tables/{table}.yaml", $"- {{}}\n- {row}");
        string error = Assert.Single(TryCompile(new TableStep()));
        Assert.StartsWith($"{table}.yaml(2): ", error);
        Assert.Contains(message, error);
    }

    [Fact]
    public void AnEnemysAttackNeedsItsPatternAndItsBone()
    {
        Write("tables/Enemy.yaml", "- {EnemyID: 7, SpinePath: '', AttackAniCount: 1}");
        // Sorted, so that the test does not depend on the order in which the two mistakes are
        // reported.
        Assert.Equal(
            [
                "Enemy.yaml(1): there is no asset 'Assets/AssetBundle/Prefabs/Character/Attack/Attack_701.prefab'",
                "Enemy.yaml(1): there is no bone '/firepoint_0'",
            ],
            TryCompile(new TableStep()).Order()
        );
    }

    [Fact]
    public void TheGameDoesNotStartOnADamagedFile()
    {
        // Compile expects no complaints here, so the damage is first met when Init reads the file.
        Compile(new DamagedTableStep());
        OpenCatalogue();

        Assert.Contains("WrongMarker", Assert.Throws<InvalidDataException>(ConfigHelper.Init).Message);
        // The logged error may run over several lines, and the first is the one compared.
        Assert.EndsWith("combine file crack!", Assert.Single(Errors).Split('\n')[0]);
        Errors.Clear();
    }

    /// <summary>Writes a table file that cannot be read.</summary>
    private sealed class DamagedTableStep : ContentStep
    {
        public override void Run(ContentBuild build) =>
            build.Add<byte[]>(ConstDefine.ConfigDefinePath, "tables", [0, 0, 0, 0], new Location(""));
    }
}
