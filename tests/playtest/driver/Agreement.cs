using Veldrin.Server;

namespace Veldrin.Playtest;

/// <summary>Compares what the client believes that the player has with the server's account.</summary>
public static class Agreement
{
    /// <summary>Leaves out stamina, which the client counts on by itself between two answers.</summary>
    public static void Check(Driver driver) => Compare(Facts(Player), Facts(driver.Account));

    /// <summary>On the title screen of a fresh start, where stamina and an unfinished run must agree too.</summary>
    public static void CheckAfterLogin(Driver driver)
    {
        driver.PassGate();
        driver.WaitFor("UpdateManager/Start");
        var (player, account) = (Player, driver.Account);
        Compare(
            [.. Facts(player), $"stamina {player.Stamina}", $"in a run: {player.NeedReEntryMaze}"],
            [.. Facts(account), $"stamina {account.Stamina}", $"in a run: {account.Run is not null}"]
        );
    }

    /// <summary>All that the client believes that the player has, as one text that two moments or two games can compare.</summary>
    public static string Holdings() => string.Join('\n', Facts(Player).Order());

    public static List<string> Facts(PlayerData player) =>
        [
            $"player {player.PlayerID} as hero {player.CurrentHeroID} in chapter {player.UnlockedChapter}",
            $"talents {player.MaxTalent} and {player.MaxTalentEvolution}",
            Hall(SkillHallController.Instance.HallModel.currentSkillPool.Select(skill => skill!.SkillID)),
            .. Items(player.PropDic),
            .. player.UnlockHeroes.Select(hero => Hero(hero.Index, hero.Level, hero.AwakeLevel)),
            .. player.WearEquipLst.Select(piece => Piece(piece.Uuid, piece.Type, piece.Quality, piece.Level, true)),
            .. player.BagEquipLst.Select(piece => Piece(piece.Uuid, piece.Type, piece.Quality, piece.Level, false)),
        ];

    public static List<string> Facts(Account account) =>
        [
            $"player {account.PlayerId} as hero {account.CurrentHero} in chapter {account.UnlockedChapter}",
            $"talents {account.LastTalent} and {account.LastEvolution}",
            Hall(account.Skills),
            .. Items(account.Items),
            .. account.Heroes.Select(hero => Hero(hero.Id, hero.Level, hero.AwakeLevel)),
            .. account.Equipment.Select(piece =>
                Piece(piece.Uuid, piece.Type, (int)piece.Quality, piece.Level, piece.Worn)
            ),
        ];

    private static void Compare(List<string> client, List<string> server)
    {
        if (!client.Order().SequenceEqual(server.Order()))
            throw new PlaytestFailure(
                $"Only the client says: {string.Join("; ", client.Except(server))}\n"
                    + $"Only the server says: {string.Join("; ", server.Except(client))}"
            );
    }

    private static string Hall(IEnumerable<int> skills) => $"skills {string.Join(' ', skills)}";

    private static IEnumerable<string> Items(IEnumerable<KeyValuePair<int, ulong>> items) =>
        items.Where(item => item.Value > 0).Select(item => $"{item.Value} of item {item.Key}");

    private static string Hero(long id, long level, long awakening) =>
        $"hero {id} at level {level}, awakened {awakening} times";

    private static string Piece(uint uuid, long type, long quality, long level, bool worn) =>
        $"piece {uuid} of type {type}, quality {quality}, level {level}, {(worn ? "worn" : "in the bag")}";
}
