using protoDef;
using SkillSeries = VeldrinConfig.SkillSeries;

/// <summary>The arrangement of the skills that a run may offer: series after series, each black, black, white, final.</summary>
public sealed class UISkillHallModel : BaseModel
{
    public const int PlacesInSeries = 4;

    /// <summary>A place is empty when the server named no known skill for it. It then stays as it was received.</summary>
    public readonly SkillDefine?[] currentSkillPool;

    private readonly SkillDefine[] baseSkillPool =
    [
        .. ConfigHelper.tableConfig.Skill.Where(row =>
            row is { SkillType: SkillType.Skill, DefaultSkillSeries: not SkillSeries.None, Level: 1 }
        ),
    ];

    // Owned skills without a place.
    private SkillDefine?[] inventorySkillPool = [];

    public UISkillHallModel()
    {
        currentSkillPool = new SkillDefine?[baseSkillPool.Length];
        RefreshSkillPool();
        EventCenter.AddListener(EventMsgType.OnSkillsRespondRefresh, RefreshSkillPool);
    }

    private static PlayerData Player => PlayerData.Current;

    // The player record's entry for each place, in place order.
    private IEnumerable<SkillInfo?> PlaceRecords =>
        Player
            .SkillsInUse.SelectMany(series => new[] { series.Black, series.BlackEx, series.White, series.Final })
            .Take(currentSkillPool.Length);

    /// <summary>The skills of a grade that stand at other places than the given one.</summary>
    public IEnumerable<SkillDefine> GetCardForSwitch(SkillGrade grade, int skillID) =>
        currentSkillPool.OfType<SkillDefine>().Where(row => row.SkillGrade == grade && row.SkillID != skillID);

    /// <summary>Exchanges a placed skill with another placed one, or with one from the library.</summary>
    public void SwitchSkillsID(int currentID, int targetID)
    {
        var source = IndexOf(currentSkillPool, targetID) >= 0 ? currentSkillPool : inventorySkillPool;
        var (place, from) = (IndexOf(currentSkillPool, currentID), IndexOf(source, targetID));
        if (place >= 0 && from >= 0)
            (currentSkillPool[place], source[from]) = (source[from], currentSkillPool[place]);
    }

    /// <summary>Sends each skill, at its level, to the default place of its line. One without takes a place left free.</summary>
    public void ResetSkillsToDefault()
    {
        var homeless = currentSkillPool.OfType<SkillDefine>().ToList();
        var vacant = new List<int>();
        for (var place = 0; place < currentSkillPool.Length; place++)
        {
            if (
                currentSkillPool[place] is not null
                && !Settle(place, row => row.ResetID == baseSkillPool[place].SkillID)
            )
                vacant.Add(place);
        }
        foreach (var place in vacant)
            _ = Settle(place, row => row.SkillGrade == baseSkillPool[place].SkillGrade) || Settle(place, _ => true);

        bool Settle(int place, Predicate<SkillDefine> suits) =>
            homeless.Find(suits) is { } skill && homeless.Remove(currentSkillPool[place] = skill);
    }

    /// <summary>Writes the arrangement into the player record and sends that.</summary>
    public void SaveEditSkills()
    {
        var placed = PlaceRecords.Zip(currentSkillPool);
        foreach (
            var (record, row) in placed.Concat(
                Player.SkillsInInventory.Zip<SkillInfo?, SkillDefine?>(inventorySkillPool)
            )
        )
        {
            if (record is not null && row is not null)
                record.SkillId = row.SkillID;
        }
        NetWorkRequest.ReqSaveSkill(Player.SkillsInUse, Player.SkillsInInventory);
    }

    public void UpdateSkillLevelUp(int before, int after)
    {
        foreach (var (place, row) in currentSkillPool.Index())
        {
            if (row?.SkillID == before)
                currentSkillPool[place] = ConfigHelper.tableConfig.GetSkillBySkillID(after);
        }
    }

    private static int IndexOf(SkillDefine?[] pool, int skillID) =>
        Array.FindIndex(pool, row => row?.SkillID == skillID);

    private static SkillDefine? RowOf(SkillInfo? record) =>
        ConfigHelper.tableConfig.Skill.Find(row => row.SkillID == record?.SkillId);

    private void RefreshSkillPool()
    {
        inventorySkillPool = [.. Player.SkillsInInventory.Select(RowOf)];
        foreach (var (place, record) in PlaceRecords.Index())
            currentSkillPool[place] = RowOf(record);
    }
}
