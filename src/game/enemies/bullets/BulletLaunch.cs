/// <summary>How a pattern sends a bullet off: who fires it, at what, how fast, which way and how hard it hits.</summary>
public readonly record struct BulletLaunch
{
    /// <summary>The attacker that each hit names; none for the hero's own shots.</summary>
    public BaseProperty? BaseProperty { get; init; }

    /// <summary>What it looks for and turns to.</summary>
    public Transform? Target { get; init; }

    /// <summary>World units a second of <see cref="KvTimer"/>.</summary>
    public required float Speed { get; init; }

    /// <summary>Its first heading, in degrees.</summary>
    public float Angle { get; init; }

    public required int Atk { get; init; }

    /// <summary>The clock that moves it.</summary>
    public required KvTimer KvTimer { get; init; }

    /// <summary>The kind of the pattern that fired it, which is the kind of its hit on the hero.</summary>
    public required AttackType AttackType { get; init; }
}
