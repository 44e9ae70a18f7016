using protoDef;

/// <summary>What the design tables say of a piece of equipment.</summary>
public static class EquipRows
{
    private static TableConfig Tables => ConfigHelper.tableConfig;

    extension(EquipInfo piece)
    {
        public EquipTypeDefine TypeRow => Tables.GetEquipTypeByType((int)piece.Type)!;

        public EquipQualityDefine QualityRow => Tables.GetEquipQualityByQuality((EquipQualityType)piece.Quality)!;

        /// <summary>A piece of the best quality can be neither compounded nor broken down.</summary>
        public bool IsTopQuality => piece.Quality >= (uint)EquipQualityType.Mythic;

        /// <summary>What one level adds to the main value.</summary>
        public float Growth =>
            Tables.GetEquipQualityGrowInfoByBaseAttributeType(piece.TypeRow.BaseAttributeType)!.Grow[
                (int)piece.Quality
            ];

        /// <summary>Before the hero's equipment multiplier.</summary>
        public float MainValue =>
            piece.TypeRow.BaseAttributeValue[(int)piece.Quality] + piece.Growth * (piece.Level - 1);

        /// <summary>Null at the highest level of the piece's quality.</summary>
        public List<RewardItem>? NextLevelPrice =>
            piece.Level < piece.QualityRow.MaxLevel ? piece.LevelRow(piece.Level + 1)?.LevelUpConsume : null;

        /// <summary>The part of the price of its levels that comes back, rounded down for each item.</summary>
        public IEnumerable<RewardItem> LevelRefund =>
            (piece.LevelRow(piece.Level)?.TotalConsume ?? []).Select(spent => new RewardItem
            {
                ItemID = spent.ItemID,
                ItemNumber = (ulong)(piece.QualityRow.TotalConsumReturnRatio * spent.ItemNumber),
            });

        public bool CompoundsWith(EquipInfo other) => (piece.Type, piece.Quality) == (other.Type, other.Quality);

        private EquipLocationLevelDefine? LevelRow(uint level) =>
            Tables.EquipLocationLevel.Find(row => (uint)row.Location == piece.Location && row.Level == level);
    }

    /// <summary>The bonus that a type gains at a quality. Below Rare it is the one that every piece has.</summary>
    public static (AttributeType Type, float Amount) BonusOf(this EquipTypeDefine row, EquipQualityType quality) =>
        quality switch
        {
            EquipQualityType.Rare => (row.RareType, row.Rare),
            EquipQualityType.Epic => (row.EpicType, row.Epic),
            EquipQualityType.Legend => (row.LegendaryType, row.Legendary),
            EquipQualityType.Mythic => (row.MythicType, row.Mythic),
            _ => (row.AuxiliaryType, row.Auxiliary),
        };
}
