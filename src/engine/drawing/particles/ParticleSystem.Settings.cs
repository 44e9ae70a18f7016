namespace Veldrin.Engine;

/// <summary>Where in an emitter's area particles are born.</summary>
public enum EmitterShape
{
    Disc,
    Ring,
    Box,
}

// Lengths are local units. A range is [least, most], and each particle draws its own value from it. A list "over life"
// holds evenly spaced keys from birth to death.
public sealed partial class ParticleSystem
{
    /// <summary>Each particle takes one of them.</summary>
    [Authored]
    public List<Sprite> Sprites { get; set; } = [];

    /// <summary>Each particle takes one of them as its tint.</summary>
    [Authored]
    public List<Color> Colors { get; set; } = [];

    [Authored]
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds from <see cref="Play"/> to the first particle.</summary>
    [Authored]
    public float Delay { get; set; }

    /// <summary>Seconds of emitting, or of one round when it loops.</summary>
    [Authored]
    public float Duration { get; set; } = 1;

    [Authored]
    public bool Loop { get; set; }

    /// <summary>Starts as if it had been playing for a lifetime already.</summary>
    [Authored]
    public bool Prewarm { get; set; }

    /// <summary>Particles at the start of each round.</summary>
    [Authored]
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    [Authored]
    public float Rate { get; set; }

    /// <summary>Particles for each world unit that the emitter moves.</summary>
    [Authored]
    public float RatePerUnit { get; set; }

    [Authored]
    public EmitterShape Shape { get; set; }

    /// <summary>The shape's width and height.</summary>
    [Authored]
    public Vector2 Area { get; set; }

    /// <summary>A range of seconds.</summary>
    [Authored]
    public Vector2 Lifetime { get; set; } = new(0.5f);

    /// <summary>A range; a negative speed flies inwards.</summary>
    [Authored]
    public Vector2 Speed { get; set; }

    /// <summary>The middle of the fan that particles fly out in, in degrees.</summary>
    [Authored]
    public float Direction { get; set; }

    /// <summary>The width of the fan, in degrees.</summary>
    [Authored]
    public float Spread { get; set; } = 360;

    /// <summary>A range of widths; the height follows the sprite.</summary>
    [Authored]
    public Vector2 Size { get; set; } = new(0.3f);

    /// <summary>A range of degrees at birth.</summary>
    [Authored]
    public Vector2 Angle { get; set; }

    /// <summary>A range of degrees a second.</summary>
    [Authored]
    public Vector2 Spin { get; set; }

    /// <summary>Points each sprite's right edge the way it flies.</summary>
    [Authored]
    public bool Align { get; set; }

    /// <summary>Tumbles a second, as of a falling scrap of paper.</summary>
    [Authored]
    public float Flutter { get; set; }

    /// <summary>An acceleration.</summary>
    [Authored]
    public Vector2 Gravity { get; set; }

    /// <summary>How quickly speed is lost: at 1, two thirds of it in a second.</summary>
    [Authored]
    public float Drag { get; set; }

    /// <summary>A velocity that carries all living particles, like wind.</summary>
    [Authored]
    public Vector2 Drift { get; set; }

    /// <summary>The speed at which each particle meanders from side to side.</summary>
    [Authored]
    public float Wander { get; set; }

    [Authored]
    public List<float> SizeOverLife { get; set; } = [];

    [Authored]
    public List<float> AlphaOverLife { get; set; } = [1, 1, 0];

    [Authored]
    public List<Color> ColorOverLife { get; set; } = [];

    /// <summary>Living particles move with the node. On a screen canvas they always do.</summary>
    [Authored]
    public bool Local { get; set; }

    /// <summary>Multiplies time, which is scaled in the world and real on a screen canvas.</summary>
    [Authored]
    public float SimulationSpeed { get; set; } = 1;
}
