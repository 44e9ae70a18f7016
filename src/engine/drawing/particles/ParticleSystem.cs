namespace Veldrin.Engine;

/// <summary>Emits short-lived sprites. Its luck is its own, so effects never change how a run turns out.</summary>
public sealed partial class ParticleSystem : Visual
{
    private const int MaxParticles = 1000;
    private const float PrewarmStep = 0.05f;
    private const float WanderRadiansPerSecond = 2.5f;

    private readonly List<Particle> particles = [];
    private Random luck = null!;
    private bool onScreen;
    private float clock;
    private bool burstDue;

    /// <summary>The fraction of a particle that the rates have earned and not yet emitted.</summary>
    private float owed;

    /// <summary>Where the node was a frame ago. Unknown in the first frame, as pools place a node after waking it.</summary>
    private Vector2? lastPosition;

    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || particles.Count > 0;
    public int Count => particles.Count;
    public float MaxLifetime => Math.Max(Lifetime.X, Lifetime.Y);

    private bool MovesWithNode => Local || onScreen;

    protected internal override bool IsIdle => !IsPlaying;

    /// <summary>Starts this system and those below it from the beginning. A loop that is playing just goes on.</summary>
    public void Play() => ForAll(static system => system.Begin());

    /// <summary>Ends the emitting of this system and those below it; living particles live out their time.</summary>
    public void Stop() => ForAll(static system => system.IsEmitting = false);

