namespace KJGame.Engine;

/// <summary>
/// Emits and draws particles. Playing, pausing, stopping and clearing reach the emitters beneath it too.
/// </summary>
public sealed class Emitter : WorldDrawable, IFrameListener
{
    // A style cannot change, so every new emitter starts with this same one until its template gives it its own.
    private static readonly EmitterStyle PlainStyle = new();

    // Room for the particles only while some may live: a stopped emitter hands its room back to the thread's stock,
    // from which the next emitter to start takes it, whatever its template.
    private Particle[] _particles = [];
    private int _count;
    private bool _isEmitting;
    private bool _isBurstDue;
    private float _time;
    private float _owed;

    public EmitterStyle Style { get; set; } = PlainStyle;

    /// <summary>The pictures to show. With none, particles are soft dots.</summary>
    public Sprite?[] Sprites { get; set; } = [];

    public int MaxParticles { get; set; } = 100;

    /// <summary>Multiplies the passing of time.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Particles stay where they were born when the node moves on; otherwise they move with it.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>Plays whenever the emitter starts running.</summary>
    public bool PlaysAtOnce { get; set; }

    public int ParticleCount => _count;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => !IsPaused && !IsStopped;

    /// <summary>Nothing more will be emitted and no particle lives.</summary>
    public bool IsStopped => !_isEmitting && _count == 0;

    internal override bool IsEmpty => _count == 0;

    /// <summary>Resumes a paused emitter and starts one that is not emitting.</summary>
    public void Play(bool withChildren = true) => Apply(Node, withChildren, static emitter => emitter.Start());

    public void Pause(bool withChildren = true) =>
        Apply(Node, withChildren, static emitter => emitter.IsPaused = !emitter.IsStopped);

    /// <summary>Ends emission; the particles live out their time.</summary>
    public void Stop(bool withChildren = true) =>
        Apply(Node, withChildren, static emitter => emitter.EndEmission());

    /// <summary>Removes the particles.</summary>
    public void Clear(bool withChildren = true) => Apply(Node, withChildren, static emitter => emitter.RemoveParticles());

    public void OnFrame(float dt)
    {
        if (!IsPlaying)
        {
            return;
        }

        dt *= Speed;
        Move(dt);
        if (_isEmitting)
        {
            Emit(dt);
        }
    }

