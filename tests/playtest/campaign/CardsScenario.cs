using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>
/// For tuning: what each card is worth alone. The clumsy bot fights through the same rooms and boss with that card and no
/// other, and is kept at one share of its health, so that what it loses and regains can be summed.
/// </summary>
public sealed class CardsScenario : Scenario
{
    private const int Chapter = 4;
    private const int FirstStage = 9;
    private const int Rounds = 5;
    private const float HeldHealth = 0.7f;

    public override string Summary => "measures the time and the health that each skill card saves";
    public override bool IsTest => false;

    public override string Run(Driver driver)
    {
        driver.StartToLobby(
            Chapter + 1,
            account =>
            {
                (account.Heroes[0].Level, account.Heroes[0].AwakeLevel) = (40, 3);
                (account.Equipment[0].Quality, account.Equipment[0].Level) = (EquipQualityType.Excellent, 15);
            }
        );
        foreach (var row in Tables.StageInfo.Where(row => row.Chapter == Chapter))
            (row.NPCList, row.DropLoots, row.StageExp) = ([], [], 0);
        // About the share of a whole chapter's fighting that its bosses have.
        Tables.StageInfo.Last(row => row.Chapter == Chapter).HPCoefficient /= 4;

        var bot = new Bot(driver) { Hand = Hand.Clumsy };
        var bare = Measure(driver, bot, null, 2 * Rounds);
        Console.WriteLine(
            $"Without a card: {bare.Seconds:0} s of fighting, {bare.Health:0%} of the hero's health lost"
        );
        var cards = Tables.Skill.FindAll(row => row is { Level: 1, DefaultSkillSeries: not SkillSeries.None });
        foreach (var card in cards)
        {
            var (seconds, health) = Measure(driver, bot, card, Rounds);
            Console.WriteLine(
                $"{card.SkillName, -16}{card.SkillGrade, -6} time {seconds / bare.Seconds - 1, 4:+0%;-0%;0%}  health lost {health / bare.Health - 1, 4:+0%;-0%;0%}"
            );
        }
        return $"{cards.Count} cards, {Rounds} rounds each";
    }

    private static (float Seconds, float Health) Measure(Driver driver, Bot bot, SkillDefine? card, int rounds)
    {
        var (seconds, lost) = (0f, 0f);
        for (var round = 0; round < rounds; round++)
        {
            driver.StartRun(Chapter, FirstStage);
            if (card is not null)
                Hero.GetSkill(card.SkillID, needPushMessage: false);
            Hold();
            driver.Stepped += Count;
            bot.PlayUntil(() => StageController.Current.bossDied || Hero.IsDead);
            driver.Stepped -= Count;
        }
        return (seconds / rounds, lost / rounds);

        void Count()
        {
            lost += Hold();
            if (StageController.Current.roomIsReady && Sight.Living.Any())
                seconds += Time.Delta;
        }
    }

    /// <returns>The share of its health that the hero had to be given.</returns>
    private static float Hold()
    {
        var (hero, most) = (Hero, Hero.CurrentProperty.MaxHp);
        var missing = (int)(HeldHealth * most) - hero.HealthValue;
        if (missing != 0)
            hero.charProperty.currentHealth += missing;
        return (float)missing / most;
    }
}
