using protoDef;

/// <summary>One attribute line of a piece: its main value, or the bonus that it has from some quality on.</summary>
public sealed class UIEquipPropertyBar : Component
{
    [Authored]
    public Image bg = null!;

    [Authored]
    public Label descriptionText = null!,
        qualityText = null!;

    [Authored]
    public Node lockIcon = null!;

    /// <summary>Normal for the main value and for the auxiliary bonus, which every piece has.</summary>
    [Authored]
    public EquipQualityType equipQualityType;

    [Authored]
    public bool isBaseProperty;

    [Authored]
    public Color lockColor,
        unlockColor;

    public void SetData(EquipInfo piece)
    {
        LockThis(piece.Quality < (uint)equipQualityType);
        if (equipQualityType >= EquipQualityType.Rare)
            qualityText.Text = Localization.Get($"EquipQuality/{equipQualityType}");

        var row = piece.TypeRow;
        var (type, amount) = isBaseProperty ? (row.BaseAttributeType, piece.MainValue) : row.BonusOf(equipQualityType);
        var format = Localization.Get($"AttributeDescription/{type}");
        descriptionText.Text = string.Format(format, amount);
        if (!isBaseProperty)
            return;
        var growth = piece.Growth.ToString(format.Contains(":P") ? "P1" : "0.##");
        descriptionText.Text += $"<color=#00FD00>+{growth}</color>";
    }

    private void LockThis(bool locked)
    {
        lockIcon.Active = locked;
        bg.Color = locked ? lockColor : unlockColor;
    }
}
