/*
 * Sets the hero up for a stage and gives the rest of the class its shared sources: attributes,
 * tables and the worn weapon, each looked up anew on every read. Init needs the current
 * StageController with its power bar and a selected hero. It fills the health, dresses the rig,
 * grants the innate skills and adds the saved lives. From then on game events switch the rage
 * trail, and the power bar switches the tip for a ready slash.
 */
using protoDef;
using Veldrin.SkillSystem;

/// <summary>The hero in a stage.</summary>
public sealed partial class PlayerChar : BaseCharacter, IListener<GameEvent>
{
    private static readonly string[] ScarfSlots = ["围巾上", "围巾下"];

    /// <summary>All of the hero that a dash hides.</summary>
    [Authored]
    public Node graph = null!;

    [Authored]
    public HealthBar healthBar = null!;

    [Authored]
    public Node rageTrail = null!;

    /// <summary>Shown while a slash is ready.</summary>
    [Authored]
    public List<Node> powerMaxTip = [];

    public static PlayerChar Current => StageController.Current.playerChar;

    public CharacterProperty charProperty { get; } = new();
    public CharacterSkillManager SkillManager => field ??= Node.Require<CharacterSkillManager>();

    /// <summary>The attributes as they are at this moment, with every modifier.</summary>
    public HeroProperty CurrentProperty => Attributes.CurrentProperty;
    public HeroInfo curHeroInfo { get; private set; } = null!;

    private static HeroPropertySystem Attributes => SystemControl.Get<HeroPropertySystem>();
    private static TableConfig Tables => ConfigHelper.tableConfig;
    /// <summary>
    /// If several worn pieces have the weapon's location, the last one counts; without one this is
    /// null.
    /// </summary>
    private static EquipInfo? Weapon =>
        PlayerData.Current.WearEquipLst.FindLast(piece => piece.Location == (uint)EquipLocation.Weapon);

    public void Init()
    {
        Events.Listen(this);
        // Hands over the health bar before the health is set, because the setter draws on it at
        // once.
        charProperty.Init(healthBar);
        // Must be set before the next two calls, which read the rig's path and the hero's own
        // skill from it.
        curHeroInfo = RoleController.Instance.CurSelectedHeroInfo!;
        RefreshSpine();
        GetInnateSkills();

        var powerBar = StageController.Current.powerBarController;
        powerBar.OnPowerMax += () => ActivePowerMaxTip(true);
        powerBar.OnPowerStartCost += () => ActivePowerMaxTip(false);
        AddLifeCount(PlayerData.Current.leftLifeCount, PlayerData.Current.rebornHealRatio);
    }

    /// <summary>
    /// Any other event assigns the trail its present value, so nothing changes.
    /// </summary>
    public void OnEvent(GameEvent e) =>
        rageTrail.Active = e.eventType switch
        {
            SkillEventType.OnSlashBegin or SkillEventType.OnStageClear => false,
            SkillEventType.OnSlashFinished or SkillEventType.OnStageInitDone => true,
            _ => rageTrail.Active,
        };

    public void ActivePowerMaxTip(bool show) => powerMaxTip.ForEach(tip => tip.Active = show);

    public void Transformation(bool toRage)
    {
        skeletonAnimation.SetSkin(toRage ? "rage" : "normal");
        rageTrail.Active = toRage;
    }

    protected override void OnDestroy() => Events.StopListening(this);

    private void RefreshSpine()
    {
        // The figure has to be in place first: the slots are emptied on it, and PutOn searches the
        // wearer's rig for the neck bone and picks the cloth by the rig's name.
        HeroFigure.Show(skeletonAnimation, curHeroInfo.SpinePath);
        // The rig's short scarf gives way to the long one that trails behind the hero.
        foreach (var slot in ScarfSlots)
            skeletonAnimation.Dress(slot, null);
        scarfTrail.PutOn();
        RestScarf();
    }
}
