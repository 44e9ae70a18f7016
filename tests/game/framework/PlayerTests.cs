/*
 * Covers the data the client keeps about the player: the saved progress record, hero attributes
 * and their modifiers, the awakening rule, large amounts and payments. The first three tests build
 * their objects directly, while the others run inside a fresh game because they touch global state
 * such as the language, the tables or the player's store. StartWithTables prepares the tables and
 * an empty player for the two tests that need them.
 */
using protoDef;

namespace Veldrin.Tests;

/// <summary>The client's record of the player.</summary>
public sealed class PlayerTests
{
    [Fact]
    public void TheProgressRecordSurvivesItsBytesAndRefusesDamagedOnes()
    {
        var progress = new StageSaveProgressData
        {
            skills = { 7, 3 },
            currentHealth = 90,
            exp = 12,
            adLeftLife = -1,
        };
        progress.totalPropertyModifier.Atk_Multiplier = 0.1f;
        var bytes = progress.ToBytes();

        // The length is 29 + 8 + 224 = 261; the two skills account for the 8, at four bytes each.
        Assert.Equal(29 + 4 * 2 + 8 * 28, bytes.Length);
        // The record opens with the byte 1, then the number of skills as a little-endian integer
        // (2), then the first skill (7).
        Assert.Equal([1, 2, 0, 0, 0, 7, 0, 0, 0], bytes[..9]);
        Assert.Equal(bytes, StageSaveProgressData.GenerateFromBytes(bytes)!.ToBytes());
        // In turn: nothing at all, one byte short, one byte too many, another leading byte, and a
        // skill count that reads as -1. Each must give null and not throw.
        byte[][] damaged =
        [
            [],
            bytes[..^1],
            [.. bytes, 0],
            [2, .. bytes[1..]],
            [1, 255, 255, 255, 255],
        ];
        Assert.All(damaged, block => Assert.Null(StageSaveProgressData.GenerateFromBytes(block)));
    }

    /// <summary>
    /// Halves go to the even neighbour: 3 * 1.5 = 4.5 gives 4, while 5 * 1.5 = 7.5 gives 8. The
    /// last row shows that the two rates multiply: 100 * 1.1 * 1.05 = 115.5 gives 116, where adding
    /// them would give 115.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5f, 0f, 4)]
    [InlineData(5, 0.5f, 0f, 8)]
    [InlineData(105, 0f, 0.1f, 116)]
    [InlineData(123, 0f, 0.5f, 184)]
    [InlineData(100, 0.05f, 0.1f, 116)]
    public void AttackRoundsHalvesToEvenAndMatchesItsPreview(int attack, float rate, float roleBase, int expected)
    {
        var hero = new HeroPropertySystem();
        hero.OnChangeHero(new HeroLevelDefine { Atk = attack });
        hero.AddPropertyModifier(new PropertyModifier { RoleBaseMultiplier = roleBase }, true, inCombatScene: false);
        // The preview is taken before the modifier is added and must equal the rounded gain. In
        // the last row attack goes from 110 to 116, so it promises 6.
        var promised = hero.PreviewAtkChange(rate);

        var (before, after) = hero.AddPropertyAndReturn(new PropertyModifier { Atk_Multiplier = rate });

        Assert.Equal((expected, promised), (after.Atk, after.Atk - before.Atk));
    }

    [Fact]
    public void ARunsModifiersLeaveNoResidue()
    {
        var hero = new HeroPropertySystem();
        var removedEarly = new PropertyModifier { AllDamageBonus = 0.1f };
        hero.AddPropertyAndReturn(removedEarly);
        hero.AddPropertyAndReturn(new PropertyModifier { AllDamageBonus = 0.2f });
        hero.RemovePropertyModifier(removedEarly, true);

        hero.ClearPropertyModifierInCombatScene();

        // The comparison is exact on purpose. Adding 0.1 and 0.2 as floats and subtracting them in
        // another order can leave a tiny remainder, which would carry over into the next run.
        Assert.Equal(0, hero.CurrentProperty.AllDamageBonus);
    }

