/*
 * Plays the equipment page by pointer, from an empty slot to a worn sabre. The steps share one
 * account and must keep their order: Level needs the sabre worn, TakeOffAndDowngrade returns it to
 * the bag at level 1, Compound uses up most of the hats from Prepare, and BreakDown destroys the
 * rest. Payments are checked by ExpectPaidAsPreviewed, which holds the preview, the server's
 * account and the pop-ups against each other.
 */
using Veldrin.Server;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>Wears, levels, downgrades, compounds and breaks down.</summary>
public sealed class EquipmentRounds(Driver driver) : GrowthRounds(driver)
{
    private const int Whetstone = 30002;
    private const int Thread = 30003;
    private const int Bell = 20051;

    private static int Attack => HeroStats.Atk;

    /// <summary>
    /// Looks the sabre up afresh at each use, worn or not, and throws unless the player owns
    /// exactly one.
    /// </summary>
    private static protoDef.EquipInfo Weapon => Player.EquipInfoDic.Values.Single(piece => piece.Type == EmberSabre);

    /// <summary>
    /// Ten hats feed the whole of Compound: three make a fine one, six make two more, and the three
    /// fine ones make a rare one. One common hat is left over.
    /// </summary>
    public static void Prepare(Account account)
    {
        account.Equipment.Clear();
        account.AddPiece(EmberSabre, EquipQualityType.Rare);
        for (var i = 0; i < 10; i++)
            account.AddPiece(StrawHat, level: i < 4 ? 4 : 1);
        for (var i = 0; i < 3; i++)
            account.AddPiece(Bell, EquipQualityType.Mythic);
    }

    public override void Play()
    {
        Do("EquipmentBtn");
        Driver.CheckScreen("heroes-nothing-worn");
        Wear();
        Level();
        TakeOffAndDowngrade();
        Compound();
        BreakDown();
        // The sabre goes back on at level 1, because the scenario later works out its expected
        // attack from the single worn piece.
        Wear();
    }

    private static List<UIEquipItem> Cells(string window, int type) =>
        Find(window)!.GetAllInChildren<UIEquipItem>().FindAll(cell => cell.cacheEquipInfo?.Type == type);

    /// <summary>
    /// Sorts by id and count, so two lists of the same items give the same text whatever their
    /// order.
    /// </summary>
    private static string Text(IEnumerable<ItemData> items) =>
        string.Join(' ', items.Select(item => (item.itemDefine.Id, item.count)).Order());

    private void Wear()
    {
        var bare = Attack;
        Driver.Tap(Cells("BagItems", EmberSabre)[0]);
        Do("EquipBtn");
        Expect(Player.WearEquipLst is [{ Type: EmberSabre }] && Attack > bare, "the worn sabre to add attack");
        // The space before the number matters: an attack of 20 must not be found at the end of
        // 120.
        Expect(Driver.WaitFor<UIEquipment>().Attack.Text.EndsWith($" {Attack}"), "the page to show it");
    }

    private void Level()
    {
        // Gold is plentiful here, so the two refusals can only come from the missing whetstones.
        Hold(Gold, 5000);
        Hold(Whetstone, 0);
        Do("WornWeapon");
        ExpectRefused("Enhance");
        ExpectRefused("EnhanceAll");

        // Levels 2 and 3 take one whetstone each, level 4 takes two.
        Hold(Whetstone, 3);
        // Read before the tap, to be compared with the gold that the level really takes from the
        // 5000.
        var price = Driver.WaitFor<UIEquipmentDetailWindow>().enhancePrice.Text;
        Do("Enhance");
        Expect(Weapon.Level == 2 && price == $"x{5000 - Held(Gold)}", "one level for the price shown");
        // Two whetstones are left: level 3 takes one, and the last cannot pay the two for level 4,
        // so it stops there.
        Do("EnhanceAll");
        Expect(Weapon.Level == 3 && Held(Whetstone) == 1, "as many levels as can be paid");
        Hold(Whetstone, 500);
        Hold(Gold, 50_000);
        Do("Enhance");
        Expect(Find("WornWeapon/Upgrade") is not null, "the mark of a level that can be paid");
    }

