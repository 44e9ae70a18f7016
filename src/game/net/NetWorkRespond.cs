using Google.Protobuf;
using protoDef;

/// <summary>
/// Applies the server's answers and pushes. The server's word is the truth: a handler replaces the client's copy, and
/// never compares it with what was asked.
/// </summary>
public sealed partial class NetWorkRespond : MonoSingleton<NetWorkRespond>
{
    /// <summary>When a handler's message closes the loading view.</summary>
    private enum Closing
    {
        Never,
        First,
        Last,
    }

    /// <summary>Null until the first login answer.</summary>
    public PlayerData? CachePlayerData { get; set; }

    private static PlayerData Player => PlayerData.Current;
    private static UIManager Windows => UIManager.Instance;

    /// <summary>Closes the loading view, if it is open.</summary>
    public static void ReceiveMsg() => Windows.CloseUIForms<UILoadingView>();

    public void Init()
    {
        On<ResLogin>(RspLogin, Closing.Never);
        ListenToPushes();
        ListenToRuns();
        ListenToEquipment();
        ListenToHeroes();
        ListenToShop();
        ListenToTasks();
    }

    private static void On<T>(Action<T> handler, Closing closing)
        where T : IMessage, new() =>
        EventCenter.AddListener<object>(
            ProtoBufConfigUtil.GetTypeByProtoBuf(new T()),
            data =>
            {
                if (data is not T message)
                    return;
                if (closing == Closing.First)
                    ReceiveMsg();
                handler(message);
                if (closing == Closing.Last)
                    ReceiveMsg();
            }
        );

    /// <param name="totals">What the player now holds, not what was gained.</param>
    private static void ApplyChange(IEnumerable<Item> totals)
    {
        foreach (var item in totals)
            SystemControl.Get<PropertySystem>().UpdateItem((int)item.ItemID, item.ItemNumber);
    }

    private static void ApplyStamina(Strength? strength)
    {
        if (strength is null)
            return;
        Player.Stamina = (int)strength.Now;
        Player.StaminaNext = (int)strength.Next;
    }

    private static void ShowRewards(IEnumerable<Item> rewards) => ShowRewards([.. rewards.Select(ItemData.Of)]);

    private static void ShowRewards(List<ItemData> rewards) => UIShowRewardsController.Instance.Show(rewards);
}
