using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>Short names for the parts of the running game that most scenarios look at. Every file sees them.</summary>
public static class Shorthand
{
    public static TableConfig Tables => ConfigHelper.tableConfig;
    public static PlayerData Player => PlayerData.Current;
    public static PlayerChar Hero => PlayerChar.Current;
    public static HeroProperty HeroStats => SystemControl.Get<HeroPropertySystem>().CurrentProperty;
    public static bool IsInRun => StageManager.Instance.inGame && StageController.Current.IsAlive();
    public static int CardsOwned => SkillCardManager.Instance.currentOwnedSkillsDict.Values.Sum(cards => cards.Count);

    /// <summary>How many of an item the client believes that the player has.</summary>
    public static ulong Held(int item) => SystemControl.Get<PropertySystem>().GetItem(item);

    public static bool IsLit(string dot) => RedDotController.Instance.GetValue(dot) > 0;

    public static void HealHero() => Hero.charProperty.Heal(1f, show: false);
}
