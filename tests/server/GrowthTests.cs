/*
 * Walks heroes, talents and the skill hall from their first state to their last, following the
 * config tables row by row. Each test first collects the refusals of a poor or new account, then
 * calls MakeRich and checks every step against the cost in its row. Some finish with a restart or
 * a new login, to see that the result was stored and not only answered. The order of steps
 * matters, because each test works on one account from start to end.
 */
using protoDef;

namespace Veldrin.Tests;

/// <summary>Heroes, talents and the skill hall.</summary>
public sealed class GrowthTests : ServerTest
{
    /// <summary>
    /// Fetches a new copy each time, so a test may alter the answer without spoiling the next one.
    /// </summary>
    private ResGetSkills Hall => Ask<ResGetSkills>(new GetSkills());

    [Fact]
    public void AHeroIsUnlockedOnceForShardsBeforeItCanBeUsed()
    {
        var hero = Tables.HeroCharacters.First(row => row.ID != Saved.CurrentHero);
        var id = (uint)hero.ID;
        // A hero not yet owned can be neither chosen, raised nor awakened, and an unlock that
        // names no hero gets the same error.
        Refused(
            ErrCode.RoleNotExist,
            new SelectRole { Index = id },
            new UpgradeRole { Index = id },
            new AwakeRole { Index = id },
            new UnlockRole()
        );
        Refused(ErrCode.ItemNotEnough, new UnlockRole { Index = id });
        MakeRich();
        Assert.Equal(new RoleInfo { Index = id, Level = 1 }, Ask<ResUnlockRole>(new UnlockRole { Index = id }).Role);
        Paid(Sum((hero.Shard, hero.UnlockConsumePuzzle)));
        Refused(ErrCode.RoleExist, new UnlockRole { Index = id });
        Ask<ResSelectRole>(new SelectRole { Index = id });
        Assert.Equal(id, Restart().Role);
    }

    [Fact]
    public void LevelsAndAwakeningsTakeTurnsUpToTheLast()
    {
        var id = Saved.CurrentHero;
        var (levelUp, awaken) = (new UpgradeRole { Index = (uint)id }, new AwakeRole { Index = (uint)id });
        MakeRich();
        Refused(ErrCode.RoleLowLevel, awaken);
        var level = 1;
        // Each row is a stage with its own level limit. With limits of 10 and 20 the hero climbs
        // from 1 to 10, is refused, awakens, and climbs on from 10 to 20. The level is kept
        // through an awakening, and the rows must stand in ascending order.
        foreach (var step in Tables.HeroAwake.Where(row => row.HeroID == id))
        {
            // Stage 0 is where a hero begins, so there is nothing to buy.
            if (step.AwakeLevel > 0)
            {
                Assert.Equal(step.AwakeLevel, (int)Ask<ResAwakeRole>(awaken).AwakeLevel);
                Paid(Sum(step.Consume));
            }
            while (level < step.MaxLevel)
            {
                Assert.Equal(++level, (int)Ask<ResUpgradeRole>(levelUp).Level);
                // The level was raised in the line before, so the cost is read from the row of the
                // level reached, not of the one left.
                Paid(Sum(Tables.HeroLevel.First(row => row.ID == id && row.Level == level).LevelUpConsume));
            }
            Refused(ErrCode.RoleMaxLevel, levelUp);
        }
        Refused(ErrCode.RoleAwakeLevelMax, awaken);
    }

