using System.ComponentModel;

namespace KJGame.Client.Battlefield;

/// <summary>
/// Plays the rows of the effects table on the battle field. Running effects follow the simulation's pause and speed.
/// </summary>
public sealed class BattleFieldEffects : NodeComponent
{
    /// <summary>How many instances of a row may run at once, unless the row says otherwise.</summary>
    public const int DefaultMaxCount = 5;

    public const int MaxRows = 2048;

    /// <summary>
    /// The effects under way at once in a battle in full swing, with room: the fullest village against a full army runs
    /// some 160 at its busiest.
    /// </summary>
    public const int EffectsInFullSwing = 256;

    /// <summary>
    /// The sounds among them: each row sounds at most once in a tenth of a second, and most effects are mute.
    /// </summary>
    public const int SoundsInFullSwing = 64;

    // The emitters running at once in a battle in full swing, each a stop of the walk that gathers what is drawn.
    private const int ExpectedEmitters = 1024;

    private readonly List<Effect> _effects = new(512);
    private readonly byte[] _effectPlayingCount = new byte[MaxRows];

    // The rows that the battle has played, by index, in the order in which each was first played.
    private readonly bool[] _rowPlayed = new bool[MaxRows];
    private readonly List<int> _rowsPlayed = new(MaxRows);

    // What the rows played can run at once of each particle template, and a level that names it, worked out at the end.
    private readonly Dictionary<string, (EffectData Level, int Count)> _particlesAtOnce = [];
    private CsvDataRowCollection<EffectData>? _effectsRowCollection;
    private bool _interpolatorStatsChanged;

    public BattleFieldController BattleField { get => field.Bound(); private set; }

    public VeyraAssetManager Assets => BattleField.Assets;

    public float SimulationSpeed { get; private set; } = 1;

    public bool Paused { get; private set; }

    public float LastUnpausedRealtimeSinceStartup { get; private set; }

    public bool SoundsMuted => !Configuration.Sound;

    /// <summary>The effects under way, in the order in which they started.</summary>
    public IReadOnlyList<Effect> Running => _effects;

    private StepStateInterpolator Interpolator => BattleField.GameScene.Scheduler.Interpolator;

    private IVeyraAppConfiguration Configuration => BattleField.GameScene.App.Configuration;

    public void Init(BattleFieldController battleField)
    {
        BattleField = battleField;
        SimulationSpeed = 1;
        Node.ReserveDrawWalk(ExpectedEmitters);
    }

    public void OnEnter()
    {
        KeepParticleRoomOfIdle();
        Interpolator.PropertyChanged += Interpolator_PropertyChanged;
        Configuration.PropertyChanged += Configuration_PropertyChanged;
    }

    public void OnExit()
    {
        Clear();
        MakeRoomForRowsPlayed();
        ResetPlaybackSpeed();
        ResetPaused();
        _interpolatorStatsChanged = false;
        Interpolator.PropertyChanged -= Interpolator_PropertyChanged;
        Configuration.PropertyChanged -= Configuration_PropertyChanged;
    }

    /// <summary>
    /// Makes, while the game loads, the idle effects and sounds that a battle in full swing runs at once, room in the
    /// stock of spare particle rooms, and room in the pool of each particle template for as many idle components as
    /// the effects table lets run at once, so that the first battle takes ready ones as it plays instead of making
    /// them, and its pools do not grow. An effect and a sound serve any row; which particle systems a battle needs
    /// depends on the rows it plays, and those are made once a battle has played them.
    /// </summary>
    public static void FillPools(VeyraAssetManager assets)
    {
        Effect.MakeRoomFor(EffectsInFullSwing);
        SoundComponent.MakeRoomFor(SoundsInFullSwing);
        Emitter.MakeStockRoom();
        MakeIdleRoomOfEveryTemplate(assets.Rows<EffectData>());
    }

    /// <summary>Plays a row at a view. Without a name, a row of that name or a view, nothing happens.</summary>
    public void Play(
        string? name, VillageObjectView? owner, VillageObjectView? target = null, Vector3 offset = default) =>
        Start(name, owner, target, offset, Effect.AllParticles);

    public void Play(string? name, VillageObjectView? owner, Vector3 offset) => Play(name, owner, null, offset);

    /// <summary>Plays a row with a share of the particles of its first emitter.</summary>
    public void Play(string? name, VillageObjectView? owner, int particlesPercentage) =>
        Start(name, owner, null, default, particlesPercentage);

    public void Remove(Effect effect)
    {
        if (_effects.IndexOf(effect) is var index and >= 0)
        {
            RemoveInternal(index);
        }
    }

    public void Clear()
    {
        while (_effects.Count > 0)
        {
            RemoveInternal(_effects.Count - 1);
        }
    }

    public void UpdateController(float dt)
    {
        for (var i = _effects.Count - 1; i >= 0; i--)
        {
            if (_effects[i].UpdateView(dt) == EffectState.Completed)
            {
                RemoveInternal(i);
            }
        }

        if (!Paused)
        {
            LastUnpausedRealtimeSinceStartup = (float)FrameClock.RealTime;
        }

        if (_interpolatorStatsChanged)
        {
            _interpolatorStatsChanged = false;
            SetPaused(Interpolator.IsPaused);
            SetSpeed(Interpolator.SimulationSpeed);
        }
    }

    public void SetPaused(bool pause)
    {
        if (pause == Paused)
        {
            return;
        }

        Paused = pause;
        foreach (var effect in _effects)
        {
            effect.SetPaused(pause);
        }
    }