    [Fact]
    public void AHeroIsDueToAwakenOnlyByItsOwnSchedule() =>
        FreshGame.Run(static game =>
        {
            StartWithTables(game);
            var (first, second) = (
                ConfigHelper.tableConfig.HeroCharacters[0].ID,
                ConfigHelper.tableConfig.HeroCharacters[1].ID
            );
            // One row, and the first of the table: only the first hero awakens, at level 10 and no awakening yet.
            ConfigHelper.tableConfig.HeroAwake.Clear();
            ConfigHelper.tableConfig.HeroAwake.Add(
                new HeroAwakeDefine
                {
                    HeroID = first,
                    AwakeLevel = 1,
                    RequireHeroLevel = 10,
                }
            );

            (int Hero, uint Level, uint Awake, bool Due)[] cases =
            [
                (first, 10, 0, true),
                (second, 10, 0, false),
                (first, 11, 0, false),
                (first, 10, 1, false),
            ];
            foreach (var (hero, level, awake, due) in cases)
            {
                var info = new HeroInfo(hero)
                {
                    serverRoleInfo = new RoleInfo { Level = level, AwakeLevel = awake },
                };
                // The inputs are repeated on both sides so that a failure shows which case it was.
                Assert.Equal((hero, level, awake, due), (hero, level, awake, info.isAwake));
            }
        });

    [Fact]
    public void BigNumbersShowAndConvertExactly() =>
        FreshGame.Run(static _ =>
        {
            Localization.SetLanguage((int)LanguageType.ChineseSimplified);
            (ulong, string)[] cases =
            [
                (5005, "5005"),
                (10009, "1万"),
                (11300, "1.13万"),
                (123456, "12.34万"),
                (99999999, "9999.99万"),
            ];
            foreach (var (count, text) in cases)
                Assert.Equal((count, text), (new TokenNum(count).ToCount(), new TokenNum(count).TokenCountText));

            Localization.SetLanguage((int)LanguageType.English);
            Assert.Equal("11134", new TokenNum(11134).TokenCountText);

            // Equal amounts cancel to unit 0, while a shortfall keeps its unit: 5W - 7W is -2 in
            // unit 1. One W is 10000, as the sum 10005 below shows.
            Assert.Equal((0, 0d), Parts(new TokenNum("5W") - "5W"));
            Assert.Equal((1, -2d), Parts(new TokenNum("5W") - "7W"));
            Assert.Equal(10005UL, (new TokenNum("1W") + 5).ToCount());
            Assert.Equal(28, new TokenNum("3YY").tokenUnit);
        });

    [Fact]
    public void APriceThatNamesAnItemTwiceIsPaidWholeOrNotAtAll() =>
        FreshGame.Run(static game =>
        {
            StartWithTables(game);
            var store = SystemControl.Get<PropertySystem>();
            var sixty = new RewardItem { ItemID = ConstDefine.Coin, ItemNumber = 60 };
            store.UpdatedGold(100);

            // Each 60 alone fits into 100, but together they make 120, so the price must be added
            // up before anything is taken. The 40 left at the end shows that the refused attempt
            // cost nothing.
            Assert.False(store.ConsumeItem([sixty, sixty]));
            Assert.True(store.ConsumeItem([sixty]));
            Assert.Equal(40UL, store.GetItem(ConstDefine.Coin));
        });

    // The tables, an empty player and the systems that keep what the player owns.
    private static void StartWithTables(FreshGame game)
    {
        game.OpenCatalogue();
        ConfigHelper.Init();
        // The empty player record is in place before SystemInit starts the systems that work with
        // it.
        NetWorkRespond.Instance.CachePlayerData = new PlayerData();
        SystemControl.SystemInit();
    }

    private static (int Unit, double Value) Parts(TokenNum amount) => (amount.tokenUnit, amount.tokenValue);
}