    public override void Paint(Painter painter, float opacity)
    {
        var brush = BrushAt(opacity);
        var space = MovesWithNode ? Transform.Matrix : Matrix3x2.Identity;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            var tint = brush.Tint * particle.Tint * Ramp.At(ColorOverLife, life);
            tint = tint.WithAlpha(tint.A * Ramp.At(AlphaOverLife, life));
            var turn = Maths.Direction(particle.Angle + (Align ? particle.Velocity.Angle() : 0));
            var place = new Matrix3x2(turn.X, turn.Y, -turn.Y, turn.X, particle.Position.X, particle.Position.Y);
            painter.Draw(particle.Sprite, Extent(particle, life), place * space, brush with { Tint = tint });
        }
    }

    protected override void OnCreate() => luck = World.Current.Service<Luck>().Random;

    protected override void OnEnable()
    {
        OnReparented();
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnReparented() => onScreen = Node.GetInParents<Canvas>() is not null;

    protected override void OnDisable()
    {
        IsEmitting = false;
        particles.Clear();
    }

    protected internal override void LateUpdate()
    {
        if (!IsPlaying)
            return;
        if (Prewarm && lastPosition is null)
        {
            for (var t = 0f; t < MaxLifetime; t += PrewarmStep)
                Simulate(PrewarmStep);
        }
        Simulate((onScreen ? Time.UnscaledDelta : Time.Delta) * SimulationSpeed);
    }

    private void ForAll(Action<ParticleSystem> action) => Node.GetAllInChildren<ParticleSystem>().ForEach(action);

    private void Begin()
    {
        if (IsEmitting && Loop)
            return;
        (IsEmitting, burstDue, clock, owed, lastPosition) = (true, true, -Delay, 0, null);
        Rejoin();
        // Its first particles are drawn within a frame or two: their pictures begin to unpack now.
        foreach (var sprite in Sprites)
            sprite.Page.Want();
    }

    private void Simulate(float seconds)
    {
        Move(seconds);
        var position = Transform.Position;
        if (IsEmitting && (clock += seconds) >= 0)
            Emit(seconds, (lastPosition ?? position) - position);
        lastPosition = position;
    }

    private void Move(float seconds)
    {
        if (particles.Count == 0)
            return;
        var kept = MathF.Exp(-Drag * seconds);
        var all = CollectionsMarshal.AsSpan(particles);
        var living = 0;
        foreach (ref var particle in all)
        {
            if ((particle.Age += seconds) >= particle.Lifetime)
                continue;
            var meander = Wander == 0 ? 0 : Wander * MathF.Sin(particle.Phase + particle.Age * WanderRadiansPerSecond);
            particle.Velocity = particle.Velocity * kept + Gravity * (particle.Scale * seconds);
            particle.Position += (particle.Velocity + (Drift + new Vector2(meander, 0)) * particle.Scale) * seconds;
            particle.Angle += particle.Spin * seconds;
            all[living++] = particle;
        }
        CollectionsMarshal.SetCount(particles, living);
    }

    /// <param name="wayBack">To where the node was; a stream is spread along it, so a fast one shows no gaps.</param>
    private void Emit(float seconds, Vector2 wayBack)
    {
        for (var i = 0; burstDue && i < Burst; i++)
            Spawn((i + luck.NextSingle()) / Burst, Vector2.Zero);
        burstDue = false;

        owed += Rate * seconds + RatePerUnit * wayBack.Length();
        var count = (int)owed;
        owed -= count;
        for (var i = count - 1; i >= 0; i--)
            Spawn(luck.NextSingle(), wayBack * i / count);

        if (clock >= Duration)
            (IsEmitting, burstDue, clock) = (Loop, true, clock - Duration);
    }

    /// <param name="bearing">Its place in the fan, from 0 to 1.</param>
    private void Spawn(float bearing, Vector2 worldOffset)
    {
        if (particles.Count == MaxParticles)
            return;
        var heading = Maths.Direction(Direction + (bearing - 0.5f) * Spread);
        var origin = Shape switch
        {
            EmitterShape.Box => new Vector2(luck.NextSingle() - 0.5f, luck.NextSingle() - 0.5f),
            EmitterShape.Ring => heading / 2,
            _ => heading / 2 * MathF.Sqrt(luck.NextSingle()),
        };
        var space = MovesWithNode
            ? Matrix3x2.Identity
            : Transform.Matrix with
            {
                Translation = Transform.Position + worldOffset,
            };
        var scale = MathF.Sqrt(MathF.Abs(space.GetDeterminant()));
        particles.Add(
            new Particle
            {
                Sprite = Sprites.Count > 0 ? Sprites[luck.Next(Sprites.Count)] : Sprite.White,
                Tint = Colors.Count > 0 ? Colors[luck.Next(Colors.Count)] : Color.White,
                Position = Vector2.Transform(origin * Area, space),
                Velocity = Vector2.TransformNormal(heading * Within(Speed), space),
                Angle = Within(Angle) + (MovesWithNode || Align ? 0 : Transform.Rotation),
                Spin = Within(Spin),
                Width = Within(Size) * scale,
                Scale = scale,
                Lifetime = Within(Lifetime),
                Phase = luck.NextSingle() * MathF.Tau,
            }
        );
    }

    private Rect Extent(in Particle particle, float life)
    {
        var sprite = particle.Sprite;
        var size = sprite.Size * (particle.Width / sprite.Size.X * Ramp.At(SizeOverLife, life));
        if (Flutter > 0)
            size.Y *= MathF.Cos(particle.Phase + particle.Age * Flutter * MathF.Tau);
        return new Rect(-sprite.Pivot * size, size);
    }

    private float Within(Vector2 range) => float.Lerp(range.X, range.Y, luck.NextSingle());

    /// <summary>One living particle.</summary>
    private struct Particle
    {
        public Sprite Sprite;
        public Color Tint;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Angle;
        public float Spin;
        public float Width;

        /// <summary>The emitter's scale at birth, by which the forces on a particle in world space grow.</summary>
        public float Scale;
        public float Age;
        public float Lifetime;
        public float Phase;
    }

    /// <summary>Chance for all of a world's particles, apart from the game's, so that effects never change a run.</summary>
    private sealed class Luck
    {
        public Random Random { get; } = new(Seed: 1);
    }
}
