/*
 * Flattens a stage row into fields that are set once, by testing the row's type in steps: first
 * what any row has, then what an encounter row adds, then what a random-pool row adds. Each early
 * return leaves the remaining fields at their defaults, so a reader must allow for an empty list,
 * a null, a zero or a price factor of 1, depending on the kind of run.
 */
using protoDef;

public sealed partial class StageInfo
{
    /// <summary>A row of any of the stage tables in one shape. Its lists are the row's own: do not change them.</summary>
    public sealed class ConfigInfo
    {
        public readonly List<EnemyInfo> enemyInfoList;
        public readonly List<NPCInfo> NPCList = [];
        public readonly List<string> ExtraObjects;
        public readonly string mapBottomSprite;
        public readonly string mapBottomSprite2;
        public readonly int stageExp;
        public readonly List<RewardItem> turnTableRewardList = [];
        public readonly float attackCoefficient;
        public readonly float hpCoefficient;
        public readonly List<string> mapPath;
        public readonly float priceCoefficient = 1;
        public readonly List<float>? gamblerMaxHpAdd;
        public readonly List<float>? gamblerMaxHpMinus;
        public readonly List<LootInfo> dropLoots;
        public readonly int traderSkillPrice;
        public readonly List<RangeItem>? extraDropLoots;

        // Only in a skill-stone run, whose enemies grow with the hero.
        public readonly List<Item>? dropLootsInDefine;
        public readonly float hpRatioBaseOnPlayerAtk;
        public readonly float atkRatioBaseOnPlayerHP;

        public ConfigInfo(StageDefine row)
        {
            enemyInfoList = row.EnemyList;
            ExtraObjects = row.ExtraObjects;
            mapBottomSprite = row.MapBottomSprite;
            mapBottomSprite2 = row.MapBottomSprite2;
            stageExp = row.StageExp;
            attackCoefficient = row.AttackCoefficient;
            hpCoefficient = row.HPCoefficient;
            mapPath = row.MapPath;
            dropLoots = row.DropLoots;
            if (row is not EncounterStageDefine encounters)
                return;

            NPCList = encounters.NPCList;
            gamblerMaxHpAdd = encounters.GamblerMaxHpAdd;
            gamblerMaxHpMinus = encounters.GamblerMaxHpMinus;
            extraDropLoots = encounters.ExtraDropLoots;
            // A challenge row has its NPCs and gambler values copied, but stops before the next
            // three: its turntable list stays empty, its price factor 1 and its trader price 0.
            if (row is StageChapterChallengeInfoDefine)
                return;

            turnTableRewardList = encounters.TurnTable;
            priceCoefficient = encounters.PriceCoefficient;
            traderSkillPrice = encounters.TraderPrice;
            if (row is not StageRandomPoolDefine pool)
                return;

            // ConvertAll builds a new list of new items, so the pool row's own list is untouched.
            // Min becomes the exact amount: a drop with Min 3 turns into an item with ItemNumber
            // 3.
            dropLootsInDefine = pool.DropRewards.ConvertAll(drop => new Item
            {
                ItemID = (uint)drop.ItemID,
                ItemNumber = (ulong)drop.Min,
            });
            hpRatioBaseOnPlayerAtk = pool.HPRatioBaseOnPlayerAtk;
            atkRatioBaseOnPlayerHP = pool.AtkRatioBaseOnPlayerHP;
        }
    }
}
