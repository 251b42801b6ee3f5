/*
 * Play throws out a burst and may start a routine that emits over time. Both go through Emit,
 * which makes the random choices once and stores them with the time of birth. Draw only reads
 * these records and works out each pose from the clock. Emit also pushes _lastDeath forward, and
 * IsBlank compares that with the clock.
 */
namespace Vantoria.Engine;

/// <summary>
/// Emits particles in its <see cref="Renderer.Color"/> and at its node's scale. A particle's flight is a function of
/// its age, so nothing is simulated between drawings.
/// </summary>
public sealed class ParticleSystem(ParticleStyle style) : Renderer
{
    private readonly List<Particle> _particles = [];
    private Routine? _emission;
    private double _lastDeath;

    public ParticleStyle Style { get; } = style;

    /// <summary>It is emitting, or some particle is still alive.</summary>
    public bool IsPlaying => _emission is { IsRunning: true } || !IsBlank;

    protected internal override bool IsBlank => Time.PreciseElapsed >= _lastDeath;

    /// <summary>Its particles fly while it is drawn.</summary>
    protected internal override bool ChangesOverTime => true;

    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        Emit(Style.Burst);
        // Ends the emission of an earlier play, so that the rates of repeated plays do not add up.
        Stop();
        if (Style.Rate > 0) _emission = StartRoutine(EmitSteadily());
    }

    /// <summary>Stops emitting. Particles under way fly on.</summary>
    public void Stop() => _emission?.Stop();

    public void Clear()
    {
        _particles.Clear();
        _lastDeath = 0;
        NoteChange();
    }

    protected override void OnEnable()
    {
        if (Style.PlaysOnEnable) Play();
    }

    protected override void OnDisable() => Clear();

    protected internal override void Draw(Painter painter)
    {
        if (!Style.FollowsNode) painter.UseWorldSpace();
        foreach (var particle in _particles)
        {
            float age = (float)(Time.PreciseElapsed - particle.Birth);
            float life = age / particle.Lifetime;
            if (life >= 1) continue;

            float drag = Style.Drag;
            // Speed decays as e^(-drag * age), and this is its integral: with drag 2, one second
            // carries a particle as far as 0.43 undragged seconds. Zero drag needs its own case,
            // or it would divide by zero.
            float flown = drag > 0 ? (1 - MathF.Exp(-drag * age)) / drag : age;
            float fallen = Style.Gravity * (drag > 0 ? (age - flown) / drag : age * age / 2);
            var position = particle.Start + (particle.Velocity * flown - Vector2.UnitY * fallen) * particle.Unit;
            // With a flutter of 1, the width shrinks to nothing at half a second and is fully
            // mirrored at one.
            var flutter = new Vector2(1, MathF.Cos(age * particle.Flutter * MathF.PI));
            var scale = flutter * (particle.Scale * Style.ScaleOverLife.Evaluate(life));
            var color = particle.Color.WithAlpha(particle.Color.A * Style.AlphaOverLife.Evaluate(life));
            painter.Particle(particle.Sprite, position, particle.Angle + particle.Spin * age,
                scale, Style.Scale.Max * particle.Unit, color);
        }
    }

    private IEnumerator<Wait> EmitSteadily()
    {
        // Starting at 1 lets the first step emit even at a low rate. The fraction carries over:
        // 1.48 emits one and leaves 0.48.
        float owed = 1;
        for (float time = 0; time < Style.Duration; time += Time.Delta)
        {
            owed += Style.Rate * Time.Delta;
            Emit((int)owed);
            owed %= 1;
            yield return Wait.Frame;
        }
    }

    private void Emit(int count)
    {
        if (count == 0) return;
        NoteChange();
        // Draw merely skips the dead; they leave the list here.
        _particles.RemoveAll(static particle => particle.Birth + particle.Lifetime <= Time.PreciseElapsed);

        var rng = Rng.Cosmetic;
        // A particle that stays behind is placed in the world at birth. The node's rotation turns
        // its start but not its velocity.
        var placement = Style.FollowsNode ? Matrix3x2.Identity : Node.WorldMatrix;
        float unit = placement.X.Length();
        for (int i = 0; i < count; i++)
        {
            float lifetime = rng.Range(Style.Lifetime), spin = rng.Range(Style.Spin);
            // A short-lived newcomer must not bring the end forward while older particles still
            // fly.
            _lastDeath = Math.Max(_lastDeath, Time.PreciseElapsed + lifetime);
            _particles.Add(new Particle(
                rng.Pick(Style.Sprites), rng.Pick(Style.Colors) * Color, Time.PreciseElapsed, lifetime, unit,
                Start: Vector2.Transform(rng.InsideUnitCircle() * Style.Area, placement),
                Velocity: Maths.Direction(rng.Range(Style.Angle)) * rng.Range(Style.Speed),
                Scale: rng.Range(Style.Scale) * unit,
                Angle: spin == 0 ? 0 : rng.Range(0f, 360f), spin, rng.Range(Style.Flutter)));
        }
    }

    private readonly record struct Particle(
        Sprite Sprite, Color Color, double Birth, float Lifetime, float Unit,
        Vector2 Start, Vector2 Velocity, float Scale, float Angle, float Spin, float Flutter);
}
