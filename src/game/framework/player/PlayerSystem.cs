/*
 * Reads and changes the record that PlayerData.Current gives, and keeps no copy of it. Currencies
 * go through Holding, heroes through FindHero and the sorted bag through SortBag. Lists and
 * dictionaries are handed out as they are, so a caller that changes one changes the record. The
 * record is null before login; here only GetGold allows for that.
 */
using System.Diagnostics.CodeAnalysis;
using protoDef;

/// <summary>The way to the player record: currencies, equipment and heroes.</summary>
public sealed partial class PlayerSystem
{
    /// <summary>The orders in which equipment can be listed.</summary>
    public enum SortType
    {
        Type,
        Quality,
        Level,
        QualityGreaterLevel,
    }

    public PlayerData Player => PlayerData.Current;

    public string GetPlayerName() => Player.PlayerName;

    public int GetPlayerID() => Player.PlayerID;

    public Sprite? GetPlayerHead() => Player.headImgSprite;

    /// <summary>
    /// Null means that there is no record yet, as distinct from holding no gold.
    /// </summary>
    public TokenNum? GetGold() => Player is null ? null : new TokenNum(Holding(ConstDefine.Coin));

    public ulong GetDiamond() => Holding(ConstDefine.Diamond);

    public Dictionary<uint, EquipInfo> GetEquipInfo() => Player.EquipInfoDic;

    public EquipInfo? GetEquipInfo(uint equipID)
    {
        if (!Player.EquipInfoDic.TryGetValue(equipID, out var piece))
            MyLog.LogError($"装备ID不存在:{equipID}");
        return piece;
    }

    public List<EquipInfo> GetWearEquip() => Player.WearEquipLst;

    public List<EquipInfo> GetBagEquipByType() => SortBag(piece => GetWeight(piece, SortType.Type));

    /// <summary>
    /// The minus puts the highest first. Negating a uint gives a long, so it does not wrap.
    /// </summary>
    public List<EquipInfo> GetBagEquipByQuality() => SortBag(piece => -GetWeight(piece, SortType.Quality));

    public List<EquipInfo> GetBagEquipByQualityGreaterLevel() =>
        SortBag(piece => -GetWeight(piece, SortType.QualityGreaterLevel));

    /// <summary>
    /// Builds one number with the leading criterion in the highest digits: by Type, type 3, quality
    /// 2 and level 15 give 30215. That order holds while quality and level stay below 100.
    /// </summary>
    public uint GetWeight(EquipInfo piece, SortType order) =>
        order switch
        {
            SortType.Type => piece.Type * 10_000 + piece.Quality * 100 + piece.Level,
            SortType.Quality => piece.Quality * 100_000 + piece.Type + piece.Level,
            SortType.Level => piece.Level * 1_000_000 + piece.Quality + piece.Type,
            SortType.QualityGreaterLevel => (piece.Quality + 1) * 1_000_000 + piece.Level * 100 + piece.Type,
            _ => 0,
        };

    public RoleInfo? GetCurrentHero() => FindHero(Player.CurrentHeroID);

    public void SetCurrentHero(int heroID) => Player.CurrentHeroID = heroID;

    public bool IsHeroUnlock(int heroID, [NotNullWhen(true)] out RoleInfo? info) =>
        (info = FindHero(heroID)) is not null;

    /// <summary>
    /// A hero that is not unlocked is passed over silently, and no event is sent.
    /// </summary>
    public void UpdateHeroLevel(uint index, uint level) => FindHero(index)?.Level = level;

    public void UpdateHeroAwakeLevel(uint index, uint awakeLvl) => FindHero(index)?.AwakeLevel = awakeLvl;

    /// <summary>
    /// Taking a long lets both int and uint ids in without loss.
    /// </summary>
    private RoleInfo? FindHero(long index) => Player.UnlockHeroes.Find(hero => hero.Index == index);

    /// <summary>
    /// TryAdd succeeds only for a missing id, which is then stored as 0. Reading can thus add to
    /// PropDic, so do not call this while enumerating it.
    /// </summary>
    private ulong Holding(int itemID) => Player.PropDic.TryAdd(itemID, 0) ? 0 : Player.PropDic[itemID];

    // Ties go by age, so that the bag does not shuffle between two redraws.
    private List<EquipInfo> SortBag(Func<EquipInfo, long> key)
    {
        // Sorts the record's own list in place, so a list returned by an earlier call is reordered
        // too. List.Sort is not stable, hence the Uuid in the key.
        Player.BagEquipLst.Sort((a, b) => (key(a), a.Uuid).CompareTo((key(b), b.Uuid)));
        return Player.BagEquipLst;
    }
}
