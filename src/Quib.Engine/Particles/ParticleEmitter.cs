using System.Runtime.InteropServices;
using Quib.Engine.Animation;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Timing;

namespace Quib.Engine.Particles;

/// <summary>Sends out particles in its own xy plane and draws them facing the camera. They move whether or not frames are drawn.</summary>
public sealed class ParticleEmitter : Renderer
{
    private readonly List<Particle> particles = [];
    private readonly RandomSource random;
    private Vertex[] vertices = [];
    private float time;
    private float owed;
    private bool burstIsDue;

    public ParticleEmitter() => random = new RandomSource(InstanceId);

    /// <summary>The seconds for which it emits, or of one round if it loops.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loops { get; set; }

    /// <summary>Plays whenever it is enabled.</summary>
    public bool PlayAutomatically { get; set; }

    public float PerSecond { get; set; }

    /// <summary>How many come at once at the start of each round.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 500;

    public Spread Lifetime { get; set; } = 1f;

    public Spread Speed { get; set; }

    /// <summary>The heading in degrees, anticlockwise from the x axis.</summary>
    public Spread Direction { get; set; } = (0f, 360f);

    public Spread Size { get; set; } = 1f;

    public Spread StartDegrees { get; set; }

    public Spread DegreesPerSecond { get; set; }

    /// <summary>The box, centred on the emitter, in which particles start.</summary>
    public Vector3 Area { get; set; }

    /// <summary>How far along its heading a particle starts, which makes a disc or a ring.</summary>
    public Spread Radius { get; set; }

    public Vector3 Gravity { get; set; }

    /// <summary>The rate at which speed dies away, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Tints all particles, the living ones too.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Each particle takes one of these, if there are any.</summary>
    public Color[] StartColors { get; set; } = [];

    /// <summary>Keyed from 0 at birth to 1 at death.</summary>
    public Keyframe<Color>[] ColorOverLife { get; set; } = [(0f, Color.White), (0.5f, Color.White), (1f, Color.White.WithAlpha(0f))];

    public Keyframe<float>[] SizeOverLife { get; set; } = [(0f, 1f)];

    /// <summary>Leaves particles behind when the emitter moves.</summary>
    public bool InWorld { get; set; }

    /// <summary>A soft glowing dot unless set.</summary>
    public Material? Material { get; set; }

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || particles.Count > 0;

    /// <summary>True while this or an emitter below it is playing.</summary>
    public bool IsAlive => GetComponentsInChildren<ParticleEmitter>().Exists(emitter => emitter.IsPlaying);

    /// <summary>The living particles, to read or to change.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Starts a round, unless one is under way.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var emitter in Family(withChildren))
            if (!emitter.IsEmitting)
                (emitter.IsEmitting, emitter.burstIsDue, emitter.time, emitter.owed) = (true, true, 0f, 0f);
    }

    /// <summary>Emits no more; the living particles live on.</summary>
    public void Stop(bool withChildren = true) => Family(withChildren).ForEach(emitter => emitter.IsEmitting = false);

    public void Clear(bool withChildren = true) => Family(withChildren).ForEach(emitter => emitter.particles.Clear());

    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
            particles.Add(NewParticle());
    }

    /// <summary>Moves on by hand, as a frame of that length would.</summary>
    public void Simulate(float seconds)
    {
        var slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Degrees += particle.DegreesPerSecond * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (IsEmitting)
            EmitFor(seconds);
    }

    protected override void OnEnabled()
    {
        if (PlayAutomatically)
            Play(withChildren: false);
    }

    protected override void OnDisabled()
    {
        IsEmitting = false;
        particles.Clear();
    }

    protected override void OnLateFrame() => Simulate(Clock.DeltaTime);

    protected internal override void Draw(DrawList list)
    {
        if (particles.Count == 0)
            return;
        if (vertices.Length < particles.Count * 4)
            vertices = new Vertex[particles.Capacity * 4];

        var toWorld = InWorld ? Matrix.Identity : Transform.LocalToWorld;
        var scale = Transform.LocalToWorld.Axis(0).Magnitude;
        var (right, up) = (list.Camera.Transform.Right * scale, list.Camera.Transform.Up * scale);
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            var life = particle.Lifetime > 0f ? particle.Age / particle.Lifetime : 1f;
            var size = particle.Size * SizeOverLife.Evaluate(life);
            var (sin, cos) = MathF.SinCos(particle.Degrees * Scalar.DegreesToRadians);
            var (across, along) = ((right * cos + up * sin) * size, (up * cos - right * sin) * size);
            var centre = toWorld.MultiplyPoint(particle.Position);
            var corners = vertices.AsSpan(i * 4, 4);
            Vertex.WriteQuad(corners, new Rect(-0.5f, -0.5f, 1f, 1f), Rect.Unit, particle.Color * ColorOverLife.Evaluate(life));
            foreach (ref var corner in corners)
                corner.Position = centre + across * corner.Position.X + along * corner.Position.Y;
        }
        list.Add(vertices.AsSpan(0, particles.Count * 4), Material ?? ParticleMaterials.Glow, Matrix.Identity, Color);
    }

    private List<ParticleEmitter> Family(bool withChildren) => withChildren ? GetComponentsInChildren<ParticleEmitter>() : [this];

    private void EmitFor(float seconds)
    {
        owed += PerSecond * (Loops ? seconds : Math.Min(seconds, Duration - time));
        Emit((int)owed + (burstIsDue ? Burst : 0));
        owed %= 1f;
        time += seconds;
        burstIsDue = time >= Duration;
        if (burstIsDue)
            (time, IsEmitting) = (0f, Loops);
    }

    private Particle NewParticle()
    {
        var (sin, cos) = MathF.SinCos(Direction.Draw(random) * Scalar.DegreesToRadians);
        var heading = new Vector3(cos, sin);
        var inBox = new Vector3(random.Value - 0.5f, random.Value - 0.5f, random.Value - 0.5f);
        var position = Vector3.Scale(Area, inBox) + heading * Radius.Draw(random);
        var velocity = heading * Speed.Draw(random);
        return new Particle
        {
            Position = InWorld ? Transform.TransformPoint(position) : position,
            Velocity = InWorld ? Transform.TransformVector(velocity) : velocity,
            Color = StartColors.Length == 0 ? Color.White : StartColors[random.Range(0, StartColors.Length)],
            Size = Size.Draw(random),
            Degrees = StartDegrees.Draw(random),
            DegreesPerSecond = DegreesPerSecond.Draw(random),
            Lifetime = Lifetime.Draw(random),
        };
    }
}
