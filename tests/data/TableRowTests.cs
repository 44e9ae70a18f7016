/*
 * Loads the game's real table file once and checks relations between rows that types cannot
 * express. The tests only read the shared tables, so their order does not matter. Several rely on
 * row order as well as content: the last row of a table or group is taken as its highest or final
 * one, so moving rows can break a test as surely as changing them.
 */
namespace Veldrin.Tests;

/// <summary>What the screens and the server assume of the game's own rows, beyond what the compiler checks.</summary>
public sealed class TableRowTests
{
    private static readonly TableConfig Tables = TableConfig.Load(
        Resources.Load<byte[]>(ConstDefine.ConfigDefinePath)!
    );

    [Fact]
    public void ChaptersHaveTheirStagesAndEndInAClosedOne()
    {
        // The closing chapter must have Open at 0 and needs an offline row, but is left out of the
        // stage check below.
        Assert.Equal(0, Tables.ChapterInfo[^1].Open);
        Assert.All(Tables.ChapterInfo, chapter => Assert.NotNull(Tables.GetOfflineByChapter(chapter.Chapter)));
        foreach (var chapter in Tables.ChapterInfo.SkipLast(1))
        {
            Assert.Equal(
                Enumerable.Range(1, chapter.MaxStageIndex),
                Tables.StageInfo.Where(stage => stage.Chapter == chapter.Chapter).Select(stage => stage.Stage)
            );
        }
    }

    [Fact]
    public void EquipmentTotalsAreTheSumOfTheLevelsPaid()
    {
        foreach (var slot in Enum.GetValues<EquipLocation>())
        {
            // Each slot needs one row per level, in rising order from 1 to the limit of the last
            // quality.
            var levels = Tables.EquipLocationLevel.FindAll(row => row.Location == slot);
            Assert.Equal(Enumerable.Range(1, Tables.EquipQuality[^1].MaxLevel), levels.Select(row => row.Level));
            Dictionary<int, ulong> paid = [];
            foreach (var level in levels)
            {
                // Totals include the level's own cost: if levels 1 and 2 cost 10 and 20 of an
                // item, their totals are 10 and 30.
                foreach (var cost in level.LevelUpConsume)
                    paid[cost.ItemID] = paid.GetValueOrDefault(cost.ItemID) + cost.ItemNumber;
                Assert.Equal(paid, level.TotalConsume.ToDictionary(cost => cost.ItemID, cost => cost.ItemNumber));
            }
        }
    }

    [Fact]
    public void AwakeningsLeadEveryHeroToItsLastLevel()
    {
        foreach (var hero in Tables.HeroCharacters)
        {
            // Each step must require exactly the level at which the one before it stopped. A hero
            // with no steps at all fails at the last index.
            var steps = Tables.HeroAwake.FindAll(step => step.HeroID == hero.ID);
            Assert.Equal(
                steps.SkipLast(1).Select(step => step.MaxLevel),
                steps.Skip(1).Select(step => step.RequireHeroLevel)
            );
            Assert.Equal(hero.MaxLevel, steps[^1].MaxLevel);
            Assert.Equal(hero.MaxLevel, Tables.HeroLevel.Count(level => level.ID == hero.ID));
        }
    }

    [Fact]
    public void EverySkillHasAValueForEachOfItsImpacts()
    {
        foreach (var skill in Tables.Skill)
        {
            var first = Assert.Single(Tables.SkillLevel, level => level.SkillID == skill.SkillID && level.Level == 1);
            Assert.True(first.EffectValue.Count >= skill.ImpactType.Count, $"Values of skill {skill.SkillID}");
            Assert.True(skill.AddAttributeType.Count >= skill.ImpactType.Count, $"Kinds of skill {skill.SkillID}");
        }
    }

    [Fact]
    public void EachDaysFiveChestsCanBeReached()
    {
        foreach (var tasks in Tables.TaskConfig.GroupBy(task => task.Day))
        {
            var chests = Tables.TaskRewards.FindAll(chest => chest.Day == tasks.Key);
            Assert.Equal(5, chests.Count);
            // The last chest may ask for no more activity than all the day's tasks give together.
            Assert.InRange(chests[^1].Activity, 1, tasks.Sum(task => task.Activity));
        }
    }
}
