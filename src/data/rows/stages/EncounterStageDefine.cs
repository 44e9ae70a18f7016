namespace VeldrinConfig;

/// <summary>A stage of a long run, with drops and characters to meet.</summary>
public abstract class EncounterStageDefine : StageDefine
{
    public int Chapter;

    public List<NPCInfo> NPCList = [];

    public List<RewardItem> TurnTable = [];

    public List<RangeItem> DropRewards = [];

    public List<RangeItem> ExtraDropLoots = [];

    public float PriceCoefficient;

    public List<float> GamblerMaxHpAdd = [];

    public List<float> GamblerMaxHpMinus = [];

    public int TraderPrice;
}
