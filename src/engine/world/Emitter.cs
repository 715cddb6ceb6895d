using System.Runtime.InteropServices;

namespace KJGame.Engine;

/// <summary>
/// Emits and draws particles. Playing, pausing, stopping and clearing reach the emitters beneath it too.
/// </summary>
public sealed class Emitter : WorldDrawable, IFrameListener
{
    // A style cannot change, so every new emitter starts with this same one until its template gives it its own.
    private static readonly EmitterStyle PlainStyle = new();

    private static readonly Matrix3x2 Unturned = Matrix3x2.CreateRotation(0);

    // Room for the particles only while some may live: a stopped emitter hands its room back to the thread's stock,
    // from which the next emitter to start takes it, whatever its template. One that has been told to keep its room
    // holds it when stopped too.
    private Particle[] _particles = [];
    private int _count;

    // Where the living particles were born, when they were all born in one place, as they are for an emitter that
    // bursts once or stands still. Only an emitter that moves while its particles live keeps a birth place for each,
    // in room of its own beside the particles, until they have all died.
    private Matrix3x2 _space;
    private Matrix3x2[]? _spaces;

    // The room for birth places that an emitter which keeps its room holds while all its particles share one place.
    private Matrix3x2[]? _keptSpaces;

    private bool _isEmitting;
    private bool _isBurstDue;
    private float _time;
    private float _owed;

    // The two settings, and whether the room is kept, share a byte with the state above: every emitter of every effect
    // that a battle adds has them.
    private Switches _switches;

    public EmitterStyle Style { get; set; } = PlainStyle;

    /// <summary>The pictures to show. With none, particles are soft dots.</summary>
    public Sprite?[] Sprites { get; set; } = [];

    public int MaxParticles { get; set; } = 100;

    /// <summary>Multiplies the passing of time.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Particles stay where they were born when the node moves on; otherwise they move with it.</summary>
    public bool InWorldSpace
    {
        get => (_switches & Switches.InWorldSpace) != 0;
        set => _switches = value ? _switches | Switches.InWorldSpace : _switches & ~Switches.InWorldSpace;
    }

    /// <summary>Plays whenever the emitter starts running.</summary>
    public bool PlaysAtOnce
    {
        get => (_switches & Switches.PlaysAtOnce) != 0;
        set => _switches = value ? _switches | Switches.PlaysAtOnce : _switches & ~Switches.PlaysAtOnce;
    }

    public int ParticleCount => _count;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => !IsPaused && !IsStopped;

    /// <summary>Nothing more will be emitted and no particle lives.</summary>
    public bool IsStopped => !_isEmitting && _count == 0;

    /// <summary>Resumes a paused emitter and starts one that is not emitting.</summary>
    public void Play(bool withChildren = true) => Apply(Node, withChildren, static emitter => emitter.Start());

    public void Pause(bool withChildren = true) =>
        Apply(Node, withChildren, static emitter => emitter.IsPaused = !emitter.IsStopped);

    /// <summary>Ends emission; the particles live out their time.</summary>
    public void Stop(bool withChildren = true) =>
        Apply(Node, withChildren, static emitter => emitter.EndEmission());

    /// <summary>Removes the particles.</summary>
    public void Clear(bool withChildren = true) => Apply(Node, withChildren, static emitter => emitter.RemoveParticles());

    /// <summary>
    /// Takes room for as many particles as can live at once, and for their birth places when they are left in the
    /// world, and keeps it from then on: the emitter then plays without taking room, however many others play with it.
    /// </summary>
    public void KeepRoom(bool withChildren = true) => Apply(Node, withChildren, static emitter => emitter.TakeKeptRoom());

    /// <summary>
    /// Gives this thread's stock of spare rooms, for particles and for their birth places, room for as many spares of
    /// each usual size as a battle in full swing hands back, so that its lists do not grow while emitters start and stop.
    /// </summary>
    public static void MakeStockRoom()
    {
        RoomStock<Particle>.MakeRoom();
        RoomStock<Matrix3x2>.MakeRoom();
    }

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
        var particles = _particles.AsSpan(0, _count);
        for (var i = 0; i < particles.Length; i++)
        {
            ref var particle = ref particles[i];
            var space = _spaces is null ? _space : _spaces[i];
            var age = particle.Age / particle.Life;
            var sprite = SpriteAt(style.Animates ? age : particle.Pick);
            var scale = particle.Size * float.Lerp(1, style.Growth, age) / sprite.Bounds.Width;
            var angle = particle.Rotation + (style.FacesMotion ? particle.Velocity.Angle() : 0);
            painter.Transform = ScaledRotation(scale, scale * style.Aspect, angle) * space * toDisplay;
            painter.Transform.Translation = Vector2.Transform(Vector2.Transform(particle.Position, space), toDisplay);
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
            EnsureRoom(FirstRoom);
            _isEmitting = true;
            _isBurstDue = true;
            _time = -Style.Delay;
            _owed = 0;
        }

