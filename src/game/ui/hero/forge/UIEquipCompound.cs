/*
 * Lets the player pick matching pieces and asks the server to merge them. UIForgeBase keeps Picked
 * and calls ShowPreview after each change, which copies the picks into the material slots and,
 * once these are full, builds the result in MixEquip. GrantResult reads that preview, so it has to
 * run before the picks are cleared. Merging all at once ignores the picks and sends the
 * controller's own list.
 */
using protoDef;

/// <summary>Merges three alike pieces into one of the next quality: one triple by hand, or all at once.</summary>
public sealed class UIEquipCompound : UIForgeBase
{
    [Authored]
    public MyButton EnhanceBtn = null!,
        OnceEnhanceBtn = null!,
        breakDownWindowBtn = null!;

    [Authored]
    public UIEquipItem[] equipMaterialItems = [];

    /// <summary>Shows the result.</summary>
    [Authored]
    public UIEquipItem MixEquip = null!;

    /// <summary>Lights the anvil while there is a result.</summary>
    [Authored]
    public Node readyGlow = null!;

    /// <summary>
    /// The number of slots sets how many picks are needed: with three slots, the third pick
    /// completes the set.
    /// </summary>
    private bool IsComplete => Picked.Count == equipMaterialItems.Length;

    public override void SetViewToControl() => UIEquipmentController.Instance.UIEquipCompound = this;

    /// <summary>The server has merged the picked triple. Its answer does not name the new piece, so the preview does.</summary>
    public void GrantResult()
    {
        if (MixEquip.cacheEquipInfo is { } result)
            UIShowRewardsController.Instance.Show([ItemData.Of(result)]);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        ClearView();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(EnhanceBtn, ClickEnhanceBtn);
        UIUtils.ButtonAddListener(OnceEnhanceBtn, OnOnceEnhanceBtn);
        UIUtils.ButtonAddListener(breakDownWindowBtn, SwitchTo<UIEquipBreakDown>);
    }

    protected override List<EquipInfo> SortedBag() => UIEquipmentController.Instance.SortBagEquipOrderForCompound();

    /// <summary>
    /// The first pick decides what else fits. If it is taken out, the next one in Picked takes over
    /// that role.
    /// </summary>
    protected override bool IsOffered(EquipInfo piece) => Picked is not [var main, ..] || piece.CompoundsWith(main);

    /// <summary>
    /// A fitting piece is refused silently once the slots are full. For others a different type is
    /// reported first, so the quality message means that the types agree. Picked[0] exists there,
    /// as everything is offered while nothing is picked.
    /// </summary>
    protected override bool TryPick(EquipInfo piece)
    {
        if (IsOffered(piece))
            return !IsComplete;
        Message.Push(
            Localization.Get(piece.Type != Picked[0].Type ? "DifferentEquipmentTypes" : "DifferentEquipmentQuality")
        );
        return false;
    }

    // A piece stays in the slot that it was put into.
    protected override void ShowPreview()
    {
        // Slots are freed before new picks are placed, because AddCompoundMaterial needs a free
        // one. If B leaves A, B, C, then D lands in the middle slot although it is last in Picked.
        foreach (var slot in equipMaterialItems.Where(slot => !Picked.Contains(slot.cacheEquipInfo!)))
            slot.ClearContent();
        foreach (var piece in Picked.Where(piece => equipMaterialItems.All(slot => slot.cacheEquipInfo != piece)))
            AddCompoundMaterial(piece);

        readyGlow.Active = IsComplete;
        if (IsComplete)
            MixEquip.InitData(
                new EquipInfo
                {
                    Type = Picked[0].Type,
                    Quality = Picked[0].Quality + 1,
                    Level = 1,
                }
            );
        else
            MixEquip.ClearContent();
        MixEquip.onClicked = ClickMixEquipBtn;
    }

    private static void OnOnceEnhanceBtn()
    {
        if (UIEquipmentController.Instance.GetSynthesesEquipList() is { Count: > 0 } triples)
            NetWorkRequest.ReqEquipSynthesisAll(triples);
        else
            Message.Push(Localization.Get("UIEquipCompound/NoEquipmentCanBeSynthesized"));
    }

    private void ClickEnhanceBtn()
    {
        // When the set is complete, ShowPreview has filled each slot, so no cacheEquipInfo is null
        // here.
        if (IsComplete)
            NetWorkRequest.ReqEquipSynthesis(equipMaterialItems.Select(slot => slot.cacheEquipInfo!.Uuid));
        else
            Message.Push(Localization.Get("EquipCompoundNotEnough"));
    }

    private void AddCompoundMaterial(EquipInfo piece)
    {
        var slot = equipMaterialItems.First(slot => slot.cacheEquipInfo is null);
        slot.InitData(piece);
        slot.onClicked = OnEquipMaterialClicked;
    }

    private void OnEquipMaterialClicked(UIEquipItem slot)
    {
        // ShowPicks marks the bag anew and, through ShowPreview, empties the slot.
        if (slot.cacheEquipInfo is { } piece && Picked.Remove(piece))
            ShowPicks();
    }

    private void ClickMixEquipBtn(UIEquipItem result)
    {
        ClearView();
        EventCenter.Broadcast(EventMsgType.ClearEquipCompoundFlag);
    }
}