    private void TakeOffAndDowngrade()
    {
        Do("TakeOff");
        Expect(Player.WearEquipLst is [] && Find("WornWeapon/Upgrade") is null, "an empty slot, unmarked");

        Driver.Tap(Cells("BagItems", EmberSabre)[0]);
        // Spends what is left of the 500 whetstones and the gold from Level, which must be enough
        // to reach the highest level.
        Do("EnhanceAll");
        Expect(Weapon.Level == Weapon.QualityRow.MaxLevel);
        Expect(!Driver.WaitFor<UIEquipmentDetailWindow>().EnhanceBtn.Interactable);
        Do("Degrade");
        ExpectPaidAsPreviewed(
            Driver.WaitFor<UIEquipmentDegradation>().previewItemsRoot,
            "UIEquipmentDegradation/Confirm"
        );
        Expect(Weapon.Level == 1);
    }

    private void Compound()
    {
        Do("Forge");
        Do("Material1");
        Driver.Tap(Cells("UIEquipCompound/Bag", Bell)[0]);
        Pick(2);
        ExpectRefused("UIEquipCompound/Compound", "EquipCompoundNotEnough");
        Do("Material1");
        Pick(2);
        Do("UIEquipCompound/Compound");
        // Rewards that are not equipment are left out, so only the new piece is judged. The picked
        // hats were those of the highest level, yet the product must be at level 1.
        var made = TakeRewards().FindAll(item => item.equipInfo is not null);
        Expect(made is [{ equipInfo: { Type: StrawHat, Quality: 1, Level: 1 } }], "the previewed hat");
        Expect(Player.BagEquipLst.Count(piece => piece is { Type: StrawHat, Quality: 1, Level: 1 }) == 1);

        // Seven common hats are left: two triples. The three that are picked meanwhile must not show as a third.
        Pick(3);
        Do("CompoundAll");
        Expect(TakeRewards().Count(item => item.equipInfo is not null) == 2, "two new hats");
        Do("CompoundAll");
        Expect(TakeRewards() is [{ equipInfo.Quality: 2 }], "the three fine hats to make a rare one");
        Expect(!IsLit("Equipment/EquipmentCompound"), "no badge for three mythic bells");
        // One common hat, one rare hat and three mythic bells remain, and none of them can be
        // compounded.
        ExpectRefused("CompoundAll", "UIEquipCompound/NoEquipmentCanBeSynthesized");

        // Searches the cells again for each tap, since a picked one is toggled and drops out. That
        // way the taps fall on different hats, the highest level first.
        void Pick(int count)
        {
            for (var i = 0; i < count; i++)
                Driver.Tap(
                    Cells("UIEquipCompound/Bag", StrawHat)
                        .Where(cell => cell is { toggle: false, cacheEquipInfo.Quality: 0 })
                        .MaxBy(cell => cell.cacheEquipInfo!.Level)!
                );
        }
    }

    private void BreakDown()
    {
        Do("UIEquipCompound/Close");
        Driver.Tap(Cells("BagItems", StrawHat)[0]);
        Hold(Thread, 9);
        Do("EnhanceAll");
        Do("UIEquipmentDetailWindow/Close");
        Do("Forge");
        Do("Other");
        // Both lists are gathered before the first tap. Bells listed here are tapped too, yet all
        // three must still be in the bag at the end.
        foreach (var cell in Cells("UIEquipBreakDown/Bag", StrawHat).Concat(Cells("UIEquipBreakDown/Bag", Bell)))
            Driver.Tap(cell);

        // Picks that the filter hides stay picked.
        Do("Filter");
        Do("Quality5");
        Expect(Find("UIEquipBreakDown/Empty") is not null, "no legendary piece to be listed");
        var preview = Driver.WaitFor<UIEquipBreakDown>().breakDownPreviewRoot;
        Expect(preview.previewItems.Count == 2, "gold and thread in the preview");
        ExpectPaidAsPreviewed(preview, "UIEquipBreakDown/BreakDown");
        Expect(Player.BagEquipLst.Select(piece => (int)piece.Type).Order().ToList() is [EmberSabre, Bell, Bell, Bell]);
        Do("UIEquipBreakDown/Close");
    }

    /// <summary>
    /// The promise and the old counts are read before the tap, as the payment is the difference
    /// between the counts. An empty promise fails, so a preview and a payment that are both empty
    /// cannot pass as equal.
    /// </summary>
    private void ExpectPaidAsPreviewed(RefundPreview preview, string button)
    {
        var (promised, before) = (Text(preview.previewItems), Driver.Account.Items);
        Do(button);
        var paid = Text(
            Driver
                .Account.Items.Select(item => ItemData.Of(item.Key, item.Value - before.GetValueOrDefault(item.Key)))
                .Where(item => item.count > 0)
        );
        Expect(promised != "" && paid == promised, $"the server to pay {promised}, not {paid}");
        Expect(Text(TakeRewards()) == promised, "the pop-ups to show the same");
    }
}
