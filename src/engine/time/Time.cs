namespace Veldrin.Engine;

/// <summary>The clocks of the current frame. Each keeps its value from the frame's start to its end.</summary>
public static class Time
{
    /// <summary>Seconds per physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Scaled seconds since the last frame; inside a physics step, <see cref="FixedStep"/>.</summary>
    public static float Delta => Clock.InFixedStep ? FixedStep : Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Scaled seconds since the start.</summary>
    public static double Now => Clock.Now;

    /// <summary>Real seconds since the start.</summary>
    public static double Real => Clock.Real;

    public static int Frame => Clock.Frame;

    /// <summary>Multiplies game time from the next frame on. At 0 there are no physics steps.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    public static DateTimeOffset UtcNow => World.Current.Host.Calendar.GetUtcNow();
    public static DateTimeOffset LocalNow => World.Current.Host.Calendar.GetLocalNow();

    private static Clock Clock => World.Current.Clock;
}

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class Clock
{
    // A hitch slows the game instead of letting things jump past each other.
    private const float LongestFrame = 0.05f;

    private double unstepped;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Now { get; private set; }
    public double Real { get; private set; }
    public int Frame { get; private set; }
    public long FixedSteps { get; private set; }
    public bool InFixedStep { get; private set; }

    public void BeginFrame(double realSeconds)
    {
        Frame++;
        Real += realSeconds;
        UnscaledDelta = Math.Min((float)realSeconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        Now += Delta;
        unstepped += Delta;
    }

    /// <summary>Whether another physics step is due in this frame.</summary>
    public bool BeginFixedStep()
    {
        InFixedStep = Scale > 0 && unstepped >= Time.FixedStep;
        if (InFixedStep)
        {
            unstepped -= Time.FixedStep;
            FixedSteps++;
        }
        return InFixedStep;
    }
}