    [Fact]
    public void TalentsAndEvolutionsAreLearnedInOrderOnceTheirChapterIsCleared()
    {
        Refused(ErrCode.TalentLocked, new TalentUpgrade(), new TalentEvolution());
        MakeRich();
        // Emptying the items keeps the progress that MakeRich gave, so the refusal changes from a
        // locked talent to missing goods.
        Edit(account => account.Items.Clear());
        Refused(ErrCode.ItemNotEnough, new TalentUpgrade(), new TalentEvolution());

        MakeRich();
        // The request names no talent: the server picks the next one, which must follow the order
        // of the ids.
        foreach (var talent in Tables.Talent.OrderBy(row => row.TalentID))
        {
            Assert.Equal(talent.TalentID, (int)Ask<ResTalentUpgrade>(new TalentUpgrade()).TalentId);
            Paid(Sum((ConstDefine.Coin, talent.Cost)));
        }
        foreach (var evolution in Tables.TalentEvolution.OrderBy(row => row.EvolutionID))
        {
            Assert.Equal(evolution.EvolutionID, (int)Ask<ResTalentEvolution>(new TalentEvolution()).EvolutionId);
            Paid(Sum(evolution.Cost));
        }
        Refused(ErrCode.TalentMaxLevel, new TalentUpgrade(), new TalentEvolution());
        Ask<ResTalentClear>(new TalentClear());
        Assert.Equal(new TalentInfo(), LogIn().Talents);
    }

    [Fact]
    public void TheHallAcceptsOnlyARearrangementThatKeepsGrades()
    {
        // Each refused edit starts from the stored hall, so exactly one rule is broken at a time:
        // grades exchanged, a skill used twice, a slot left empty, a skill level not yet reached.
        Refused(ErrCode.SkillGradeErr, Edited((a, _) => (a.White, a.Final) = (a.Final, a.White)));
        Refused(ErrCode.SkillRepeat, Edited((a, b) => a.White = b.White));
        Refused(ErrCode.SkillIncomplete, Edited((a, _) => a.Final = null), new SaveSkills());
        Refused(
            ErrCode.SkillLocked,
            Edited((a, _) => a.White.SkillId = Tables.GetSkillBySkillID(a.White.SkillId)!.NextLvlID)
        );

        // Black and BlackEx may trade places even between two series, unlike White and Final
        // above.
        var swap = Edited((a, b) => (a.Black, b.BlackEx) = (b.BlackEx, a.Black));
        Ask<ResSaveSkills>(swap);
        Assert.Equal(swap.Series, Restart().Skills.Skills);

        SaveSkills Edited(Action<protoDef.SkillSeries, protoDef.SkillSeries> edit)
        {
            var series = Hall.Skills;
            edit(series[0], series[1]);
            return new SaveSkills { Series = { series } };
        }
    }

    [Fact]
    public void ASkillClimbsItsLineAndAResetRefundsEveryStone()
    {
        var first = Hall.Skills[0].White.SkillId;
        Refused(ErrCode.SkillLevelMin, new SkillLevelReset { SkillId = first });
        Refused(ErrCode.ItemNotEnough, new SkillLevelUp { SkillId = first });
        MakeRich();

        var skill = Tables.GetSkillBySkillID(first)!;
        // Ends with skill on the last row of its line, the one without a next level, which the
        // refusal and the reset below rely on.
        for (; skill.NextLvlID != 0; skill = Tables.GetSkillBySkillID(skill.NextLvlID)!)
        {
            var raised = Ask<ResSkillLevelUp>(new SkillLevelUp { SkillId = skill.SkillID });
            Paid(Sum(skill.LevelUPConsume));
            Assert.Equal((skill.SkillID, skill.NextLvlID), (raised.Before, raised.After));
        }
        Refused(ErrCode.SkillLevelMax, new SkillLevelUp { SkillId = skill.SkillID });
        // Once raised, the skill is held under its new id, and the old id counts as locked.
        Refused(ErrCode.SkillLocked, new SkillLevelUp { SkillId = first });

        Assert.Equal(first, Ask<ResSkillLevelReset>(new SkillLevelReset { SkillId = skill.SkillID }).After);
        // The stones must be back at the full amount after every level was paid for, and the hall
        // must show the first id again.
        Assert.Equal((Plenty, first), (Saved.Items[ConstDefine.SkillStoneID], Hall.Skills[0].White.SkillId));
    }
}
