/// <summary>A spirit, which in the smoke of the kiln stands in a shaft of light.</summary>
public abstract class NPCSpirit : NPCBase
{
    private const int KilnChapter = 3;

    [Authored]
    public Node lightVolume = null!;

    protected override void OnEnable() => lightVolume.Active = StageInfo.Current.chapter == KilnChapter;
}

/// <summary>Offers healing or a skill.</summary>
public sealed class NPCAngel : NPCSpirit;

/// <summary>Offers a skill for a share of the hero's maximum health, which is gone for the rest of the run.</summary>
public sealed class NPCDevil : NPCSpirit
{
    public override void Disappear(bool worked)
    {
        if (worked)
        {
            var share = ConfigHelper.tableConfig.GetGeneralByGeneral_Type(GeneralType.NPC)!.Float_Arg0;
            RunModifiers.Add(new PropertyModifier { MaxHp_Multiplier = share });
            PlayerChar.Current.UpdateMaxHp();
        }
        base.Disappear(false);
    }
}

/// <summary>Holds back neither the next character nor the door, and stays until he was spoken to.</summary>
public sealed class NPCMaster : NPCBase
{
    public override void Init()
    {
        base.Init();
        NPCManager.Instance.OnNPCFinishWork();
    }

    public override void Disappear(bool worked) => Node.Active = false;
}

/// <summary>Bets the hero's maximum health on a card.</summary>
public sealed class NPCGambler : NPCBase;

/// <summary>Sells skills for gold.</summary>
public sealed class NPCTrader : NPCBase;

/// <summary>The lucky wheel.</summary>
public sealed class NPCTurntable : NPCBase
{
    protected override void OpenDialog() =>
        UIManager.Instance.ShowUIForms<UITurntable>(new TurnTableInfo(NPCManager.Instance.reward, this));

    /// <summary>What the wheel's window is opened with.</summary>
    public sealed record TurnTableInfo(RewardItem rewardItem, NPCTurntable npcTurntable);
}
