/*
 * Walks the menu by pointer and turns what the account owns into talents, better equipment, hero
 * levels and skills. Spend drives it, starting from the home page: the equipment page it opens is
 * handed to Forge, Dress and TrainHeroes in turn, and each leaves it open for the next. What to
 * buy is read from the client's own state, while the buying itself is done by taps. Buy and
 * Enhance read price and purse before the tap and check them against the purse afterwards.
 */
using protoDef;
using VeldrinConfig;

namespace Veldrin.Playtest;

// Buys whatever can be paid for, in a fixed order, and stays with the first hero.
public sealed partial class Steward
{
    private static UIEquipmentController Wardrobe => UIEquipmentController.Instance;

    /// <summary>
    /// The level is left out, so a raised piece still gives way to a level 1 piece with a higher
    /// base value.
    /// </summary>
    private static float Worth(EquipInfo piece) => piece.TypeRow.BaseAttributeValue[(int)piece.Quality];

    private static EquipInfo? WornInPlaceOf(EquipInfo piece) =>
        Wardrobe.EquippedDictionary[(EquipLocation)piece.Location]?.equipInfo;

    private static IEnumerable<EquipInfo> Bag => Wardrobe.BagEquipListAsItemData.Select(entry => entry.equipInfo!);

    private void Spend()
    {
        if (!Menu.talentTreeBtnLockIcon.Active)
            LearnTalents();
        // Forging comes before dressing so that merged pieces can be worn, and dressing before
        // enhancing so that gold goes into pieces that stay on.
        var page = Open<UIEquipment>(Menu.EquipmentBtn);
        Forge(page);
        Dress(page);
        TrainHeroes(page);
        // The filter runs lazily, so each slot's mark is read only when its turn comes, after the
        // slots before it have spent their gold.
        foreach (
            var slot in page.equipSlots.OrderBy(slot => slot.equipLocation).Where(slot => slot.canUpgradeIcon.Active)
        )
            Enhance(slot);
        Press(Menu.GameStartBtn);
        if (Home.SkillHallBtn.IsRunning)
            RaiseSkills();
    }

    private void LearnTalents()
    {
        // The page opens at the last talent learned; an evolution may have been left behind, further down.
        while (IsLit("Talent"))
        {
            var road = Open<UITalent>(Menu.TalentTreeBtn);
            // A lit cell counts only once it can be tapped, so the scrolling goes on until it is
            // in view.
            UITalentCell? Lantern() =>
                road.Node.GetAllInChildren<UITalentCell>().Find(cell => cell.redDot.Active && CanTap(cell.Node));
            // Scrolling runs one way and fails at the end of the list, so a lit mark outside must
            // mean a lit cell further on.
            driver.ScrollUntil(road.talentTree.list, () => Lantern() is not null);
            while (Lantern() is { } lantern)
            {
                Press(lantern);
                var detail = road.uiTalentDetailWindow;
                Buy(
                    detail.unlockButton,
                    detail.costItemCount,
                    lantern.CellData!.price.ItemID,
                    spent => $"x {ConvertTokenTools.ConverToString((int)spent)}"
                );
            }
            Press(Menu.GameStartBtn);
        }
    }

    private void Forge(UIEquipment page)
    {
        if (Wardrobe.GetSynthesesEquipList().Count == 0)
            return;
        var forge = Open<UIEquipCompound>(page.EquipCompoundBtn);
        Press(forge.OnceEnhanceBtn);
        Press(forge.closeButton);
    }

    /// <summary>Wears the best of each kind, and takes back what the pieces that it lays aside have cost.</summary>
    private void Dress(UIEquipment page)
    {
        // Only a strictly higher worth replaces a worn piece, which is what ends the loop. With 10
        // worn and 12 and 15 in the bag, 15 goes on first, and neither 12 nor 10 beats it.
        while (
            Bag.Where(piece => WornInPlaceOf(piece) is not { } worn || Worth(piece) > Worth(worn)).MaxBy(Worth)
                is { } better
        )
            Press(Inspect(page, better).EquipBtn);
        // Runs after the dressing, so pieces just taken off are in the bag and are reset too.
        while (Bag.FirstOrDefault(piece => piece.Level > 1) is { } old)
            Press(Open<UIEquipmentDegradation>(Inspect(page, old).degradeBtn).degradeBtn);
    }

    private UIEquipmentDetailWindow Inspect(UIEquipment page, EquipInfo piece)
    {
        UIEquipItem? Cell() =>
            page.scrollView.Node.GetAllInChildren<UIEquipItem>().Find(cell => cell.cacheEquipInfo?.Uuid == piece.Uuid);
        driver.ScrollUntil(page.scrollView.Node.Require<ScrollView>(), () => Cell() is not null);
        return Open<UIEquipmentDetailWindow>(Cell()!);
    }

