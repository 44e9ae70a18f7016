/*
 * Wears, levels, merges and breaks down pieces, and checks what each step costs or pays back.
 * Every test starts with no equipment, because the constructor clears it, and makes its own pieces
 * with Add, which returns the uuid that the requests need. Quality, Level and RefundOf work out
 * the expected sums from the tables. They cover hats of Normal quality, so a test with refunds has
 * to keep to those.
 */
using protoDef;

namespace Veldrin.Tests;

/// <summary>Wearing and forging equipment.</summary>
public sealed class EquipmentTests : ServerTest
{
    private const uint Unknown = 9999;
    private const EquipQualityType Normal = EquipQualityType.Normal;
    private const EquipQualityType Mythic = EquipQualityType.Mythic;

    /// <summary>
    /// All hats share one slot. Two entries of this list therefore compete for it while still
    /// differing in type, which both the swap and the merge tests need.
    /// </summary>
    private static readonly List<EquipTypeDefine> Hats = Tables.EquipType.FindAll(row =>
        row.Location == EquipLocation.Hat
    );

    public EquipmentTests() => Edit(account => account.Equipment.Clear());

    [Fact]
    public void WearingSwapsTheSlotsOldPieceIntoTheBag()
    {
        var (first, second) = (Add(), Add(type: 1));
        var takeOff = new EquipTakeOff { Location = (uint)EquipLocation.Hat };
        Refused(ErrCode.EquipNotExist, takeOff, new EquipWearing { Uuid = Unknown });
        Ask<ResEquipWearing>(new EquipWearing { Uuid = first });
        var swapped = Ask<ResEquipWearing>(new EquipWearing { Uuid = second });
        Assert.Equal((second, first), (swapped.Equips.Single().Uuid, swapped.Bag.Single().Uuid));
        Assert.Equal(takeOff.Location, swapped.Bag[0].Location);

        // The three pieces match in type and quality, so being worn is all that can stop the
        // merge.
        Refused(ErrCode.ParamError, new EquipWearing { Uuid = second }, Compound(second, Add(type: 1), Add(type: 1)));
        Refused(ErrCode.EquipCanNotDecomposition, new EquipDecomposition { EquipsUuid = { second } });
        Assert.Empty(Ask<ResEquipTakeOff>(takeOff).Equips);
    }

    [Fact]
    public void LevelsCostTheRowTheyReachAndStopAtThePurseOrTheCap()
    {
        var uuid = Add();
        var (one, all) = (new EquipLevelUp { Uuid = uuid }, new EquipLevelUpToMax { Uuid = uuid });
        // Replaces the whole purse with exactly what leads from level 1 to level 4. After one step
        // the rest must reach 4 and leave too little for level 5.
        Edit(account =>
            account.Items = new(Sum(Level(4).TotalConsume).ToDictionary(item => item.Key, item => (ulong)item.Value))
        );
        Assert.Equal(2u, Ask<ResEquipLevelUp>(one).Equip.Level);
        Paid(Sum(Level(2).LevelUpConsume));
        Assert.Equal(4u, Ask<ResEquipLevelUpToMax>(all).Equip.Level);
        Refused(ErrCode.ItemNotEnough, one, all);

        MakeRich();
        Assert.Equal(Quality(Normal).MaxLevel, (int)Ask<ResEquipLevelUpToMax>(all).Equip.Level);
        Refused(ErrCode.EquipMaxLevel, one, all);
    }

    [Fact]
    public void ThreeLikePiecesBecomeOneOfTheNextQualityAtLevel1()
    {
        var answer = Ask<ResEquipSynthesis>(Compound(Add(level: 3), Add(level: 3), Add()));
        var piece = Assert.Single(answer.Bag);
        Assert.Equal((Hats[0].Type, 1u, 1u), ((int)piece.Type, piece.Quality, piece.Level));
        // Only the two raised pieces pay back. The third is at level 1 and had nothing spent on
        // it.
        Gained(Sum([.. RefundOf(3), .. RefundOf(3)]), answer.Rewards);

        var all = Ask<ResEquipSynthesisAll>(CompoundAll(Compound(Add(), Add(), Add()), Compound(Add(), Add(), Add())));
        Assert.Equal(2, all.NewEquips.Count);
        // The new pieces go to the end of the bag, in the order of their groups.
        Assert.Equal([piece, .. all.NewEquips], all.Bag);
    }

