/*
 * Learns one talent and one evolution, each first just short of its price and then with enough,
 * and ends on the home page.
 */
namespace Veldrin.Playtest;

/// <summary>Lights the first lanterns of both chains.</summary>
public sealed class TalentRounds(Driver driver) : GrowthRounds(driver)
{
    private const int Emblem = ConstDefine.EmblemID;

    public override void Play()
    {
        var (gold, emblems) = ((ulong)Tables.Talent[0].Cost, Tables.TalentEvolution[0].Cost[0].ItemNumber);
        // The shortfalls of 7 and 3 are the numbers that the two lack windows must name.
        Hold(Gold, gold - 7);
        Hold(Emblem, emblems - 3);
        Do("TalentTreeBtn");

        Learn("NextTalent");
        ExpectLack<UILackGold>(7);
        // Twice the price leaves one price over, which must not be enough for the second talent.
        Hold(Gold, 2 * gold);
        Learn("NextTalent");
        Expect(Player.MaxTalent == 1 && Held(Gold) == gold);
        var next = Driver.WaitFor("NextTalent").Parent!.Require<UITalentCell>();
        Expect(!next.redDot.Active, "no mark on a talent that the remaining gold does not pay");

        Driver.ScrollUntil(Driver.WaitFor<UITalent>().talentTree.list, () => Find("NextEvolution") is not null);
        Learn("NextEvolution");
        ExpectLack<UILackEmblem>(3);
        Hold(Emblem, emblems);
        Learn("NextEvolution");
        Expect(Player.MaxTalentEvolution == 1 && Held(Emblem) == 0);
        Do("GameStartBtn");
    }

    /// <summary>
    /// The mark sits inside the cell to be tapped, hence the parent.
    /// </summary>
    private void Learn(string mark)
    {
        Driver.Tap(Driver.WaitFor(mark).Parent!);
        Do("UITalent/Learn");
    }
}