        IsPaused = false;
    }

    /// <summary>
    /// The room that an emitter starts with. One that ends by itself, or keeps its room, takes the most particles that
    /// can live at once in one go. One that loops runs for as long as its owner wants, which is mostly shorter than its
    /// particles live (a trail's shot lands before the first of them dies), so it starts with a quarter of the cap, or
    /// its burst, and doubles up to the cap as its particles need. The room is written before it is read and grows
    /// whenever more are born, so its size never changes what is drawn.
    /// </summary>
    private int FirstRoom => Style.Loops && !KeepsRoom
        ? Math.Min(MaxParticles, Math.Max(Style.Burst, MaxParticles / LoopingRoomShare))
        : MostAlive;

    /// <summary>
    /// The cap, or fewer when a cycle that does not repeat cannot emit so many: a burst and its rate over the cycle,
    /// with one more for a frame that ends past it.
    /// </summary>
    private int MostAlive => Style is { Loops: false, Duration: > 0 } style
        ? Math.Min(MaxParticles, style.Burst + RatedInOneCycle(style))
        : MaxParticles;

    private bool KeepsRoom => (_switches & Switches.KeepsRoom) != 0;

    // The share of its cap with which a looping emitter starts.
    private const int LoopingRoomShare = 4;

    private static int RatedInOneCycle(EmitterStyle style) =>
        style.Rate > 0 ? (int)float.Ceiling(style.Rate * style.Duration) + 1 : 0;

    private void Move(float dt)
    {
        var keptSpeed = MathF.Exp(-Style.Drag * dt);
        var particles = _particles.AsSpan(0, _count);
        var spaces = _spaces;
        var alive = 0;
        for (var i = 0; i < particles.Length; i++)
        {
            ref var particle = ref particles[i];
            particle.Age += dt;
            particle.Velocity = particle.Velocity * keptSpeed - new Vector2(0, Style.Gravity * dt);
            particle.Position += particle.Velocity * dt;
            particle.Rotation += particle.Spin * dt;
            if (particle.Age < particle.Life)
            {
                if (spaces is not null)
                {
                    spaces[alive] = spaces[i];
                }

                particles[alive++] = particle;
            }
        }

        SetCount(alive);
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
                var space = InWorldSpace ? Node.LocalToWorld : Matrix3x2.Identity;
                Add(NewParticle(), space);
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

    private void TakeKeptRoom()
    {
        _switches |= Switches.KeepsRoom;
        EnsureRoom(MostAlive);
        if (InWorldSpace && _spaces is null && (_keptSpaces?.Length ?? 0) < _particles.Length)
        {
            GiveBack(_keptSpaces);
            _keptSpaces = RoomStock<Matrix3x2>.Take(_particles.Length);
        }
    }

    private void EndEmission()
    {
        _isEmitting = IsPaused = false;
        GiveBackRoomIfStopped();
    }

    private void RemoveParticles() => SetCount(0);

    private void SetCount(int count)
    {
        _count = count;
        IsEmpty = count == 0;
        if (count == 0 && _spaces is not null)
        {
            if (KeepsRoom)
            {
                GiveBack(_keptSpaces);
                _keptSpaces = _spaces;
            }
            else
            {
                RoomStock<Matrix3x2>.GiveBack(_spaces);
            }

            _spaces = null;
        }

        GiveBackRoomIfStopped();
    }

    // The space is compared bit for bit, so a particle is drawn through exactly the matrix it was born with.
    private void Add(in Particle particle, in Matrix3x2 space)
    {
        if (_spaces is null && _count > 0 && !IsSame(space, _space))
        {
            _spaces = TakeSpaces();
            _spaces.AsSpan(0, _count).Fill(_space);
        }

        if (_spaces is null)
        {
            _space = space;
        }
        else
        {
            if (_spaces.Length == _count)
            {
                var room = RoomStock<Matrix3x2>.Take(_particles.Length);
                _spaces.AsSpan(0, _count).CopyTo(room);
                RoomStock<Matrix3x2>.GiveBack(_spaces);
                _spaces = room;
            }

            _spaces[_count] = space;
        }

        _particles[_count++] = particle;
        IsEmpty = false;
    }

    // A kept room that is long enough serves; the emitter's particle room may have grown beyond it.
    private Matrix3x2[] TakeSpaces()
    {
        if (_keptSpaces is { } kept && kept.Length >= _particles.Length)
        {
            _keptSpaces = null;
            return kept;
        }

        return RoomStock<Matrix3x2>.Take(_particles.Length);
    }

    private static void GiveBack(Matrix3x2[]? spaces)
    {
        if (spaces is not null)
        {
            RoomStock<Matrix3x2>.GiveBack(spaces);
        }
    }

    private static bool IsSame(in Matrix3x2 a, in Matrix3x2 b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix3x2>(in a))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix3x2>(in b)));

    // A room that is outgrown doubles, up to the cap, so that a growing emitter does not trade rooms at every birth.
    private void EnsureRoom(int capacity)
    {
        if (_particles.Length >= capacity)
        {
            return;
        }

        var room = RoomStock<Particle>.Take(Math.Max(capacity, Math.Min(2 * _particles.Length, MaxParticles)));
        _particles.AsSpan(0, _count).CopyTo(room);
        RoomStock<Particle>.GiveBack(_particles);
        _particles = room;
    }

    private void GiveBackRoomIfStopped()
    {
        if (IsStopped && _particles.Length > 0 && !KeepsRoom)
        {
            RoomStock<Particle>.GiveBack(_particles);
            _particles = [];
        }
    }

    private Particle NewParticle() => new()
    {
        Position = Chance.InUnitCircle() * Style.Area,
        Velocity = Vectors.Direction(Style.Direction.Draw()) * Style.Speed.Draw() * new Vector2(1, Style.Flatten),
        Life = MathF.Max(Style.Life.Draw(), float.Epsilon),
        Size = Style.Size.Draw(),
        Rotation = Style.Rotation.Draw(),
        Spin = Style.Spin.Draw(),
        Pick = Chance.Value,
    };

    /// <summary>
    /// A scale times a rotation, as a product of the two would give it but for the sign of a zero: the scale's zeros
    /// add nothing to the product, which every particle of every frame would otherwise spend a matrix product on.
    /// </summary>
    private static Matrix3x2 ScaledRotation(float scaleX, float scaleY, float degrees)
    {
        // Most particles are never turned; a turn of exactly zero is the one same matrix every time, which saves the
        // sine and cosine of each. A negative zero is left to the general case, which may tell it apart.
        var rotation = degrees == 0 && !float.IsNegative(degrees)
            ? Unturned
            : Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        return new Matrix3x2(
            scaleX * rotation.M11,
            scaleX * rotation.M12,
            scaleY * rotation.M21,
            scaleY * rotation.M22,
            0,
            0);
    }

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
    /// The thread's spare arrays of particles or of their birth places, by their power of two, so that one that a
    /// finished emitter gave back fits many others. What an array held before is never read: an emitter reads only
    /// what it wrote.
    /// </summary>
    private static class RoomStock<T>
    {
        // Stock i holds arrays of 2^i to 2^(i+1) - 1 particles.
        private const int Sizes = 32;

        // Beyond the next size up, an array is left for an emitter that needs it.
        private const int LargerSizesTried = 1;

        // The sizes that emitters use, up to rooms of 2^11 - 1, and how many spares of one size a battle in full swing,
        // with its thousand-odd emitters, has given back at once, with room.
        private const int UsualSizes = 11;
        private const int SparesOfUsualSize = 128;

        [ThreadStatic]
        private static List<T[]>[]? t_spare;

        private static List<T[]>[] Spare => t_spare ??= Elements.Repeat(Sizes, _ => new List<T[]>());

        /// <summary>
        /// The shortest spare array of at least that many particles in the nearest size that has one, so that longer
        /// ones stay for those that need them, or else a new one as long as its size holds, so that once given back it
        /// fits every later need of that size: rooms are then made only while more are in use at once than ever before.
        /// </summary>
        public static T[] Take(int capacity)
        {
            var size = BitOperations.Log2((uint)capacity);
            for (var tried = size; tried <= Math.Min(size + LargerSizesTried, Sizes - 1); tried++)
            {
                var stock = Spare[tried];
                var best = -1;
                for (var i = 0; i < stock.Count; i++)
                {
                    if (stock[i].Length >= capacity && (best < 0 || stock[i].Length < stock[best].Length))
                    {
                        best = i;
                    }
                }

                if (best >= 0)
                {
                    return TakeAt(stock, best);
                }
            }

            return new T[LongestOf(size)];
        }

        public static void MakeRoom()
        {
            for (var size = 0; size < UsualSizes; size++)
            {
                Spare[size].EnsureCapacity(SparesOfUsualSize);
            }
        }

        public static void GiveBack(T[] room)
        {
            if (room.Length > 0)
            {
                Spare[BitOperations.Log2((uint)room.Length)].Add(room);
            }
        }

        private static int LongestOf(int size) => (int)Math.Min((2L << size) - 1, Array.MaxLength);

        // The last takes the place of the one taken: the order within a stock decides nothing but the search.
        private static T[] TakeAt(List<T[]> stock, int index)
        {
            var room = stock[index];
            stock[index] = stock[^1];
            stock.RemoveAt(stock.Count - 1);
            return room;
        }
    }

    [Flags]
    private enum Switches : byte
    {
        InWorldSpace = 1,
        PlaysAtOnce = 2,
        KeepsRoom = 4,
    }

    private struct Particle
    {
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
