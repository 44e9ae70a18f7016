using protoDef;
using VeldrinConfig;

namespace Veldrin.Playtest;

// Buys whatever can be paid for, in a fixed order, and stays with the first hero.
public sealed partial class Steward
{
    private static UIEquipmentController Wardrobe => UIEquipmentController.Instance;

    private static float Worth(EquipInfo piece) => piece.TypeRow.BaseAttributeValue[(int)piece.Quality];

    private static EquipInfo? WornInPlaceOf(EquipInfo piece) =>
        Wardrobe.EquippedDictionary[(EquipLocation)piece.Location]?.equipInfo;

    private static IEnumerable<EquipInfo> Bag => Wardrobe.BagEquipListAsItemData.Select(entry => entry.equipInfo!);

    private void Spend()
    {
        if (!Menu.talentTreeBtnLockIcon.Active)
            LearnTalents();
        var page = Open<UIEquipment>(Menu.EquipmentBtn);
        Forge(page);
        Dress(page);
        TrainHeroes(page);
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
            UITalentCell? Lantern() =>
                road.Node.GetAllInChildren<UITalentCell>().Find(cell => cell.redDot.Active && CanTap(cell.Node));
            driver.ScrollUntil(road.talentTree.list, () => Lantern() is not null);
            while (Lantern() is { } lantern)
            {
                Press(lantern);
                Press(road.uiTalentDetailWindow.unlockButton);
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
        while (
            Bag.Where(piece => WornInPlaceOf(piece) is not { } worn || Worth(piece) > Worth(worn)).MaxBy(Worth)
                is { } better
        )
            Press(Inspect(page, better).EquipBtn);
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
        var detail = Open<UIEquipmentDetailWindow>(slot);
        Press(detail.onceUpgradeBtn);
        Press(detail.CloseBtn);
    }

    private void TrainHeroes(UIEquipment page)
    {
        var heroes = RoleController.Instance;
        var list = Open<UIRoleView>(page.switchRoleBtn);
        while (heroes.AllHeroInfos.Find(hero => hero.CanUnlock) is { } newcomer)
        {
            Show(newcomer);
            Press(list.unlockBtn);
        }
        Show(heroes.CurSelectedHeroInfo!);
        var training = Open<UIRoleUpgradeView>(list.upgradeBtn);
        while (heroes.CurSelectedHeroInfo is { CanRaise: true } hero)
            Press(hero.isAwake ? training.awakeBtn : training.upgradeBtn);
        Press(training.closeBtn);
        Press(list.closeBtn);

        void Show(HeroInfo hero) => Press(list.Node.GetAllInChildren<RoleSlot>().Single(slot => slot.HeroInfo == hero));
    }

    private void RaiseSkills()
    {
        var hall = Open<UISkillHallView>(Home.SkillHallBtn);
        Press(hall.skillUpgradeBtn);
        var board = hall.skillUpgradeRoot;
        foreach (var place in board.skillsIcon.Where(place => CanRaise(place.SkillDefine!)))
        {
            Press(place);
            Press(board.upgradeBtn);
        }
        Press(hall.closeBtn);

        static bool CanRaise(SkillDefine skill) => skill.NextLvlID != 0 && Purse.CheckItem(skill.LevelUPConsume);
    }
}