    public void ResetPaused() => SetPaused(false);

    public void SetSpeed(float speed)
    {
        if (speed == SimulationSpeed)
        {
            return;
        }

        SimulationSpeed = speed;
        foreach (var effect in _effects)
        {
            effect.SimulationSpeed(speed);
        }
    }

    public void ResetPlaybackSpeed() => SetSpeed(1);

    public void MuteSounds(bool mute)
    {
        foreach (var effect in _effects)
        {
            effect.MuteSounds(mute);
        }
    }

    // Sounds under way fall silent, or speak up, as soon as the player switches them.
    private void Configuration_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(IVeyraAppConfiguration.Sound))
        {
            MuteSounds(SoundsMuted);
        }
    }

    private void Interpolator_PropertyChanged(object? sender, PropertyChangedEventArgs args) =>
        _interpolatorStatsChanged = true;

    private void Start(
        string? name, VillageObjectView? owner, VillageObjectView? target, Vector3 offset, int percentage)
    {
        _effectsRowCollection ??= Assets.Rows<EffectData>();
        if (owner is null || _effectsRowCollection.Find(name) is not { } row)
        {
            return;
        }

        ref var playing = ref _effectPlayingCount[CsvDataRowRef.GetRowIndex(row.Id)];
        if (playing == CapOf(row))
        {
            return;
        }

        var effect = Effect.GetInstance(this);
        effect.Init(row, owner, target, offset, percentage);
        playing++;
        NotePlayed(row);
        _effects.Add(effect);
    }

    private void NotePlayed(CsvDataRow<EffectData> row)
    {
        var index = CsvDataRowRef.GetRowIndex(row.Id);
        if (!_rowPlayed[index])
        {
            _rowPlayed[index] = true;
            _rowsPlayed.Add(index);
        }
    }

    /// <summary>
    /// Once a battle is over, makes as many idle effects, sounds and particle components as the rows that it played
    /// can have at once: no row runs more effects at once than its cap, and each effect plays at most one sound and one
    /// component for each run of levels that names a template. How many do run together depends on how the frames fell, so that
    /// a pool filled only to the last battle's busiest moment could fall short in the next.
    /// </summary>
    private void MakeRoomForRowsPlayed()
    {
        if (_effectsRowCollection is not { } rows)
        {
            return;
        }

        var (effects, sounds) = (0, 0);
        foreach (var index in _rowsPlayed)
        {
            var row = rows[index];
            effects += CapOf(row);
            sounds += HasSound(row) ? CapOf(row) : 0;
            AddParticlesAtOnce(row);
            _rowPlayed[index] = false;
        }

        _rowsPlayed.Clear();
        Effect.MakeRoomFor(effects);
        SoundComponent.MakeRoomFor(sounds);
        foreach (var (level, count) in _particlesAtOnce.Values)
        {
            ParticleSystemComponent.MakeRoomFor(Assets, level, count);
        }

        _particlesAtOnce.Clear();
    }

    /// <summary>
    /// As a stay begins, has every idle particle system, those that the last battle left and those made for its rows,
    /// take room of its own for all the particles it can have. A room shared by all the emitters of one size would have
    /// to grow whenever more of them play at once than ever before, as a spell buffs a crowd in one frame or a volley
    /// of trails flies; rooms of their own are there from the start of the stay, until the game restarts.
    /// </summary>
    private static void KeepParticleRoomOfIdle()
    {
        ParticleSystemComponentPool.KeepParticleRoom();
        ParticleSystemPool.KeepParticleRoom();
    }

    // The caps of all the rows that name a template: the most of its components that can run, or wait, at once.
    private static void MakeIdleRoomOfEveryTemplate(CsvDataRowCollection<EffectData> rows)
    {
        var atOnce = new Dictionary<string, (EffectData Level, int Count)>();
        foreach (var row in rows)
        {
            AddParticlesAtOnce(row, atOnce);
        }

        foreach (var (name, (_, count)) in atOnce)
        {
            ParticleSystemComponentPool.MakeIdleRoom(name, count);
        }
    }

    private void AddParticlesAtOnce(CsvDataRow<EffectData> row) => AddParticlesAtOnce(row, _particlesAtOnce);

    // As an effect takes its components: one for each run of levels that name the same template.
    private static void AddParticlesAtOnce(
        CsvDataRow<EffectData> row, Dictionary<string, (EffectData Level, int Count)> atOnce)
    {
        string? previous = null;
        foreach (var level in row.Levels)
        {
            if (level.ParticleSystemExportName is { } name && name != previous)
            {
                var count = atOnce.TryGetValue(name, out var known) ? known.Count : 0;
                atOnce[name] = (level, count + CapOf(row));
            }

            previous = level.ParticleSystemExportName;
        }
    }

    // The count of a row's effects under way is a byte, and so is its cap.
    private static byte CapOf(CsvDataRow<EffectData> row) =>
        row.First.MaxCount == 0 ? (byte)DefaultMaxCount : (byte)row.First.MaxCount;

    private static bool HasSound(CsvDataRow<EffectData> row)
    {
        foreach (var level in row.Levels)
        {
            if (level.Sound is not null)
            {
                return true;
            }
        }

        return false;
    }

    private void RemoveInternal(int index)
    {
        var effect = _effects[index];
        _effects.RemoveAt(index);
        _effectPlayingCount[effect.RowIndex]--;
        effect.ResetEffect();
        EffectPool.Push(effect);
    }
}
