/*
 * Keeps the player's item counts in the player record's dictionary and reports changes as events.
 * Adding and consuming both work out a new total and pass it to UpdateItem, which stores it and
 * then has Announce broadcast the event for the item's type. Consuming goes through CheckItem
 * first, so a refused payment takes nothing. Gold and diamonds are ordinary items under fixed ids,
 * and their consume methods also show a message when too few are held.
 */
using protoDef;

/// <summary>The counts of items and currencies. Every change is announced under the event of the item's type.</summary>
public sealed class PropertySystem
{
    /// <summary>
    /// Fetched once, during construction, so PlayerSystem must stand earlier in
    /// TSystemDefine.ListSystemsDesc; otherwise Get returns null and the constructor throws.
    /// </summary>
    private readonly PlayerData _cachePlayer = SystemControl.Get<PlayerSystem>().Player;

    private Dictionary<int, ulong> Counts => _cachePlayer.PropDic;

    /// <summary>Asking for an item that was never held enters it with 0.</summary>
    public ulong GetItem(int itemID) => Counts.TryAdd(itemID, 0) ? 0 : Counts[itemID];

    /// <summary>
    /// Builds a new dictionary, so a caller may change counts while looping over it. Items entered
    /// with 0 are included, and ids without a definition are left out.
    /// </summary>
    public Dictionary<int, ulong> GetItemDicByType(int itemType) =>
        Counts.Where(held => ItemTool.GetItemDefineByItemID(held.Key)?.ItemTypeID == (ItemType)itemType).ToDictionary();

    public bool CheckItem(int itemID, ulong number) => GetItem(itemID) >= number;

    public bool CheckItem(RewardItem price) => CheckItem(price.ItemID, price.ItemNumber);

    /// <summary>An item that is named twice must be held twice over.</summary>
    public bool CheckItem(List<RewardItem> price) =>
        CheckItem(price.AggregateBy(part => part.ItemID, 0UL, (sum, part) => sum + part.ItemNumber).ToDictionary());

    public bool CheckItem(Dictionary<int, ulong> price) => price.All(part => CheckItem(part.Key, part.Value));

    /// <summary>Takes over the server's total.</summary>
    public void UpdateItem(int itemID, ulong number)
    {
        // Stored before the announcement, so a listener that reads the count gets the new total.
        Counts[itemID] = number;
        Announce(itemID);
    }

    /// <param name="ratio">Multiplies the number when above 1, and is otherwise ignored.</param>
    public void AddItem(int itemID, ulong number, float ratio = 1)
    {
        if (ratio > 1)
        {
            MyLog.Log($"以倍数增加道具 itemID:{itemID}  ratio:{ratio}  oldNumber:{number}");
            // The cast drops the fraction: 5 at a ratio of 1.5 makes 7.5, and 7 are added.
            number = (ulong)(number * ratio);
        }
        UpdateItem(itemID, GetItem(itemID) + number);
    }

    public void AddItem(RewardItem reward, float ratio = 1) => AddItem(reward.ItemID, reward.ItemNumber, ratio);

    public void AddItem(List<RewardItem> rewards, float ratio = 1) => rewards.ForEach(reward => AddItem(reward, ratio));

    /// <summary>False, and no change, when too few are held.</summary>
    public bool ConsumeItem(int itemID, ulong number)
    {
        if (!CheckItem(itemID, number))
            return false;
        // The check above keeps this unsigned subtraction from wrapping round. Paying 5 out of 5
        // leaves the entry in place with 0.
        UpdateItem(itemID, GetItem(itemID) - number);
        return true;
    }

    public bool ConsumeItem(RewardItem price) => ConsumeItem(price.ItemID, price.ItemNumber);

    /// <summary>
    /// The summed price is checked before any part is taken, so a list asking for 3 and again 4 of
    /// one item needs 7 held and is never half paid for want of items. An empty list succeeds.
    /// </summary>
    public bool ConsumeItem(List<RewardItem> price) => CheckItem(price) && price.TrueForAll(ConsumeItem);

    public void AddGold(ulong count) => AddItem(ConstDefine.Coin, count);

    public void AddGold(TokenNum amount) => AddGold(amount.ToCount());

    public bool ConsumeGold(ulong count) => PayOrToast(ConstDefine.Coin, count, "Item/GoldLacked");

    public bool ConsumeGold(TokenNum amount) => ConsumeGold(amount.ToCount());

    /// <summary>
    /// Replaces the total, where AddGold adds to it.
    /// </summary>
    public void UpdatedGold(ulong count) => UpdateItem(ConstDefine.Coin, count);

    public void AddDiamond(ulong count) => AddItem(ConstDefine.Diamond, count);

    public void AddDiamond(TokenNum amount) => AddDiamond(amount.ToCount());

    public bool ConsumeDiamond(ulong count) => PayOrToast(ConstDefine.Diamond, count, "Item/DiamondLacked");

    public bool ConsumeDiamond(TokenNum amount) => ConsumeDiamond(amount.ToCount());

    public void UpdatedDiamond(ulong count) => UpdateItem(ConstDefine.Diamond, count);

    /// <summary>Records the piece under its id. The worn and bag lists are the caller's to change.</summary>
    public void AddEquip(EquipInfo piece)
    {
        // Only the log depends on the id being new; a known id has its record replaced. No event
        // is broadcast here.
        if (!_cachePlayer.EquipInfoDic.ContainsKey(piece.Uuid))
            MyLog.Log($"增加装备,ID:{piece.Uuid}");
        _cachePlayer.EquipInfoDic[piece.Uuid] = piece;
    }

    private static void Announce(int itemID)
    {
        // An id without a definition ends here silently, though its count has already changed; a
        // defined type without an event is logged below.
        if (ItemTool.GetItemDefineByItemID(itemID)?.ItemTypeID is not { } type)
            return;
        EventMsgType? notice = type switch
        {
            ItemType.Gold => EventMsgType.GoldChange,
            ItemType.Diamond => EventMsgType.DiamondChange,
            ItemType.Equip => EventMsgType.EquipmentChange,
            ItemType.Material => EventMsgType.MaterialChange,
            ItemType.Heroshards => EventMsgType.HeroShardsChange,
            ItemType.Emblem => EventMsgType.EmblemChange,
            _ => null,
        };
        if (notice is null)
            MyLog.LogError(
                "未知的道具类型 请检查Item表的 @types中 ItemType  出错误的ItemID:" + itemID + " ItemType:" + type
            );
        else
            EventCenter.Broadcast(notice.Value);
    }

    private bool PayOrToast(int itemID, ulong count, string lackPhrase)
    {
        var paid = ConsumeItem(itemID, count);
        if (!paid)
            Message.Push(Localization.Get(lackPhrase));
        return paid;
    }
}
