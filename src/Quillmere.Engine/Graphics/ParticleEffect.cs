using System.Runtime.InteropServices;

namespace Quillmere.Engine.Graphics;

/// <summary>
/// A burst or stream of small sprites that fly out and fade, in the object's own space. A pair of numbers is a range to draw from.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private const float FadeInShare = 0.1f;
    private const float FadeOutShare = 0.5f;

    private readonly List<Particle> particles = [];
    private float streamLeft;
    private float owed;

    [Shorthand]
    public Sprite? Sprite { get; set; }

    /// <summary>How many appear at once when it plays.</summary>
    public int Burst { get; set; } = 12;

    /// <summary>How many follow each second, for <see cref="Duration"/> seconds, or until it is stopped if that is 0.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; }
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Destroys the object when the last particle has gone.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>The size of the box in which particles appear.</summary>
    public Vector2 Area { get; set; }

    public Vector2 Lifetime { get; set; } = new(0.4f, 0.7f);
    public Vector2 Speed { get; set; } = new(1, 3);

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public Vector2 Direction { get; set; } = new(0, 360);

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; } = new(-180, 180);

    /// <summary>The width of a new particle.</summary>
    public Vector2 Size { get; set; } = new(0.15f, 0.35f);

    /// <summary>What its size is multiplied by at the end of its life.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>Downward pull, in units a second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Each particle takes one of these; white if there are none.</summary>
    public List<Color> Colors { get; set; } = [];

    public bool IsPlaying => streamLeft > 0 || particles.Count > 0;

    public override Rect LocalBounds => Rect.FromCenter(Vector2.Zero, Area);

    public void Play()
    {
        streamLeft = Rate <= 0 ? 0 : Duration > 0 ? Duration : float.PositiveInfinity;
        for (var i = 0; i < Burst; i++)
        {
            Emit();
        }
    }

    /// <summary>Ends the stream; the particles in flight live on.</summary>
    public void Stop() => streamLeft = 0;

    /// <summary>
    /// The box around the particles in flight, each taken as turned every way, with its sprite's margin: a puff of steam changes only
    /// the pixels around it, and what keeps still above it may be kept. Empty when none is in flight.
    /// </summary>
    internal override Rect? DrawnBounds
    {
        get
        {
            if (particles.Count == 0)
            {
                return default(Rect);
            }

            var shape = Shape;
            var spill = Sprite is { Frame.Margin: > 0 and var margin } sprite ? Vector2.One + (new Vector2(2 * margin) / sprite.ScreenSize) : Vector2.One;
            var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
            foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
            {
                var reach = new Vector2((SizeOf(particle, shape) * spill).Length() / 2);
                (min, max) = (Vector2.Min(min, particle.Position - reach), Vector2.Max(max, particle.Position + reach));
            }

            return Rect.FromCorners(min, max).Transformed(Owner.LocalToWorld);
        }
    }

    private Vector2 Shape => Sprite is null ? Vector2.One : Sprite.Size / Sprite.Size.X;

    protected internal override void Draw(Painter painter)
    {
        var shape = Shape;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            var opacity = Scalar.Clamp01(Math.Min(life / FadeInShare, (1 - life) / FadeOutShare));
            var area = Rect.FromCenter(Vector2.Zero, SizeOf(particle, shape));
            painter.Canvas.Save();
            painter.Canvas.Translate(particle.Position.X, particle.Position.Y);
            painter.Canvas.RotateDegrees(particle.Spin * particle.Age);
            painter.DrawSprite(Sprite, area, particle.Color.WithAlpha(particle.Color.A * opacity), Material);
            painter.Canvas.Restore();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        particles.Clear();
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        Stream();
        Fly();
        if (DestroyWhenDone && !IsPlaying)
        {
            Owner.Destroy();
        }
    }

    private Vector2 SizeOf(in Particle particle, Vector2 shape) => shape * particle.Size * Scalar.Lerp(1, EndScale, particle.Age / particle.Lifetime);

    private void Stream()
    {
        owed += Rate * Math.Min(Time.Delta, streamLeft);
        streamLeft = Math.Max(0, streamLeft - Time.Delta);
        for (; owed >= 1; owed--)
        {
            Emit();
        }
    }

    private void Fly()
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += Time.Delta;
            particle.Velocity -= new Vector2(0, Gravity * Time.Delta);
            particle.Position += particle.Velocity * Time.Delta;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private void Emit()
    {
        var random = Stage.Current.Get<Scenery>().Random;
        var color = Colors.Count == 0 ? Color.White : Colors[random.Next(Colors.Count)];
        particles.Add(new Particle(Within(Lifetime), Within(Size), Within(Spin), color)
        {
            Position = Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f),
            Velocity = Vectors.FromAngle(Within(Direction)) * Within(Speed),
        });

        float Within(Vector2 range) => Scalar.Lerp(range.X, range.Y, random.NextSingle());
    }

    private record struct Particle(float Lifetime, float Size, float Spin, Color Color)
    {
        public Vector2 Position { get; set; }
        public Vector2 Velocity { get; set; }
        public float Age { get; set; }
    }
}
