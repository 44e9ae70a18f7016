/*
 * Takes two heroes through their growth by pointer. UnlockAndSelect buys Vesper with shards and
 * makes her the current hero, then LevelAndAwaken trains Wick while she stays selected, which is
 * how the shared skill can be seen to reach another hero. Prepare must have run on the account
 * before the game starts.
 */
using Veldrin.Server;

namespace Veldrin.Playtest;

/// <summary>Unlocks, selects, levels and awakens heroes, starting and ending on the equipment page.</summary>
public sealed class HeroRounds(Driver driver) : GrowthRounds(driver)
{
    private const int Wick = 1;
    private const int Vesper = 3;
    private const int Tome = 30001;
    private const int WickShard = 40001;
    private const int VesperShard = 40003;

    // Wick's second skill, at level 10, serves all heroes.
    private const int SharedSkillLevel = 10;

    private static RoleController Heroes => RoleController.Instance;

    /// <summary>
    /// Level 9, so that the single level bought in LevelAndAwaken reaches the shared skill at 10.
    /// Throws unless the account has exactly one hero.
    /// </summary>
    public static void Prepare(Account account) => account.Heroes.Single().Level = SharedSkillLevel - 1;

    public override void Play()
    {
        UnlockAndSelect();
        LevelAndAwaken();
        Do("UIRoleUpgradeView/Close");
        Do("UIRoleView/Close");
    }

    private static RoleSlot Slot(int hero) => Node.FindAll<RoleSlot>().Single(slot => slot.HeroInfo.HeroID == hero);

    private void UnlockAndSelect()
    {
        var needed = (ulong)Heroes.FindHeroInfoById(Vesper)!.HeroDefine.UnlockConsumePuzzle;
        Hold(VesperShard, needed - 1);
        Do("UIEquipment/Heroes");
        Driver.Tap(Slot(Vesper));
        var list = Driver.WaitFor<UIRoleView>();
        Expect(!list.unlockBtn.Interactable && !IsLit("Role/Unlock"));

        Do("UIRoleView/Close");
        Hold(VesperShard, needed);
        Do("UIEquipment/Heroes");
        Expect(Slot(Vesper).RedDot.Active && IsLit("Role/Unlock"), "shards won meanwhile to show");
        Do("UIRoleView/Unlock");
        Do("UIRoleView/Select");
        // The list was found at the first opening and is still read here, so this relies on the
        // same view serving again after a close.
        Expect(Player.CurrentHeroID == Vesper && Held(VesperShard) == 0 && list.alreadySelectedTxt.Active);
        var order = list.mLoopGridView.ShownCells.Select(cell => cell.Node.Require<RoleSlot>().HeroInfo.HeroID);
        Expect(order.ToList() is [Wick, Vesper, _] && Slot(Vesper).checkMark.Active, "owned heroes first");
    }

    private void LevelAndAwaken()
    {
        // With 50 tomes and no gold, the refused level can only be for want of gold.
        Hold(Gold, 0);
        Hold(Tome, 50);
        Hold(WickShard, 0);
        Driver.Tap(Slot(Wick));
        Do("Train");
        ExpectRefused("LevelUp");

        Hold(Gold, 5000);
        var window = Driver.WaitFor<UIRoleUpgradeView>();
        var (price, sheet) = (window.upgradeCostTxt.Text, window.sheet);
        // Read before the tap: if the sheet shows 40 and an addition of 3, the wait below is for
        // 43.
        var promised = int.Parse(sheet.damage.Text) + int.Parse(sheet.DamageAddition.Text);
        Do("LevelUp");
        Driver.WaitUntil(() => sheet.damage.Text == $"{promised}");
        Expect(price == $"{5000 - Held(Gold)}", "the level to cost what was shown");
        Expect(UnlockSkillManager.Instance.EntireSkills.Count == 1, "Wick's shared skill to serve Vesper at once");
        // Without shards the awakening is offered but cannot be pressed, and no badge calls for
        // it.
        Expect(window.awakeBtn is { IsRunning: true, Interactable: false } && !IsLit("Role/Awake"));

        Do("UIRoleUpgradeView/Close");
        Hold(WickShard, 5);
        Expect(IsLit("Role/Awake"));
        Do("Train");
        Do("Awaken");
        // The five shards are all spent, and the level cap now lies above the 10 that Wick has
        // reached.
        Expect(Heroes.FindHeroInfoById(Wick) is { AwakeLevel: 1, LevelCap: > SharedSkillLevel, Shards: 0 });
    }
}