    internal override void Paint(Painter painter)
    {
        var style = Style;
        if (style.IsAdditive)
        {
            painter.Shading = Shading.Additive;
        }

        var toDisplay = InWorldSpace ? painter.View : painter.Transform;
        foreach (ref var particle in _particles.AsSpan(0, _count))
        {
            var age = particle.Age / particle.Life;
            var sprite = SpriteAt(style.Animates ? age : particle.Pick);
            var scale = particle.Size * float.Lerp(1, style.Growth, age) / sprite.Bounds.Width;
            var angle = particle.Rotation + (style.FacesMotion ? particle.Velocity.Angle() : 0);
            painter.Transform = Matrix3x2.CreateScale(scale, scale * style.Aspect)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(angle))
                * particle.Space
                * toDisplay;
            painter.Transform.Translation = Vector2.Transform(
                Vector2.Transform(particle.Position, particle.Space), toDisplay);
            painter.Sprite(sprite, ColorAt(age) * Color);
        }
    }

    protected override void OnRun()
    {
        if (PlaysAtOnce)
        {
            Start();
        }
    }

    protected override void OnHalt()
    {
        EndEmission();
        RemoveParticles();
    }

    private static void Apply(Node node, bool withChildren, Action<Emitter> action)
    {
        if (node.OwnDrawable is Emitter emitter)
        {
            action(emitter);
        }

        for (var i = 0; withChildren && i < node.ChildCount; i++)
        {
            Apply(node.Child(i), withChildren, action);
        }
    }

    private void Start()
    {
        if (!IsPaused && !_isEmitting)
        {
            // The room for the most particles at once, in one go rather than doubling up to it.
            EnsureRoom(MaxParticles);
            _isEmitting = true;
            _isBurstDue = true;
            _time = -Style.Delay;
            _owed = 0;
        }

        IsPaused = false;
    }

    private void Move(float dt)
    {
        var keptSpeed = MathF.Exp(-Style.Drag * dt);
        var particles = _particles.AsSpan(0, _count);
        var alive = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += dt;
            particle.Velocity = particle.Velocity * keptSpeed - new Vector2(0, Style.Gravity * dt);
            particle.Position += particle.Velocity * dt;
            particle.Rotation += particle.Spin * dt;
            if (particle.Age < particle.Life)
            {
                particles[alive++] = particle;
            }
        }

        _count = alive;
        GiveBackRoomIfStopped();
    }

    private void Emit(float dt)
    {
        _time += dt;
        if (_time < 0)
        {
            return;
        }

        _owed += Style.Rate * MathF.Min(dt, _time) + (_isBurstDue ? Style.Burst : 0);
        _isBurstDue = false;
        for (; _owed >= 1; _owed--)
        {
            if (_count < MaxParticles)
            {
                EnsureRoom(_count + 1);
                _particles[_count++] = NewParticle();
            }
        }

        // A loop without a duration is one endless cycle.
        if (_time >= Style.Duration && (Style.Duration > 0 || !Style.Loops))
        {
            _time -= Style.Duration;
            _isEmitting = _isBurstDue = Style.Loops;
            GiveBackRoomIfStopped();
        }
    }

    private void EndEmission()
    {
        _isEmitting = IsPaused = false;
        GiveBackRoomIfStopped();
    }

    private void RemoveParticles()
    {
        _count = 0;
        GiveBackRoomIfStopped();
    }

    private void EnsureRoom(int capacity)
    {
        if (_particles.Length >= capacity)
        {
            return;
        }

        var room = ParticleStock.Take(capacity);
        _particles.AsSpan(0, _count).CopyTo(room);
        ParticleStock.GiveBack(_particles);
        _particles = room;
    }

    private void GiveBackRoomIfStopped()
    {
        if (IsStopped && _particles.Length > 0)
        {
            ParticleStock.GiveBack(_particles);
            _particles = [];
        }
    }

    private Particle NewParticle() => new()
    {
        Space = InWorldSpace ? Node.LocalToWorld : Matrix3x2.Identity,
        Position = Chance.InUnitCircle() * Style.Area,
        Velocity = Vectors.Direction(Style.Direction.Draw()) * Style.Speed.Draw() * new Vector2(1, Style.Flatten),
        Life = MathF.Max(Style.Life.Draw(), float.Epsilon),
        Size = Style.Size.Draw(),
        Rotation = Style.Rotation.Draw(),
        Spin = Style.Spin.Draw(),
        Pick = Chance.Value,
    };

    private Sprite SpriteAt(float fraction) =>
        (Sprites.Length == 0 ? null : Sprites[Math.Min((int)(fraction * Sprites.Length), Sprites.Length - 1)])
        ?? StockSprites.SoftDot;

    private Color ColorAt(float age)
    {
        var color = Color.Lerp(Style.Color, Style.EndColor ?? Style.Color, age);
        var appeared = age < Style.FadeIn ? age / Style.FadeIn : 1;
        var remaining = 1 - age < Style.FadeOut ? (1 - age) / Style.FadeOut : 1;
        return color.WithAlpha(color.A * appeared * remaining);
    }

    /// <summary>
    /// The thread's spare particle arrays, by their power of two, so that one that a finished emitter gave back fits
    /// many others. What an array held before is never read: an emitter reads only the particles it wrote.
    /// </summary>
    private static class ParticleStock
    {
        // Stock i holds arrays of 2^i to 2^(i+1) - 1 particles.
        private const int Sizes = 32;

        // Beyond four times the room asked for, an array is left for an emitter that needs it.
        private const int LargerSizesTried = 2;

        [ThreadStatic]
        private static List<Particle[]>[]? t_spare;

        private static List<Particle[]>[] Spare => t_spare ??= Elements.Repeat(Sizes, _ => new List<Particle[]>());

        /// <summary>
        /// A spare array of at least that many particles, the latest given back first, or else a new one of just that
        /// many.
        /// </summary>
        public static Particle[] Take(int capacity)
        {
            var size = BitOperations.Log2((uint)capacity);
            var stock = Spare[size];
            for (var i = stock.Count - 1; i >= 0; i--)
            {
                if (stock[i].Length >= capacity)
                {
                    return TakeAt(stock, i);
                }
            }

            for (var larger = size + 1; larger <= Math.Min(size + LargerSizesTried, Sizes - 1); larger++)
            {
                if (Spare[larger].Count > 0)
                {
                    return TakeAt(Spare[larger], Spare[larger].Count - 1);
                }
            }

            return new Particle[capacity];
        }

        public static void GiveBack(Particle[] room)
        {
            if (room.Length > 0)
            {
                Spare[BitOperations.Log2((uint)room.Length)].Add(room);
            }
        }

        // The last takes the place of the one taken: the order within a stock decides nothing but the search.
        private static Particle[] TakeAt(List<Particle[]> stock, int index)
        {
            var room = stock[index];
            stock[index] = stock[^1];
            stock.RemoveAt(stock.Count - 1);
            return room;
        }
    }

    private struct Particle
    {
        /// <summary>Where the emitter stood at birth, for a particle that is left behind in the world.</summary>
        public Matrix3x2 Space;

        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
        public float Pick;
    }
}
