/*
 * Brings the server's equipment answers into the player's data, then into the windows that show
 * it. Answers with full lists go through UpdateEquipData, which rebuilds the worn list, the bag
 * and the id map together; level-up answers go through LevelUp, which swaps one piece in place.
 * Append and Replace keep the lists and the map in step. EquipmentChange is broadcast after the
 * lists are written, so listeners read the new state.
 */
using protoDef;

// Equipment. Each piece is held once, in the bag or worn, and once more in the map by its id.
public sealed partial class NetWorkRespond
{
    /// <summary>Replaces all of the player's equipment.</summary>
    public void UpdateEquipData(IEnumerable<EquipInfo>? equips, IEnumerable<EquipInfo>? bag)
    {
        // Emptied first, because Append drops a piece whose id is still in the map. Worn pieces go
        // in before the bag, so an id sent in both ends up worn only. The arguments must not be
        // the player's own lists, which are cleared before they are read.
        Player.WearEquipLst.Clear();
        Player.BagEquipLst.Clear();
        Player.EquipInfoDic.Clear();
        Append(Player.WearEquipLst, equips ?? []);
        AddEquipData(bag ?? []);
    }

    public void AddEquipData(IEnumerable<EquipInfo> bag)
    {
        // Adds to what is held, where UpdateEquipData replaces it. The broadcast goes out even if
        // no piece was new.
        Append(Player.BagEquipLst, bag);
        EventCenter.Broadcast(EventMsgType.EquipmentChange);
    }

    /// <summary>
    /// TryAdd filters the pieces and fills the map in one pass. With an empty map and the ids 7, 8,
    /// 7, the first 7 and the 8 are added and the second 7 is dropped.
    /// </summary>
    private static void Append(List<EquipInfo> list, IEnumerable<EquipInfo> pieces) =>
        list.AddRange(pieces.Where(piece => Player.EquipInfoDic.TryAdd(piece.Uuid, piece)));

    private static void Replace(List<EquipInfo> list, EquipInfo piece)
    {
        // FindIndex gives -1 for an id this list does not hold, and then nothing changes. LevelUp
        // can so try both lists without knowing where the piece is.
        if (list.FindIndex(held => held.Uuid == piece.Uuid) is not (>= 0 and var place))
            return;
        list[place] = Player.EquipInfoDic[piece.Uuid] = piece;
    }

    private static void RspEquipLevelUp(ResEquipLevelUp answer) => LevelUp(answer.Equip, answer.Consume);

    private static void ResEquipLevelUpToMax(ResEquipLevelUpToMax answer) => LevelUp(answer.Equip, answer.Consume);

    private static void LevelUp(EquipInfo? piece, IEnumerable<Item> consume)
    {
        if (piece is null)
        {
            MyLog.LogError("The answer to a level-up names no piece of equipment.");
            // The item change is applied even when there is no piece to swap in.
            ApplyChange(consume);
            return;
        }
        Replace(Player.BagEquipLst, piece);
        Replace(Player.WearEquipLst, piece);
        ApplyChange(consume);
        EventCenter.Broadcast(EventMsgType.EquipmentChange);

        UIEquipmentController.Instance.OnPieceLevelled(piece);
        Message.Push(Localization.Get("EquipLevelUpSuccess"));
        AudioManager.Instance.PlayShortSound("TalentUpgrade");
    }

    private void ListenToEquipment()
    {
        On<ResGetEquips>(RspGetEquips, Closing.First);
        On<ResEquipWearing>(RspEquipWearing, Closing.First);
        On<ResEquipTakeOff>(RspEquipTakeOff, Closing.First);
        On<ResEquipLevelUp>(RspEquipLevelUp, Closing.First);
        On<ResEquipLevelUpToMax>(ResEquipLevelUpToMax, Closing.First);
        On<ResEquipSynthesis>(RspEquipSynthesis, Closing.First);
        On<ResEquipSynthesisAll>(ResEquipSynthesisAll, Closing.First);
        On<ResEquipDecomposition>(RspEquipBreakDown, Closing.First);
        On<ResEquipDowngrade>(ResEquipDowngrade, Closing.First);
    }

    private void RspGetEquips(ResGetEquips answer) => UpdateEquipData(answer.Equips, answer.Bag);

    private void RspEquipWearing(ResEquipWearing answer) => ChangeOutfit(answer.Equips, answer.Bag);

    private void RspEquipTakeOff(ResEquipTakeOff answer) => ChangeOutfit(answer.Equips, answer.Bag);

    private void ChangeOutfit(IEnumerable<EquipInfo> equips, IEnumerable<EquipInfo> bag)
    {
        UpdateEquipData(equips, bag);
        Windows.CloseUIForms<UIEquipmentDetailWindow>();
    }

    private void RspEquipSynthesis(ResEquipSynthesis answer)
    {
        UIEquipmentController.Instance.UIEquipCompound?.GrantResult();
        ApplyChange(answer.Change);
        UpdateEquipData(answer.Equips, answer.Bag);
        if (answer.Rewards.Count > 0)
            ShowRewards(answer.Rewards);
    }

    private void ResEquipSynthesisAll(ResEquipSynthesisAll answer)
    {
        ApplyChange(answer.Change);
        UpdateEquipData(answer.Equips, answer.Bag);
        ShowRewards([.. answer.NewEquips.Select(ItemData.Of), .. answer.Rewards.Select(ItemData.Of)]);
    }

    private void RspEquipBreakDown(ResEquipDecomposition answer)
    {
        ApplyChange(answer.Change);
        UpdateEquipData(answer.Equips, answer.Bag);
    }

    private void ResEquipDowngrade(ResEquipDowngrade answer)
    {
        UpdateEquipData(answer.Equips, answer.Bag);
        ApplyChange(answer.Change);
        ShowRewards(answer.Rewards);
    }
}
