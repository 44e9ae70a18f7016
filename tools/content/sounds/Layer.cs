/*
 * Synthesises one layer of a sound as an array of samples. ReadAll builds layers from YAML,
 * filling in defaults, and Render then runs one loop: advance the phase, take the wave's value,
 * pass it through the filters and scale it by gain, envelope and tremolo. Phase, noise and filter
 * memory are local to Render, so a layer can be rendered again at other pitches. Render does not
 * add the delay of At; the samples begin at the layer's own start.
 */
namespace Veldrin.Content;

/// <summary>One oscillator with its envelope and filter. A pair of numbers sweeps from the first to the second.</summary>
public sealed class Layer
{
    // The envelope's decay is the time it takes to fall by 60 dB.
    private const float DecayExponent = 6.9f;

    private readonly Wave wave;
    /// <summary>
    /// Factors of the note's frequency: (1, 0.5) falls by an octave during the sweep.
    /// </summary>
    private readonly Vector2 pitch;
    /// <summary>
    /// Rate in hertz, then depth as a share: (5, 0.01) sways the pitch by 1% five times a second.
    /// Tremolo takes its pair the same way.
    /// </summary>
    private readonly Vector2 vibrato;
    private readonly Vector2 tremolo;
    /// <summary>
    /// The modulator's frequency as a multiple of the carrier's, then its depth in radians.
    /// </summary>
    private readonly Vector2 modulation;
    private readonly float gain;
    private readonly float attack;
    private readonly float decay;
    private readonly float sweep;
    private readonly float resonance;
    private readonly bool holds;
    private readonly (FilterKind Kind, Vector2 Hertz)[] filters;

    private Layer(Yaml layer)
    {
        layer.Only(
            "wave",
            "pitch",
            "gain",
            "at",
            "attack",
            "decay",
            "sweep",
            "hold",
            "vibrato",
            "tremolo",
            "fm",
            "low",
            "band",
            "high",
            "q"
        );
        wave = layer["wave"].Enum<Wave>();
        pitch = layer.Find("pitch")?.Vector ?? Vector2.One;
        vibrato = layer.Find("vibrato")?.Vector ?? Vector2.Zero;
        tremolo = layer.Find("tremolo")?.Vector ?? Vector2.Zero;
        modulation = layer.Find("fm")?.Vector ?? Vector2.Zero;
        gain = layer.Find("gain")?.Float ?? 1;
        attack = layer.Find("attack")?.Float ?? 0.003f;
        decay = layer["decay"].Float;
        // By default the sweep ends halfway through the decay: an attack of 0.003 and a decay of
        // 0.4 give 0.203 seconds.
        sweep = layer.Find("sweep")?.Float ?? attack + decay / 2;
        resonance = layer.Find("q")?.Float ?? 0.8f;
        holds = layer.Find("hold")?.Bool ?? false;
        At = layer.Find("at")?.Float ?? 0;
        // Filters run one after another in the order of the enum, whatever the order in the YAML.
        // The keys are the enum's names in lower case, so renaming a member changes the format.
        filters =
        [
            .. from kind in Enum.GetValues<FilterKind>()
            let hertz = layer.Find(kind.ToString().ToLowerInvariant())
            where hertz is not null
            select (kind, hertz.Vector),
        ];
    }

    /// <summary>The shape of a layer's oscillation.</summary>
    private enum Wave
    {
        Sine,
        Triangle,
        Saw,
        Square,
        Noise,
    }

    /// <summary>Seconds after its note at which it starts.</summary>
    public float At { get; }

    public static Layer[] ReadAll(Yaml? layers) => [.. (layers?.Items ?? []).Select(layer => new Layer(layer))];

    /// <param name="held">The length of the note, through which a holding layer does not decay.</param>
    public float[] Render(float hertz, float held)
    {
        // The moment the decay begins, not before the attack is over. With a decay of 0.4 and a
        // note of 1 second, a holding layer lasts 1.4 seconds; others last only attack plus decay.
        var release = MathF.Max(attack, holds ? held : 0);
        var samples = new float[(int)((release + decay) * Track.Rate)];
        // A seed taken from the layer's own numbers repeats the same noise on each render, while
        // layers with other timings can get a different one.
        var noise = new Random((int)(decay * 1000 + At * 7919));
        var states = new Filter[filters.Length];
        // Counted in turns and summed step by step, because the pitch changes on the way;
        // multiplying time by the current pitch would make the wave jump.
        double phase = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Track.Rate;
            // Stays at 1 after the sweep, which holds pitch and filters at their second value.
            var progress = MathF.Min(1, time / sweep);
            var step = hertz * Glide(pitch, progress) * (1 + vibrato.Y * Sine(vibrato.X * time)) / Track.Rate;
            // Reaches e^-6.9, about 0.001, at the last samples, so the cut at the end is barely
            // heard.
            var fade = time < release ? 1 : MathF.Exp(-DecayExponent * (time - release) / decay);
            phase += step;

            var value = wave == Wave.Noise ? noise.NextSingle() * 2 - 1 : Oscillate(phase, step, fade);
            // Apply changes the filter's memory, so it is called on the array element itself; on a
            // copy of the struct that memory would be lost.
            for (var f = 0; f < filters.Length; f++)
                value = states[f].Apply(value, filters[f].Kind, Glide(filters[f].Hertz, progress), resonance);
            // Swings between 1 and 1 less the depth, so a depth of 0.4 moves between 0.6 and 1 and
            // does not raise the level.
            var wobble = 1 - tremolo.Y * (0.5f + 0.5f * Sine(tremolo.X * time));
            samples[i] = value * gain * fade * wobble * MathF.Min(1, time / attack);
        }
        return samples;
    }

    /// <summary>
    /// Moves by equal ratios, which the ear hears as even: from 400 to 100, halfway is 200. Equal
    /// ends return early, which also keeps a pair of zeros from dividing by zero.
    /// </summary>
    private static float Glide(Vector2 range, float progress) =>
        range.X == range.Y ? range.X : range.X * MathF.Pow(range.Y / range.X, progress);

    private static float Sine(double turns) => (float)Math.Sin(turns * Math.Tau);

    // Rounds off the jump of a saw over one sample on each side, which keeps high notes from aliasing.
    private static float Saw(double phase, float step)
    {
        var at = (float)(phase - Math.Floor(phase));
        // Just after the jump this is -1 and just before it 1, so the raw values -1 and 1 both
        // become 0 and the two sides meet.
        var correction =
            at < step ? -MathF.Pow(at / step - 1, 2)
            : at > 1 - step ? MathF.Pow((at - 1) / step + 1, 2)
            : 0;
        return 2 * at - 1 - correction;
    }

    /// <summary>
    /// Two saws half a turn apart subtract to a square of -1 and then 1, with both jumps rounded.
    /// The arcsine straightens a sine into a triangle. For the sine, modulation fades with the
    /// envelope, so the tone grows purer as it dies away.
    /// </summary>
    private float Oscillate(double phase, float step, float fade) =>
        wave switch
        {
            Wave.Saw => Saw(phase, step),
            Wave.Square => Saw(phase, step) - Saw(phase + 0.5, step),
            Wave.Triangle => MathF.Asin(Sine(phase)) * 2 / MathF.PI,
            _ => Sine(phase + modulation.Y * fade * Sine(phase * modulation.X) / Math.Tau),
        };
}
