namespace Veldrin.Playtest;

/// <summary>A handicap. A level-up cannot be refused, so it is left with only the stand-in card, which heals nothing.</summary>
public static class NoCards
{
    /// <summary>To be called after every frame.</summary>
    public static void Enforce()
    {
        if (StageManager.TryGetInstance() is not { inGame: true })
            return;
        SkillCardManager.Instance.currentSkillsInPool.Clear();
        Tables.SkillLevel.Find(row => row.SkillID == Mend)!.EffectValue[0] = 0;
    }
}
