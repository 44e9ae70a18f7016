using Veldrin.Server;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>Wears, levels, downgrades, compounds and breaks down.</summary>
public sealed class EquipmentRounds(Driver driver) : GrowthRounds(driver)
{
    private const int Whetstone = 30002;
    private const int Sabre = 20001;
    private const int Hat = 20011;
    private const int Bell = 20051;

    private static int Attack => SystemControl.Get<HeroPropertySystem>().CurrentProperty.Atk;

    private static protoDef.EquipInfo Weapon => Player.EquipInfoDic.Values.Single(piece => piece.Type == Sabre);

    public static void Prepare(Account account)
    {
        account.Equipment.Clear();
        account.AddPiece(Sabre, EquipQualityType.Rare);
        for (var i = 0; i < 10; i++)
            account.AddPiece(Hat, level: i < 4 ? 4 : 1);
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
        Wear();
    }

    private static List<UIEquipItem> Cells(string window, int type) =>
        Driver.Find(window)!.GetAllInChildren<UIEquipItem>().FindAll(cell => cell.cacheEquipInfo?.Type == type);

    private static string Text(IEnumerable<ItemData> items) =>
        string.Join(' ', items.Select(item => (item.itemDefine.Id, item.count)).Order());

    private void Wear()
    {
        var bare = Attack;
        Driver.Tap(Cells("BagItems", Sabre)[0]);
        Do("EquipBtn");
        Driver.Expect(Player.WearEquipLst is [{ Type: Sabre }] && Attack > bare, "the worn sabre to add attack");
        Driver.Expect(Driver.WaitFor<UIEquipment>().Attack.Text.EndsWith($" {Attack}"), "the page to show it");
    }

    private void Level()
    {
        Hold(Gold, 5000);
        Hold(Whetstone, 0);
        Do("WornWeapon");
        ExpectRefused("Enhance");
        ExpectRefused("EnhanceAll");

        // Levels 2 and 3 take one whetstone each, level 4 takes two.
        Hold(Whetstone, 3);
        var price = Driver.WaitFor<UIEquipmentDetailWindow>().enhancePrice.Text;
        Do("Enhance");
        Driver.Expect(Weapon.Level == 2 && price == $"x{5000 - Held(Gold)}", "one level for the price shown");
        Do("EnhanceAll");
        Driver.Expect(Weapon.Level == 3 && Held(Whetstone) == 1, "as many levels as can be paid");
        Hold(Whetstone, 500);
        Hold(Gold, 50_000);
        Do("Enhance");
        Driver.Expect(Driver.Find("WornWeapon/Upgrade") is not null, "the mark of a level that can be paid");
    }

    private void TakeOffAndDowngrade()
    {
        Do("TakeOff");
        Driver.Expect(
            Player.WearEquipLst is [] && Driver.Find("WornWeapon/Upgrade") is null,
            "an empty slot, unmarked"
        );

        Driver.Tap(Cells("BagItems", Sabre)[0]);
        Do("EnhanceAll");
        Driver.Expect(Weapon.Level == Weapon.QualityRow.MaxLevel);
        Driver.Expect(!Driver.WaitFor<UIEquipmentDetailWindow>().EnhanceBtn.Interactable);
        Do("Degrade");
        ExpectPaidAsPreviewed(
            Driver.WaitFor<UIEquipmentDegradation>().previewItemsRoot,
            "UIEquipmentDegradation/Confirm"
        );
        Driver.Expect(Weapon.Level == 1);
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
        var made = TakeRewards().FindAll(item => item.equipInfo is not null);
        Driver.Expect(made is [{ equipInfo: { Type: Hat, Quality: 1, Level: 1 } }], "the previewed hat");
        Driver.Expect(Player.BagEquipLst.Count(piece => piece is { Type: Hat, Quality: 1, Level: 1 }) == 1);

        // Seven common hats are left: two triples. The three that are picked meanwhile must not show as a third.
        Pick(3);
        Do("CompoundAll");
        Driver.Expect(TakeRewards().Count(item => item.equipInfo is not null) == 2, "two new hats");
        Do("CompoundAll");
        Driver.Expect(TakeRewards() is [{ equipInfo.Quality: 2 }], "the three fine hats to make a rare one");
        Driver.Expect(!IsLit("Equipment/EquipmentCompound"), "no badge for three mythic bells");
        ExpectRefused("CompoundAll", "UIEquipCompound/NoEquipmentCanBeSynthesized");

        void Pick(int count)
        {
            for (var i = 0; i < count; i++)
                Driver.Tap(
                    Cells("UIEquipCompound/Bag", Hat)
                        .Where(cell => cell is { toggle: false, cacheEquipInfo.Quality: 0 })
                        .MaxBy(cell => cell.cacheEquipInfo!.Level)!
                );
        }
    }

    private void BreakDown()
    {
        Do("UIEquipCompound/Close");
        Driver.Tap(Cells("BagItems", Hat)[0]);
        Hold(30003, 9);
        Do("EnhanceAll");
        Do("UIEquipmentDetailWindow/Close");
        Do("Forge");
        Do("Other");
        foreach (var cell in Cells("UIEquipBreakDown/Bag", Hat).Concat(Cells("UIEquipBreakDown/Bag", Bell)))
            Driver.Tap(cell);

        // Picks that the filter hides stay picked.
        Do("Filter");
        Do("Quality5");
        Driver.Expect(Driver.Find("UIEquipBreakDown/Empty") is not null, "no legendary piece to be listed");
        var preview = Driver.WaitFor<UIEquipBreakDown>().breakDownPreviewRoot;
        Driver.Expect(preview.previewItems.Count == 2, "gold and thread in the preview");
        ExpectPaidAsPreviewed(preview, "UIEquipBreakDown/BreakDown");
        Driver.Expect(
            Player.BagEquipLst.Select(piece => (int)piece.Type).Order().ToList() is [Sabre, Bell, Bell, Bell]
        );
        Do("UIEquipBreakDown/Close");
    }

    private void ExpectPaidAsPreviewed(RefundPreview preview, string button)
    {
        var (promised, before) = (Text(preview.previewItems), Driver.Account.Items);
        Do(button);
        var paid = Text(
            Driver
                .Account.Items.Select(item => ItemData.Of(item.Key, item.Value - before.GetValueOrDefault(item.Key)))
                .Where(item => item.count > 0)
        );
        Driver.Expect(promised != "" && paid == promised, $"the server to pay {promised}, not {paid}");
        Driver.Expect(Text(TakeRewards()) == promised, "the pop-ups to show the same");
    }
}
