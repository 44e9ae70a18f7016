namespace VeldrinConfig;

/// <summary>The columns that every kind of stage has; each kind adds its own among them.</summary>
[ColumnOrder(
    nameof(Stage),
    nameof(StageExp),
    nameof(MapPath),
    nameof(EnemyList),
    nameof(DropLoots),
    nameof(AttackCoefficient),
    nameof(HPCoefficient),
    nameof(MapBottomSprite),
    nameof(MapBottomSprite2),
    nameof(ExtraObjects)
)]
public abstract class StageDefine
{
    public int Stage;

    public int StageExp;

    /// <summary>The maps to choose from.</summary>
    [Names(AssetColumn.Map)]
    public List<string> MapPath = [];

    public List<EnemyInfo> EnemyList = [];

    public List<LootInfo> DropLoots = [];

    public float AttackCoefficient;

    public float HPCoefficient;

    [Names(AssetColumn.Sprite)]
    public string MapBottomSprite = "";

    [Names(AssetColumn.Sprite)]
    public string MapBottomSprite2 = "";

    [Names(AssetColumn.Template)]
    public List<string> ExtraObjects = [];
}
