/// <summary>A hero's card in the list, grey while the hero is locked.</summary>
public sealed class RoleSlot : Component
{
    [Authored]
    public MyButton selfBtn = null!;

    [Authored]
    public Label roleName = null!,
        lvl = null!;

    [Authored]
    public Image charImag = null!,
        backGlowImg = null!,
        unlockCircle = null!;

    /// <summary>
    /// SetMatGrey greys these pictures and no others, so a picture of the card that is missing here
    /// keeps its colours while the hero is locked.
    /// </summary>
    [Authored]
    public Image[] slotImgs = [];

    [Authored]
    public Color backGlowColor;

    /// <summary>One for each quality.</summary>
    [Authored]
    public Color[] ringColors = [];

    [Authored]
    public Node checkMark = null!,
        upgradeTip = null!,
        RedDot = null!;

    public HeroInfo HeroInfo { get; private set; } = null!;

    /// <summary>
    /// Runs when the list hands out a cell and again at each redraw. A slot may have shown another
    /// hero before, so every element is written for locked and unlocked heroes alike.
    /// </summary>
    public void UpdateData(HeroInfo hero)
    {
        // Stored first because SetQualityColor reads the property and not the parameter.
        HeroInfo = hero;
        roleName.Text = Localization.GetConfigString(hero.LocalName);
        lvl.Text = hero.LevelText;
        charImag.Sprite = AtlasManager.Instance.LoadSpriteByAtlas(hero.HeadImgPath);
        SetMatGrey(!hero.Unlock);
        backGlowImg.Color = hero.Unlock ? backGlowColor : Color.White;
        SetQualityColor();
        checkMark.Active = hero == RoleController.Instance.CurFocusOnHeroInfo;
        upgradeTip.Active = hero.CanRaise;
        RedDot.Active = hero.CanUnlock;
    }

    protected override void OnCreate() => UIUtils.ButtonAddListener(selfBtn, OnRoleSelected);

    private void SetMatGrey(bool grey)
    {
        foreach (var image in slotImgs)
            image.Grey = grey;
    }

    /// <summary>
    /// The ring is hidden for a locked hero, yet its colour is looked up all the same, so
    /// ringColors needs an entry for each HeroType in use: type 3 needs at least four.
    /// </summary>
    private void SetQualityColor() =>
        (unlockCircle.Node.Active, unlockCircle.Color) = (HeroInfo.Unlock, ringColors[(int)HeroInfo.HeroType]);

    /// <summary>
    /// Reads HeroInfo at the tap, so the listener added once in OnCreate still reports the right
    /// hero after the slot is reused.
    /// </summary>
    private void OnRoleSelected()
    {
        MyLog.Log($"角色{HeroInfo.HeroID}被选中.");
        RoleController.Instance.OnRoleTouched(HeroInfo);
    }
}
