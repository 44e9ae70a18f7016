namespace VeldrinConfig;

/// <summary>The asset of one fly effect.</summary>
[KeyedBy(nameof(FX_Type))]
public sealed class FXEffectConfigDefine
{
    [Column(0)]
    public FXType FX_Type;

    [Column(1), Names(AssetColumn.Template)]
    public string FX_Path = "";
}
