/*
 * Fills an account with gear, materials and progress, then walks through the equipment page, the
 * forge, heroes, talents and the skill hall. The visits run in a fixed order, since each taps its
 * way on from the screen that the one before left open. Most steps go through the buttons a player
 * would use; a few windows are shown directly with data made for them. What Prepare plants decides
 * what some of the visits can reach.
 */
using Veldrin.Server;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>Equipment, the forge, heroes, talents and the skill hall.</summary>
public sealed class HeroTour : WindowTour
{
    public override void Prepare(Account account)
    {
        account.AddPiece(EmberSabre, EquipQualityType.Epic, level: 7).Worn = true;
        // The level follows from the quality, so the worn pieces differ in both: quality 4 gives
        // level 5, quality 1 gives level 2.
        foreach (var (type, quality) in new[] { (20012, 2), (20022, 4), (20031, 1), (20051, 5) })
            account.AddPiece(type, (EquipQualityType)quality, level: 1 + quality).Worn = true;
        // Slots 1 to 5 give the types 20012, 20022, 20032, 20042 and 20052, and the index gives
        // them the qualities 0 to 4, one of each.
        foreach (var (i, row) in Enumerable.Range(1, 5).Select(slot => 20002 + slot * 10).Index())
            account.AddPiece(row, (EquipQualityType)i, level: 3);
        for (var i = 0; i < 4; i++)
            account.AddPiece(StrawHat, EquipQualityType.Rare);
        // Each count is a floor: an account that already has more of an item keeps it, and an item
        // it lacks counts as zero.
        foreach (
            var (item, count) in new[]
            {
                (10001, 9000),
                (30001, 24),
                (30002, 40),
                (40001, 7),
                (40002, 20),
                (50001, 12),
                (50002, 45),
            }
        )
            account.Items[item] = Math.Max(account.Items.GetValueOrDefault(item), (ulong)count);
        (account.Heroes[0].Level, account.Heroes[0].AwakeLevel) = (19, 1);
        (account.LastTalent, account.LastEvolution) = (7, 1);
    }

    public override void Visit()
    {
        Driver.Tap("EquipmentBtn");
        Check<UIEquipment>(settleSeconds: 3);
        VisitFoldedBag();
        VisitEquipment();
        VisitForge();
        VisitHeroes();
        VisitTalents();
        Driver.Tap("GameStartBtn");
        VisitHall();
    }

    /// <summary>
    /// Folds the bag, lets the bubble come and go once by itself, and unfolds the bag again. The
    /// three rectangles are taken before folding, and the last wait ends only when all of them are
    /// exactly back, so a layout that stops slightly off does not pass.
    /// </summary>
    private void VisitFoldedBag()
    {
        var layout = Node.FindFirst<UIEquipmentLayoutController>()!;
        var bubble = Node.FindFirst<UIEquipTalkBubble>()!;
        var unfolded = (layout.upRect.WorldRect, layout.downRect.WorldRect, layout.upSlotsParent.WorldRect);
        layout.FoldBag();
        bubble.StartTalking();
        Driver.WaitUntil(() => bubble.root.Active);
        Check<UIEquipment>("folded");
        Driver.WaitUntil(() => !bubble.root.Active);
        // Stops the talk, so that the bubble does not come up again over the screens checked
        // later.
        bubble.StopAllRoutines();
        layout.UnFoldBag();
        Driver.WaitUntil(() =>
            unfolded == (layout.upRect.WorldRect, layout.downRect.WorldRect, layout.upSlotsParent.WorldRect)
        );
    }

