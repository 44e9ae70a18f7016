/*
 * Drives the skill hall by pointer and compares its arrangement with the one in the account. Play
 * first exchanges two skills, resets them and exchanges them again, and that last move stays.
 * RaiseAndRefund then works on the moved skill and leaves it raised once, as the scenario's next
 * run expects. PlayOddArrangement is separate: it damages the client's own data and checks that
 * the hall copes without overwriting it.
 */
namespace Veldrin.Playtest;

/// <summary>Moves, resets, raises and refunds skills, from the home page and back to it.</summary>
public sealed class HallRounds(Driver driver) : GrowthRounds(driver)
{
    private const int Stone = ConstDefine.SkillStoneID;

    // The white places of the first two series.
    private const int First = 2;
    private const int Second = 6;

    /// <summary>
    /// Builds a new list at each call, with 0 for an empty place, so a copy can be altered or kept
    /// while the hall changes.
    /// </summary>
    private static List<int> Arrangement =>
        [.. SkillHallController.Instance.HallModel.currentSkillPool.Select(row => row?.SkillID ?? 0)];

    public override void Play()
    {
        Do("SkillHallBtn");
        Do("UIChapterTutorialView/Go");
        MoveAndReset();
        RaiseAndRefund();
    }

    /// <summary>An arrangement with a series too many, a missing place and an unknown skill is drawn and kept as it came.</summary>
    public void PlayOddArrangement()
    {
        Do("SkillHallBtn");
        var series = Player.SkillsInUse;
        series.Add(series[0].Clone());
        (series[0].White, series[1].White.SkillId) = (null, 7);
        Player.SkillsInInventory = Player.SkillsInInventory;
        Do("ResetPlaces");
        Do("UISkillResetConfirm/Confirm");
        Do("Series1/Place3");
        Expect(Node.FindFirst<UISkillHallCardListView>() is null, "an empty place to offer nothing");
        // The missing place and the unknown skill both read as 0, even after the reset, and the
        // surplus series adds no third.
        Expect(Arrangement.Count(id => id == 0) == 2 && Arrangement[First] == 0 && Arrangement[Second] == 0);

        // Must come before the close, which tries to save the odd arrangement and is refused.
        Driver.AllowError("Skill");
        Do("UISkillHallView/Close");
        Expect(series[0].White is null && series[1].White.SkillId == 7);
        Do("SkillHallBtn");
        Expect(Driver.WaitFor<UISkillHallView>().closeBtn.Interactable, "a way out after the refused save");
    }

    private void MoveAndReset()
    {
        var original = Arrangement;
        // A second list of its own: the exchange below leaves the original as it was.
        var moved = Arrangement;
        (moved[First], moved[Second]) = (moved[Second], moved[First]);

        // Another place is tapped while the icons are still turning.
        BeginMove();
        Driver.Tap("Series3/Place1");
        Expect(Arrangement.SequenceEqual(moved), "only the confirmed pair to be exchanged");
        Do("UISkillHallCardListView/Cancel");
        Do("UpgradeTab");
        Expect(Driver.Account.Skills.SequenceEqual(moved), "the change of tab to save");

        Do("ArrangeTab");
        Do("ResetPlaces");
        Do("UISkillResetConfirm/Confirm");
        Expect(Arrangement.SequenceEqual(original));

        // So is the back button.
        BeginMove();
        Do("UISkillHallView/Close");
        Expect(Driver.Account.Skills.SequenceEqual(moved), "leaving in mid-turn to save the move");

        // Ends on a bare tap, without the pause of Do, so the caller's next step falls while the
        // icons are turning.
        void BeginMove()
        {
            Do("Series1/Place3");
            Driver.Tap("Swap");
        }
    }

    private void RaiseAndRefund()
    {
        var skill = SkillHallController.Instance.HallModel.currentSkillPool[First]!;
        // One stone less than the first level costs, hence the lack of exactly 1 below.
        Hold(Stone, skill.LevelUPConsume[0].ItemNumber - 1);
        OpenUpgrades();
        Do("GetStones");
        ExpectLack<UILackSkillStone>(1);

        const ulong Stones = 100;
        Hold(Stone, Stones);
        var area = OpenUpgrades();
        Expect(!area.resetBtn.Interactable);
        Raise();
        Raise();
        // Two raises reach the top level: there is no next id, and neither the upgrade button nor
        // the one for missing stones is left.
        Expect(area.CardForUpgrade.Skill!.NextLvlID == 0 && !area.upgradeBtn.IsRunning && !area.lackItemBtn.IsRunning);

        Do("UISkillHallView/Refund");
        Expect(Driver.WaitFor<UISkillLevelResetTip>().refund.Text == $"x {Stones - Held(Stone)}");
        Do("UISkillLevelResetTip/Confirm");
        // The refund also brings back the skill's first id, since a raised level is a row with an
        // id of its own.
        Expect(Held(Stone) == Stones && Arrangement[First] == skill.SkillID, "every stone back");
        // Raised once more and kept, because the scenario looks for this skill at level 2 in the
        // next run.
        Raise();
        Do("UISkillHallView/Close");

        void Raise()
        {
            Do("Raise");
            Do("Done");
        }
    }

    private UISkillUpgradeView OpenUpgrades()
    {
        Do("SkillHallBtn");
        Do("UpgradeTab");
        return Driver.WaitFor<UISkillUpgradeView>();
    }
}
