public sealed partial class UITalentModel
{
    /// <summary>One link of the talent chain or of the evolution chain.</summary>
    public sealed class UITalentCellData
    {
        private const int RedDotModule = 5;

        public readonly int ID;
        public readonly bool isEvolution;
        public readonly int chapterNeed;
        public readonly SkillDefine skillDefine;
        /// <summary>
        /// The public constructors replace this value after the private one has run, because the
        /// two tables state their prices differently.
        /// </summary>
        public readonly RewardItem price = new();

        /// <summary>The bottom of its column, where the chain begins.</summary>
        public readonly bool isLastCell;

        private readonly string redDotPath;

        public UITalentCellData(TalentDefine row, bool isLastCell)
            : this(row.TalentID, row.ChapterRequire, row.SkillID, isLastCell, isEvolution: false) =>
            price = new() { ItemID = ConstDefine.Coin, ItemNumber = (ulong)row.Cost };

        /// <summary>
        /// Only the first cost entry counts, so the row needs at least one.
        /// </summary>
        public UITalentCellData(TalentEvolutionDefine row, bool isLastCell)
            : this(row.EvolutionID, row.ChapterRequire, row.SkillID, isLastCell, isEvolution: true) =>
            price = row.Cost[0];

        /// <summary>
        /// Both chains pass through here. The chain's name is part of the badge path, so talent 12
        /// and evolution 12 end in Talent/12 and Evolution/12 and do not share a badge. The badge
        /// table must have a row for the module, or First throws.
        /// </summary>
        private UITalentCellData(int id, int chapter, int skillID, bool isLastCell, bool isEvolution)
        {
            var tables = ConfigHelper.tableConfig;
            (ID, chapterNeed, this.isLastCell, this.isEvolution) = (id, chapter, isLastCell, isEvolution);
            skillDefine = tables.GetSkillBySkillID(skillID)!;
            var root = tables.RedDot.First(row => row.moduleID == RedDotModule).path;
            redDotPath = $"{root}/{(isEvolution ? "Evolution" : "Talent")}/{id}";
        }

        /// <summary>
        /// Relies on IDs that rise along the chain: with progress 7, links 1 to 7 count as learned.
        /// </summary>
        public bool HasLearned => Progress >= ID;

        /// <summary>It is the next of its chain, and its chapter is cleared.</summary>
        public bool CanLearn => (Progress == 0 ? isLastCell : ID == Progress + 1) && IsChapterCleared;

        /// <summary>
        /// Strictly greater, because the newest unlocked chapter is not yet cleared itself: a link
        /// that needs chapter 3 opens when chapter 4 is unlocked.
        /// </summary>
        public bool IsChapterCleared => PlayerData.Current.UnlockedChapter > chapterNeed;

        /// <summary>
        /// CanLearn comes first, so the purse is checked only for the next link. The currency
        /// follows from the chain and not from the price, so an evolution's first cost must be in
        /// emblems for the badge to agree with the detail window.
        /// </summary>
        public bool RedDot =>
            CanLearn
            && SystemControl
                .Get<PropertySystem>()
                .CheckItem(isEvolution ? ConstDefine.EmblemID : ConstDefine.Coin, price.ItemNumber);

        /// <summary>
        /// The last ID learned in this link's own chain, read live. At 0 CanLearn goes by
        /// isLastCell, so the first ID may be any number; from then on IDs must be consecutive, as
        /// progress 7 opens only 8.
        /// </summary>
        private int Progress => isEvolution ? PlayerData.Current.MaxTalentEvolution : PlayerData.Current.MaxTalent;

        public void CheckRedDot() => RedDotController.Instance.Light(redDotPath, RedDot);
    }
}
