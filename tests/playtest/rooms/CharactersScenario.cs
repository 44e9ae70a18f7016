/*
 * Puts one NPC of each type and a second gambler into an empty room, and lets the bot play until
 * the door opens. A handler on the driver's steps notes who has come meanwhile, and the names are
 * counted at the end.
 */
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>The bot meets all seven characters in one room, and one of them twice in a row.</summary>
public sealed class CharactersScenario : Scenario
{
    public override string Summary => "meets every character, after the last of whom the door opens";

    public override string Run(Driver driver)
    {
        var room = new EmptyRoom(driver);
        room.Build("kiln_yard");
        List<NPCType> cast = [.. Enum.GetValues<NPCType>(), NPCType.Gambler];
        NPCManager.Instance.SetTurnTableData(new protoDef.Item { ItemID = ConstDefine.Diamond, ItemNumber = 10 });
        NPCManager.Instance.ShowNPC(cast.Select(type => new NPCInfo { Type = type }));

        HashSet<string> met = [];
        driver.Stepped += () =>
        {
            foreach (var npc in NPCManager.Instance.npcsRoot.GetAllInChildren<NPCBase>())
            {
                // An enabled collider marks an NPC as met. `Add` is true for a new name alone, so
                // each name gets one picture; the second gambler must not add a name, hence
                // `Distinct` below.
                if (npc.Node.Require<Collider>().Enabled && met.Add(npc.Node.Name))
                    driver.Shot(npc.Node.Name);
            }
        };
        new Bot(driver).PlayUntil(() => CombatSceneManager.Instance.nextDoor.open);
        Driver.Expect(met.Count == cast.Distinct().Count(), "every character came before the door opened");
        return $"{met.Count} characters";
    }
}