    [Fact]
    public void ACompoundIsAllOrNothing()
    {
        var (a, b, c) = (Add(), Add(), Add());
        var sound = Compound(a, b, c);
        // A group needs exactly three different pieces, and no piece may serve in two groups. The
        // same a, b and c are used again further down, so a refusal must not use them up.
        Refused(
            ErrCode.ParamError,
            Compound(),
            Compound(a, b),
            Compound(a, a, b),
            Compound(a, b, c, Add()),
            CompoundAll(),
            CompoundAll(sound, sound)
        );
        Refused(ErrCode.EquipNotExist, Compound(a, b, Unknown));
        Refused(
            ErrCode.EquipSynthesisDifferent,
            Compound(a, b, Add(type: 1)),
            Compound(a, b, Add(EquipQualityType.Rare))
        );
        // The first group alone would succeed. The Mythic one has no higher quality to reach, and
        // it must stop both.
        Refused(ErrCode.EquipSynthesisMax, CompoundAll(sound, Compound(Add(Mythic), Add(Mythic), Add(Mythic))));
    }

    [Fact]
    public void BreakingDownAndDowngradingPayTheClientsPreview()
    {
        var (fresh, raised, kept) = (Add(), Add(level: 4), Add(level: 5));
        Refused(ErrCode.ParamError, new EquipDecomposition(), new EquipDecomposition { EquipsUuid = { fresh, fresh } });
        Refused(ErrCode.EquipCanNotDowngrade, new EquipDowngrade { EquipsUuid = { fresh } });

        var left = Ask<ResEquipDecomposition>(new EquipDecomposition { EquipsUuid = { fresh, raised } }).Bag;
        // The base items are paid once per piece, hence twice here; only the raised piece adds a
        // refund.
        var scrap = Quality(Normal).DecompositionBaseItem.Select(item => (item.ItemID, 2 * (long)item.ItemNumber));
        Gained(Sum([.. scrap, .. RefundOf(4)]));
        Assert.Equal(kept, left.Single().Uuid);

        var downgrade = Ask<ResEquipDowngrade>(new EquipDowngrade { EquipsUuid = { kept } });
        Gained(Sum(RefundOf(5)), downgrade.Rewards);
        Assert.Equal(1u, downgrade.Bag.Single().Level);
        // The first piece could be broken down by itself; the Mythic one has the whole request
        // refused.
        Refused(ErrCode.EquipCanNotDecomposition, new EquipDecomposition { EquipsUuid = { kept, Add(Mythic) } });
    }

    private static EquipSynthesis Compound(params uint[] uuids) => new() { EquipsUuid = { uuids } };

    private static EquipSynthesisAll CompoundAll(params EquipSynthesis[] groups) => new() { Synthesis = { groups } };

    private static EquipQualityDefine Quality(EquipQualityType quality) => Tables.GetEquipQualityByQuality(quality)!;

    private static EquipLocationLevelDefine Level(int level) =>
        Tables.EquipLocationLevel.First(row => row.Location == EquipLocation.Hat && row.Level == level);

    /// <summary>
    /// The fraction is cut off for each item of each piece, before anything is added up. At a ratio
    /// of 0.5, two pieces that took 25 each would return 12 + 12 = 24, not 25.
    /// </summary>
    private static IEnumerable<(int, long)> RefundOf(int level) =>
        Level(level)
            .TotalConsume.Select(item =>
                (item.ItemID, (long)(Quality(Normal).TotalConsumReturnRatio * item.ItemNumber))
            );

    /// <summary>
    /// Takes type as an index into Hats, not as a type id. The uuid is read back from the saved
    /// account, where the newest piece has the last one given out.
    /// </summary>
    private uint Add(EquipQualityType quality = Normal, int level = 1, int type = 0)
    {
        Edit(account => account.AddPiece(Hats[type].Type, quality, level));
        return Saved.LastPieceUuid;
    }
}
