using arko;

/// <summary>Brings on a cleared stage's characters one at a time, and says when the last is done.</summary>
public sealed class NPCManager : TempSingleton<NPCManager>
{
    private const float AngelTalkDelay = 1;

    [Authored]
    public Node npcsRoot = null!;

    private readonly Dictionary<NPCType, NPCBase> NPCDict = [];
    private List<NPCInfo> npcToCreateList = [];

    public bool npcAllDone { get; private set; }

    /// <summary>The lucky wheel's prize.</summary>
    public RewardItem reward { get; private set; } = new();

    /// <summary>Where a character stands on a map without a point for it. The master stays on, so he stands apart.</summary>
    public static Vector2 DefaultPlace(NPCType type, CellBox map) =>
        new Vector2(map.Rect.Centre.X, map.YMax) + (type == NPCType.Master ? new Vector2(4, -4) : new Vector2(0, -5));

    /// <summary>Where a character stands on a map that has a point for it.</summary>
    public static Vector2 PlaceAt(Vector2 point) => point + new Vector2(0, 2);

    public void Init() => NPCDict.Clear();

    /// <summary>A stage without a prize keeps that of the stage before.</summary>
    public void SetTurnTableData(protoDef.Item? rewardItem)
    {
        if (rewardItem is not null)
            reward = new RewardItem { ItemID = (int)rewardItem.ItemID, ItemNumber = rewardItem.ItemNumber };
    }

    public void ClearNPC()
    {
        foreach (var npc in NPCDict.Values)
            npc.Node.Active = false;
    }

    public void OnOneStageStart() => npcAllDone = StageInfo.Current.configInfo.NPCList.Count == 0;

    public void ShowNPC(IEnumerable<NPCInfo> characters)
    {
        npcToCreateList = [.. characters];
        ShowNPC(npcToCreateList[0]);
    }

    public void ShowNPC(NPCInfo info)
    {
        npcToCreateList.Remove(info);
        var scene = CombatSceneManager.Instance;
        var npc = CharacterOf(info.Type);
        npc.Transform.Position = scene.npcPoints is [var point, ..]
            ? PlaceAt(point.Transform.Position)
            : DefaultPlace(info.Type, scene.mapBound);
        npc.Node.Active = true;
        npc.Init();
        Announce(info.Type);
    }

    public void OnNPCFinishWork()
    {
        if (npcAllDone)
            return;
        if (npcToCreateList is [var next, ..])
        {
            ShowNPC(next);
            return;
        }
        npcAllDone = true;
        StageController.Current.OnNPCDone();
    }

    private NPCBase CharacterOf(NPCType type)
    {
        if (!NPCDict.TryGetValue(type, out var npc))
            NPCDict[type] = npc = Assets.InstantiateAssets<NPCBase>(
                ConfigHelper.tableConfig.GetNPCByID(type)!.PrefabPath,
                npcsRoot
            )!;
        return npc;
    }

    private void Announce(NPCType type)
    {
        var audio = AudioManager.Instance;
        switch (type)
        {
            case NPCType.Devil:
                audio.PlayShortSound("DevilAppear");
                audio.PlayShortSound("DevilTalk");
                break;
            case NPCType.Godness:
                audio.PlayBGM("GodnessAppear");
                CallAfter(AngelTalkDelay, () => audio.PlayShortSound("AngelTalk"));
                break;
            case NPCType.Trader:
                audio.PlayShortSound("Trader");
                break;
            case NPCType.Gambler:
                audio.PlayShortSound("Gambler");
                break;
        }
    }
}
