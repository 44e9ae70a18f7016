using Veldrin.SkillSystem;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>Where skills could get in their own or each other's way.</summary>
internal sealed class SkillMishaps(Driver driver)
{
    private const int WideSweep = 30008;
    private const int GhostStrike = 30021;
    private const int PaperWard = 30032;
    private const int PaperDouble = 30040;
    private const int LanternBombs = 30041;
    private const int BadgerHide = 50020;
    private const int NextHallLevel = 100000;

    private static PlayerChar Hero => SkillRange.Hero;

    public void Play()
    {
        Action<SkillRange>[] cases =
        [
            SkillsOfOneTemplateKeepTheirDeployers,
            EachGhostHitsItsOwnEnemy,
            OneBombIsThrownAtATime,
            OneShieldShowsUntilItBreaks,
            ADecoyTakesHitsUntilItFalls,
            ADroppedTriggerStaysQuiet,
            AResumedRunHasItsCardsOnce,
            AllCardsWorkTogether,
        ];
        foreach (var play in cases)
        {
            var before = Gauges.Attributes();
            var range = new SkillRange(driver);
            play(range);
            range.Leave();
            Driver.Expect(Gauges.Attributes() == before, $"nothing to be left of {play.Method.Name}");
        }
    }

    private static int Showing(string template) => Driver.FindAll(template).Count;

    private static void SkillsOfOneTemplateKeepTheirDeployers(SkillRange range)
    {
        var first = SkillRange.Take(WideSweep);
        Driver.Expect(SkillRange.Take(WideSweep + NextHallLevel) != first && first.SkillData.skillID == WideSweep);
    }

    private void EachGhostHitsItsOwnEnemy(SkillRange range)
    {
        var share = SkillRange.Take(GhostStrike).SkillData.atkModPara[0];
        range.Dash();
        var struck = PlayerPathItemManager.Instance.enemyHitTimesDict.Keys;
        driver.StepSeconds(2);
        Driver.Expect(struck.Count > 1 && range.SkillDamage == struck.Count * (int)(share * Hero.CurrentProperty.Atk));
        Driver.Expect(struck.All(enemy => enemy.EnemyModel.MaxHP - enemy.EnemyModel.HP > Hero.CurrentProperty.Atk));
    }

    private void OneBombIsThrownAtATime(SkillRange range)
    {
        var interval = SkillRange.Take(LanternBombs).SkillData.attackInterval;
        var thrower = Hero.SkillManager.GetSkillByID(LanternBombs)!;
        thrower.GenerateLinkedSkill();
        driver.StepSeconds(0.5f);
        var first = Node.FindFirst<Skill30047Deployer>()!;
        var place = first.Transform.Position;
        thrower.GenerateLinkedSkill();
        Driver.Expect(
            first.Transform.Position == place && Node.FindAll<Skill30047Deployer>().Count == 2,
            "a bomb in flight to fly on"
        );

        driver.StepSeconds(interval);
        Driver.Expect(Node.FindAll<Skill30047Deployer>().Count == 1, "spent bombs to stay in the pool");
        var flying = Node.FindFirst<Skill30047Deployer>()!;
        range.NextRoom();
        place = flying.Transform.Position;
        driver.StepSeconds(1);
        Driver.Expect(!flying.Node.Active && flying.Transform.Position == place, "a bomb to end with its room");
    }

    private void OneShieldShowsUntilItBreaks(SkillRange range)
    {
        var ward = SkillRange.Take(PaperWard);
        ward.DeploySkill();
        ward.DeploySkill();
        Driver.Expect(Showing("Shield/Bubble") == 1);
        Hero.Damage(AttackHurtType.Normal, Hero.charProperty.shield + 1, null);
        driver.StepSeconds(1);
        Driver.Expect(Showing("Shield/Bubble") == 0);
    }

    private void ADecoyTakesHitsUntilItFalls(SkillRange range)
    {
        var decoy = (Skill30040Deployer)SkillRange.Take(PaperDouble);
        range.Dash();
        var health = (int)(decoy.SkillData.atkModPara[0] * Hero.CurrentProperty.MaxHp);
        Driver.Expect(!decoy.Damage(AttackHurtType.Normal, health - 1, null));
        decoy.DeploySkill();
        Driver.Expect(decoy.Damage(AttackHurtType.Normal, 1, null), "a standing decoy not to be renewed");
        Driver.Expect(Node.WithTag(Tags.DeadMan) is null);
    }

    private void ADroppedTriggerStaysQuiet(SkillRange range)
    {
        SkillTriggerManager.Instance.UnloadSkillDeployer(SkillRange.Take(BadgerHide));
        driver.StepSeconds(2);
        Driver.Expect(Hero.CurrentProperty.AllDamageReduction == 0);
    }

    private void AResumedRunHasItsCardsOnce(SkillRange range)
    {
        foreach (var card in SkillCardManager.Instance.allSkillInChapter)
            SkillRange.Take(card.skillDefine.SkillID);
        var held = Holdings();
        range.NextRoom();
        driver.LeaveRun();
        NetWorkRequest.ReqMazeReEntry();
        driver.WaitForRoom();
        driver.StepSeconds(1);
        Driver.Expect(Holdings() == held, $"{held}, not {Holdings()}");

        static string Holdings() =>
            $"{Gauges.Attributes()}, {Hero.charProperty.leftLife} lives, {Node.FindAll<AroundAmuletController>().Count} charms";
    }

    private void AllCardsWorkTogether(SkillRange range)
    {
        foreach (var id in SkillCardManager.Instance.allSkillsDictionary.Keys)
            SkillRange.Take(id);
        driver.StepSeconds(5);
        range.Provoke(SkillTriggerEvent.KillTrigger);
        driver.StepSeconds(0.3f);
        driver.Shot("skills-all");
        driver.StepSeconds(5);
        Hero.SkillManager.ClearAllSkills();
        PoolManager.Instance.ClearAll();
        driver.StepSeconds(5);
    }
}