    private void VisitEquipment()
    {
        Driver.Tap("WornWeapon");
        Check<UIEquipmentDetailWindow>();
        Driver.Tap("Degrade");
        Check<UIEquipmentDegradation>();
        Close<UIEquipmentDegradation>();
        Close<UIEquipmentDetailWindow>();
        // This piece is made on the spot and is not in the account, which allows a level that no
        // planted piece has.
        Show<UIEquipmentDetailWindow>(
            ItemData.Of(
                new protoDef.EquipInfo
                {
                    Type = StrawHat,
                    Location = 1,
                    Level = 10,
                }
            ),
            "highest"
        );
        // Needs at least one material in the bag, which the counts planted in Prepare provide.
        Show<UIEquipmentItemDetailWindow>(UIEquipmentController.Instance.BagMaterialList[0]);
    }

    private void VisitForge()
    {
        Driver.Tap("Forge");
        // The cells are copied to a list before the first tap, since taps may change the cells
        // shown while the loop is going through them.
        foreach (var cell in Check<UIEquipCompound>("empty").bag.ShownCells.Take(3).ToList())
            Driver.Tap(cell);
        Check<UIEquipCompound>();
        // Leads from the forge to the window for breaking pieces down, which is the one closed at
        // the end.
        Driver.Tap("Other");
        foreach (var cell in Driver.WaitFor<UIEquipBreakDown>().bag.ShownCells.Take(3).ToList())
            Driver.Tap(cell);
        Check<UIEquipBreakDown>();
        Driver.Tap("Filter");
        Check<UIEquipBreakDown>("filter");
        Close<UIEquipBreakDown>();
    }

    private void VisitHeroes()
    {
        Driver.Tap("UIEquipment/Heroes");
        var list = Check<UIRoleView>(settleSeconds: 2);
        Driver.Tap("Train");
        Check<UIRoleUpgradeView>(settleSeconds: 2);
        // Prepare put the first hero at level 19, so a single level leads to the awakening.
        Driver.Tap("LevelUp");
        Check<UIRoleUpgradeView>("awakening", settleSeconds: 1.2f);
        Close<UIRoleUpgradeView>();
        // The first card is skipped because the view was checked with it on opening. The names
        // count from one, so the card with index 1 becomes hero2.
        foreach (var card in list.mLoopGridView.ShownCells.Skip(1).ToList())
        {
            Driver.Tap(card);
            Check<UIRoleView>($"hero{card.Index + 1}", settleSeconds: 2);
        }
        Close<UIRoleView>();
    }

    private void VisitTalents()
    {
        Driver.Tap("TalentTreeBtn");
        var road = Check<UITalent>().talentTree.list;
        Driver.Tap(Driver.WaitFor("NextTalent").Parent!);
        Check<UITalent>("bubble");
        const int Steps = 6;
        // The bubble is closed first, so that it does not lie over the road in the pictures that
        // follow.
        Node.FindFirst<UITalentDetailWindow>()!.Close();
        // Both ends are included, which makes seven positions from 0 to 1. The cast comes before
        // the division, as whole numbers would give 0 for all but the last.
        for (var step = 0; step <= Steps; step++)
        {
            road.Position = (float)step / Steps;
            Check<UITalent>($"road{step}", settleSeconds: 0.4f);
        }
    }

    // The hall's button appears only after a later chapter.
    private void VisitHall()
    {
        // The hall's data is requested here because the tour goes in through the tutorial's
        // button.
        NetWorkRequest.ReqSkillHallData();
        Driver.Tap("UIChapterTutorialView/Go");
        Check<UISkillHallView>();
        Driver.Tap("Series2/Place4");
        Check<UISkillHallCardListView>();
        Driver.Tap("Cancel");
        Show<UISkillResetConfirm>();
        Driver.Tap("UpgradeTab");
        Driver.Tap("Raise");
        Check<UISkillUpgradeTip>();
        Driver.Tap("Done");
        Check<UISkillHallView>("upgrade");
        Show<UISkillLevelResetTip>();
        Close<UISkillHallView>();

        // The whole current pool is put on sale, so that the shop has cards to show.
        SkillShopController.Instance.SkillsInShop.AddRange(
            SkillHallController.Instance.HallModel.currentSkillPool.Select(row => row!.SkillID)
        );
        Show<UISkillShopView>();
    }
}
