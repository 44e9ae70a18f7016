/*
 * Checks the rules by which record fields get their column numbers, in the two places that apply
 * them. RecordLayout.Of works on loaded types, so those tests pass it game rows or the small
 * nested records declared here, and a bad record makes it throw. RecordReaderGenerator works on
 * source text, so the last test compiles a tiny program in memory and reads the generator's
 * diagnostics. A record either numbers its fields with Column, or lists them in ColumnOrder and
 * lets derived records insert more.
 */
extern alias generator;
using generator::Veldrin.Data.Generator;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Veldrin.Tests;

/// <summary>How a record's fields get the numbers under which the table file stores them, and what a mistake says.</summary>
public sealed class ColumnNumberingTests
{
    // The stage and foe rows add their own columns among those of their bases; these are the numbers they must keep.
    [Theory]
    [InlineData(typeof(StageInfoDefine), "InitPos", 3)]
    [InlineData(typeof(StageInfoDefine), "StageExp", 5)]
    [InlineData(typeof(StageInfoDefine), "DropEquips", 13)]
    [InlineData(typeof(StageInfoDefine), "MapBottomSprite", 17)]
    [InlineData(typeof(StageInfoDefine), "TraderPrice", 23)]
    [InlineData(typeof(StageChapterChallengeInfoDefine), "Progress", 2)]
    [InlineData(typeof(StageChapterChallengeInfoDefine), "MapBottomSprite", 15)]
    [InlineData(typeof(StageRandomPoolDefine), "HPRatioBaseOnPlayerAtk", 13)]
    [InlineData(typeof(StageRandomPoolDefine), "MapBottomSprite", 14)]
    [InlineData(typeof(StageGoldInfoDefine), "StageExp", 2)]
    [InlineData(typeof(StageDiamondInfoDefine), "DropRewards", 6)]
    [InlineData(typeof(StageHeroPartInfoDefine), "Difficulty", 0)]
    [InlineData(typeof(StageHeroPartInfoDefine), "MapBottomSprite", 10)]
    [InlineData(typeof(EnemyDefine), "DeadID", 9)]
    [InlineData(typeof(EnemyDefine), "CollideWithObstacle", 13)]
    [InlineData(typeof(BossDefine), "Stage", 1)]
    [InlineData(typeof(BossDefine), "StateStageCount", 12)]
    public void SharedColumnsKeepEachTablesNumbers(Type row, string column, int number)
    {
        var layout = RecordLayout.Of(row);
        Assert.Equal(number, layout.Named(column)!.Number);
        // The numbers must run from 0 without gap or repeat, in the very order in which Fields
        // lists them.
        Assert.Equal(Enumerable.Range(0, layout.Fields.Count), layout.Fields.Select(field => field.Number));
    }

    [ColumnOrder(nameof(A), nameof(B))]
    public abstract class Ordered
    {
        public int A;
        public int B;
    }

    /// <summary>
    /// D is declared before C but placed after it, so placing cannot simply follow declaration
    /// order. From A, B of the base, Z goes to the front, C after A and D after C, which moves B
    /// from number 1 to 4.
    /// </summary>
    public sealed class Extended : Ordered
    {
        [ColumnAfter(nameof(C))]
        public int D;

        [ColumnAfter(nameof(A))]
        public int C;

        [FirstColumn]
        public int Z;
    }

    [Fact]
    public void AddedColumnsPushTheLaterOnesBack() =>
        Assert.Equal(["Z", "A", "C", "D", "B"], RecordLayout.Of(typeof(Extended)).Fields.Select(field => field.Name));

    public sealed class Unnumbered
    {
        [Column(0)]
        public int Id;
        public int Added;
    }

    [ColumnOrder(nameof(Id))]
    public sealed class LeftOut
    {
        public int Id;
        public int Added;
    }

    /// <summary>
    /// The base is ordered by ColumnOrder, so the message must suggest ColumnAfter here, where
    /// Unnumbered is told to use Column.
    /// </summary>
    public sealed class Unplaced : Ordered
    {
        public int Added;
    }

    public sealed class Shared
    {
        [Column(1)]
        public int Id;

        [Column(1)]
        public int Added;
    }

    public sealed class Astray : Ordered
    {
        [ColumnAfter("Missing")]
        public int Added;
    }

    /// <summary>
    /// The messages are matched in part only, which lets the Unplaced case stop at the open
    /// bracket.
    /// </summary>
    [Theory]
    [InlineData(typeof(Unnumbered), "Unnumbered.Added has no column number: give it [Column(n)]")]
    [InlineData(typeof(LeftOut), "LeftOut.Added has no place in [ColumnOrder] of LeftOut")]
    [InlineData(typeof(Unplaced), "Unplaced.Added has no column number: give it [ColumnAfter(")]
    [InlineData(typeof(Shared), "Shared.Added and Id are both column 1 of Shared")]
    [InlineData(typeof(Astray), "Astray.Added comes after Missing, which is no column")]
    public void AFieldWithoutItsOwnNumberNamesItself(Type record, string message) =>
        Assert.Contains(message, Assert.Throws<InvalidOperationException>(() => RecordLayout.Of(record)).Message);

    /// <summary>
    /// Stand-alone source for the compilation below: it declares the attributes itself, so nothing
    /// but the core library need be referenced. TableConfig holds a list of Row, which ties each
    /// case's Row to the tables.
    /// </summary>
    private const string Attributes = """
        namespace VeldrinConfig;
        public sealed class ColumnAttribute(int number) : System.Attribute;
        public sealed class ColumnOrderAttribute(params string[] fields) : System.Attribute;
        public sealed class ColumnAfterAttribute(string previous) : System.Attribute;
        public sealed class FirstColumnAttribute : System.Attribute;
        public sealed partial class TableConfig
        {
            [Column(0)] public System.Collections.Generic.List<Row> Rows = [];
        }
        """;

    // The same mistakes, as the build reports them: at the field, naming the record and the field.
    [Theory]
    [InlineData("public sealed class Row { [Column(0)] public int Id; public int Added; }", "VD0001", "Row.Added")]
    [InlineData(
        "[ColumnOrder(nameof(Id))] public sealed class Row { public int Id; public int Added; }",
        "VD0001",
        "Row.Added"
    )]
    [InlineData(
        "public sealed class Row { [Column(0)] public int Id; [Column(1)] public double Added; }",
        "VD0002",
        "Row.Added"
    )]
    public void TheBuildPointsAtTheField(string row, string id, string named)
    {
        var rows = CSharpSyntaxTree.ParseText("namespace VeldrinConfig;\n" + row, path: "Row.cs");
        var compilation = CSharpCompilation.Create(
            "Tables",
            [CSharpSyntaxTree.ParseText(Attributes), rows],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)]
        );
        // Drivers are immutable: RunGenerators returns a new one, and only that one holds the
        // results.
        var driver = CSharpGeneratorDriver.Create(new RecordReaderGenerator()).RunGenerators(compilation);

        var problem = Assert.Single(driver.GetRunResult().Diagnostics);
        Assert.Equal((id, DiagnosticSeverity.Error), (problem.Id, problem.Severity));
        Assert.Contains(named, problem.GetMessage(), StringComparison.Ordinal);
        var where = problem.Location.GetLineSpan();
        Assert.Equal(("Row.cs", 1), (where.Path, where.StartLinePosition.Line));
        // The reported span must cover exactly the field's name, not its whole declaration.
        Assert.Equal("Added", rows.GetText().ToString(problem.Location.SourceSpan));
    }
}
