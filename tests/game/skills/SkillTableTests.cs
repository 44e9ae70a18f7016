/*
 * Compares the numbers quoted in each skill's description with the values the skill works with.
 * ValuesOf gathers those values from the loaded skill data, NumbersIn extracts the numbers from a
 * text, and the test requires the English ones to be among the values and both Chinese texts to
 * quote the same set.
 */
using System.Text.RegularExpressions;
using Veldrin.SkillSystem;

namespace Veldrin.Tests;

/// <summary>The skills' texts against their values.</summary>
public sealed partial class SkillTableTests
{
    [Fact]
    public void DescriptionsQuoteTheValuesThatApplyInEveryLanguage() =>
        FreshGame.Run(static game =>
        {
            game.OpenCatalogue();
            ConfigHelper.Init();
            SkillConfigController.Instance.Init();
            var tables = ConfigHelper.tableConfig;

            // By id, so that a failure names the skill.
            Assert.All(
                tables.Skill.Where(row => row.SkillType != SkillType.SubSkill).Select(row => row.SkillID),
                id =>
                {
                    var row = tables.Skill.Single(row => row.SkillID == id);
                    var key = (row.LocalSkillDes.LocalFunc, row.LocalSkillDes.LocalOrder);
                    var text = tables.Localization.First(entry => (entry.Module, entry.Order) == key);
                    var quoted = NumbersIn(text.English);
                    // Signs are dropped because a text quotes a reduction of -0.2 as 20%; rounding
                    // both sides to four places hides float noise.
                    var values = ValuesOf(id).Select(value => MathF.Round(Math.Abs(value), 4)).ToHashSet();
                    // Without this, a text with no numbers would pass the subset check.
                    Assert.NotEmpty(quoted);
                    // One way only: a skill may have values that its text does not mention.
                    Assert.Subset(values, quoted);
                    Assert.Equal(quoted, NumbersIn(text.Chinese));
                    Assert.Equal(quoted, NumbersIn(text.ChineseTraditional));
                }
            );
        });

    /// <summary>
    /// Percentages become fractions: "25%" gives 0.25 and "1.5" stays 1.5. As a set, it ignores
    /// order and repeats.
    /// </summary>
    private static HashSet<float> NumbersIn(string text) =>
        [
            .. Number()
                .Matches(text)
                .Select(match =>
                    MathF.Round(float.Parse(match.Groups[1].Value) / (match.Groups[2].Success ? 100 : 1), 4)
                ),
        ];

    // Changes to the cost and refill of power are quoted as shares of what a hero starts with.
    private static IEnumerable<float> ValuesOf(int skillID)
    {
        var skill = SkillConfigController.Instance.GetSkillDataById(skillID);
        var hero = ConfigHelper.tableConfig.HeroLevel[0];
        // With a starting cost of 10, a change of -2 becomes -0.2 and matches "20%". A value
        // without an impact type of its own gets the enum's default instead of an exception.
        var effects = skill.atkModPara.Select(
            (value, i) =>
                skill.impactType.ElementAtOrDefault(i) switch
                {
                    ImpactType.EnergyConsume => value / hero.PowerCostPerDistance,
                    ImpactType.EnergyRecover => value / hero.PowerRecoverSpeed,
                    _ => value,
                }
        );
        // Follows the chain of linked skills until an id of 0; a loop in the table would never
        // end.
        var linked = skill.linkedSkillID == 0 ? [] : ValuesOf(skill.linkedSkillID);
        return [.. effects, skill.intArg0, skill.floatArg0, skill.durationTime, skill.attackInterval, .. linked];
    }

    [GeneratedRegex(@"(\d+(?:\.\d+)?)(%)?")]
    private static partial Regex Number();
}
