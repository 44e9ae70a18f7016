/// <summary>What the hero is doing.</summary>
public enum CharacterState
{
    Idle = 0,
    Move = 1,
    Attack = 2,

    /// <summary>Just hit.</summary>
    Rigidity = 3,
    Slashing = 4,
    Drawing = 5,
    Die = 6,

    /// <summary>Facing a boss that has entered its second stage.</summary>
    Pose1 = 7,

    /// <summary>Passing the time after standing still for long.</summary>
    SageTime = 8,
}
