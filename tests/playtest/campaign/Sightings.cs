using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>Notes what of the tables' content has really appeared in a run.</summary>
public sealed class Sightings
{
    /// <summary>Frames from one look round the room to the next.</summary>
    private const int Interval = 30;

    private readonly HashSet<string> seen = [];
    private readonly HashSet<int> cards = [];

    public Sightings(Driver driver) => driver.Stepped += Look;

    /// <summary>Enemies, characters, pick-ups and traps.</summary>
    public IEnumerable<string> Missed =>
        Tables
            .Enemy.Select(row => row.SpinePath)
            .Concat(Tables.Boss.Select(row => row.SpinePath))
            .Concat(Tables.NPC.Select(row => row.PrefabPath))
            .Concat(Tables.LootOnlyInCombat.Select(row => row.PrefabPath))
            .Concat(Tables.MapObject.Select(row => row.PrefabPath))
            .Select(Path.GetFileNameWithoutExtension)
            .Except(seen)!;

    /// <summary>Which of them are dealt is a matter of luck.</summary>
    public IEnumerable<string> CardsMissed =>
        Tables
            .Skill.Where(row =>
                row is { Level: 1, DefaultSkillSeries: not SkillSeries.None } && !cards.Contains(row.SkillID)
            )
            .Select(row => row.SkillName);

    private void Look()
    {
        if (StageManager.TryGetInstance() is not { inGame: true })
            return;
        // A kill leaves its pick-up where the hero's cut went through, and the hero often takes it in the next frame,
        // long before the next look: pick-ups are looked for in every frame.
        foreach (var pickUp in Node.FindAll<LootPickable>())
            seen.Add(pickUp.Node.Name.Replace("(Clone)", ""));
        if (Time.Frame % Interval != 0)
            return;
        foreach (var thing in Node.FindAll<Component>())
        {
            if (thing is EnemyEntityBase { EnemyDead: false } foe)
                seen.Add(Path.GetFileNameWithoutExtension(foe.EnemyModel.Row.SpinePath));
            else if (thing is NPCBase or Loot or TableMapObject)
                seen.Add(thing.Node.Name.Replace("(Clone)", ""));
            else if (thing is UISkillCard card)
                cards.Add(card.skillCardInfo.skillDefine.ResetID);
        }
    }
}
