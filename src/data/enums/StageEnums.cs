namespace VeldrinConfig;

/// <summary>The kind of encounter character in a run.</summary>
public enum NPCType
{
    Godness = 0,
    Devil = 1,
    Master = 2,
    Turntable = 3,
    LevelUp = 4,
    Trader = 5,
    Gambler = 6,
}

/// <summary>The kind of enemy.</summary>
public enum EnemyAttackType
{
    Melee = 0,
    Remote = 1,
    Boss = 2,
    Tutorial = 3,
    Thief = 4,
    Treasure = 5,
}

/// <summary>The death effect of an enemy.</summary>
public enum EnemyDeadType
{
    None = 0,
    Boom = 1,
    Scattered = 2,
    Drop = 3,
}

/// <summary>The phase of a boss.</summary>
public enum Stage
{
    First = 0,
    Second = 1,
}

/// <summary>The special chapter mode.</summary>
public enum SpecialChapterType
{
    Gold = 0,
    Diamond = 1,
    Hero = 2,
    Skill = 3,
}