    private void Enhance(UIEquipmentSlot slot)
    {
        // The button raises the piece as far as the purse goes: the price shown is that of the first level.
        var detail = Open<UIEquipmentDetailWindow>(slot);
        // Read before the tap, which changes all three.
        var (level, shown, gold) = (Worn(slot).Level, detail.enhancePrice.Text, Purse.GetItem(ConstDefine.Coin));

        // The slot's mark can stay lit when the purse no longer holds the price, and the server refuses: the purse decides.
        if (Worn(slot).NextLevelPrice is not { } next || !Purse.CheckItem(next))
        {
            Press(detail.CloseBtn);
            return;
        }
        // A guide may take the tap first and pass it on.
        driver.Tap(detail.onceUpgradeBtn);
        driver.Step(2);
        Settle();
        var piece = Worn(slot);
        // One tap may gain several levels: from 3 to 6, Range(4, 3) takes the coin prices in the
        // rows of levels 4, 5 and 6.
        List<ulong> prices =
        [
            .. Enumerable
                .Range((int)level + 1, (int)(piece.Level - level))
                .Select(next => LevelRow(piece, next).LevelUpConsume.Single(part => part.ItemID == ConstDefine.Coin))
                .Select(part => part.ItemNumber),
        ];
        // If no level was gained the list is empty, and this fails as well.
        Expect(
            prices is [var first, ..] && shown == $"x{first}",
            $"a piece's next level to cost the \"{shown}\" shown, raised from level {level} to {piece.Level}"
        );
        var spent = gold - Purse.GetItem(ConstDefine.Coin);
        Expect(spent == prices.Aggregate(0UL, (sum, price) => sum + price), $"{prices.Count} levels to cost {spent}");
        Press(detail.CloseBtn);
    }

    private static EquipLocationLevelDefine LevelRow(EquipInfo piece, int level) =>
        Tables.EquipLocationLevel.Single(row => (uint)row.Location == piece.Location && row.Level == level);

    private static EquipInfo Worn(UIEquipmentSlot slot) => Wardrobe.EquippedDictionary[slot.equipLocation]!.equipInfo!;

    private void TrainHeroes(UIEquipment page)
    {
        var heroes = RoleController.Instance;
        var list = Open<UIRoleView>(page.switchRoleBtn);
        while (heroes.AllHeroInfos.Find(hero => hero.CanUnlock) is { } newcomer)
        {
            Show(newcomer);
            Press(list.unlockBtn);
        }
        // Unlocking may have left the list on a newcomer, and the training view is meant for the
        // selected hero.
        Show(heroes.CurSelectedHeroInfo!);
        var training = Open<UIRoleUpgradeView>(list.upgradeBtn);
        // Looked up anew on each pass, because a purchase can switch the hero between levelling
        // and awakening.
        while (heroes.CurSelectedHeroInfo is { CanRaise: true } hero)
        {
            var (button, price) = hero.isAwake
                ? (training.awakeBtn, training.awakeCostTxt)
                : (training.upgradeBtn, training.upgradeCostTxt);
            Buy(button, price, ConstDefine.Coin, spent => $"{spent}");
        }
        Press(training.closeBtn);
        Press(list.closeBtn);

        void Show(HeroInfo hero) => Press(list.Node.GetAllInChildren<RoleSlot>().Single(slot => slot.HeroInfo == hero));
    }

    /// <summary>Buys by pointer, and holds what the purse lost against the price that the screen showed.</summary>
    private void Buy(Component button, Label price, int item, Func<ulong, string> shown)
    {
        // With "500" on the label and a purse going from 1200 to 700, shown(500) must give the
        // same text. A tap that buys nothing gives shown(0) and fails.
        var (text, before) = (price.Text, Purse.GetItem(item));
        driver.Tap(button);
        driver.Step(2);
        Settle();
        var spent = before - Purse.GetItem(item);
        Expect(text == shown(spent), $"a price of \"{text}\" to cost {shown(spent)} of item {item}");
    }

    private void RaiseSkills()
    {
        var hall = Open<UISkillHallView>(Home.SkillHallBtn);
        Press(hall.skillUpgradeBtn);
        var board = hall.skillUpgradeRoot;
        // The purse is checked again as each icon's turn comes, and a skill rises by one level at
        // most per visit.
        foreach (var place in board.skillsIcon.Where(place => CanRaise(place.SkillDefine!)))
        {
            Press(place);
            Press(board.upgradeBtn);
        }
        Press(hall.closeBtn);

        static bool CanRaise(SkillDefine skill) => skill.NextLvlID != 0 && Purse.CheckItem(skill.LevelUPConsume);
    }
}
