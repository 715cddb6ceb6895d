using System.Runtime.CompilerServices;

namespace KJGame.Client.Battlefield;

/// <summary>One running row of the effects table: its shakes, its particle systems and at most one sound.</summary>
public sealed class Effect : NodeComponent, IPoolable
{
    public const int ComponentArraySize = 8;
    public const float SoundCooldownSeconds = 0.1f;
    public const string DefaultName = "Effect";
    public const int AllParticles = 100;

    /// <summary>For each row, the unpaused time from which it may start a sound again.</summary>
    private static readonly float[] NextSoundAvailablePlay = new float[BattleFieldEffects.MaxRows];

    // Most effects are a particle system or two and a sound. Their slots lie in the effect itself, which spares every
    // effect an array of its own; the slots beyond them are made for the first row that asks for more, and kept.
    private const int UsualComponents = 4;

    private UsualSlots _usualComponents;
    private EffectComponent?[]? _moreComponents;
    private int _freeComponentIndex;
    private CsvDataRow<EffectData>? _row;
    private VillageView? _villageView;
    private ViewBinding _owner;
    private ViewBinding _target;

    static Effect() => GenericPool.Register(() => Array.Clear(NextSoundAvailablePlay));

    public BattleFieldEffects Player { get => field.Bound(); private set; }

    public CsvDataRow<EffectData> Row => _row.Bound();

    public int RowIndex => CsvDataRowRef.GetRowIndex(Row.Id);

    /// <summary>The level that holds the settings of the whole effect.</summary>
    public EffectData DataZero => Row.First;

    /// <summary>The view at which the effect plays; null once its object is gone.</summary>
    public VillageObjectView? Owner => _owner.View;

    /// <summary>The view at which the effect is aimed, if any; null once its object is gone.</summary>
    public VillageObjectView? Target => _target.View;

    public VillageView VillageView => _villageView.Bound();

    public Vector3 ParentOffset { get; private set; }

    public int ParticleCountPercentage { get; private set; } = AllParticles;

    public EffectState State { get; private set; }

    public bool IsPaused { get; private set; }

    public static Effect GetInstance(BattleFieldEffects player)
    {
        var effect = EffectPool.Pop() ?? Create();
        effect.Player = player;
        effect.Node.SetParent(player);
        return effect;
    }

    /// <summary>Makes idle effects until the pool holds so many; each is as one made on demand.</summary>
    public static void MakeRoomFor(int count)
    {
        while (EffectPool.TotalCount < count)
        {
            EffectPool.Push(Create());
        }
    }

    public void Init(
        CsvDataRow<EffectData> row, VillageObjectView owner, VillageObjectView? target, Vector3 offset, int percentage)
    {
        _row = row;
        _owner = new ViewBinding(owner);
        _target = new ViewBinding(target);
        _villageView = owner.VillageView;
        ParentOffset = offset;
        ParticleCountPercentage = percentage;
        ShakeCamera();
        ShakeBuilding(owner);
        AddParticles();
        AddSound();
        State = EffectState.Running;
    }

    public EffectState UpdateView(float dt)
    {
        if (IsPaused || State != EffectState.Running)
        {
            return State;
        }

        var isRunning = false;
        for (var i = 0; i < _freeComponentIndex; i++)
        {
            if (SlotAt(i)?.UpdateEffect(dt) == EffectState.Completed)
            {
                RemoveComponent(i);
            }

            isRunning |= SlotAt(i) is not null;
        }

        return State = isRunning ? EffectState.Running : EffectState.Completed;
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        for (var i = 0; i < _freeComponentIndex; i++)
        {
            SlotAt(i)?.SetPause(paused);
        }
    }

    public void SimulationSpeed(float speed)
    {
        for (var i = 0; i < _freeComponentIndex; i++)
        {
            SlotAt(i)?.SimulationSpeed(speed);
        }
    }

    public void MuteSounds(bool mute)
    {
        for (var i = 0; i < _freeComponentIndex; i++)
        {
            (SlotAt(i) as SoundComponent)?.Mute(mute);
        }
    }

    public void AddComponent(EffectComponent component)
    {
        if (_freeComponentIndex == UsualComponents)
        {
            _moreComponents ??= new EffectComponent?[ComponentArraySize - UsualComponents];
        }

        Slot(_freeComponentIndex++) = component;
    }

    public EffectComponent? GetComponent(int index) => SlotAt(index);

    /// <returns>Whether a component was there.</returns>
    public bool RemoveComponent(int index)
    {
        if (SlotAt(index) is not { } component)
        {
            return false;
        }

        Slot(index) = null;
        component.ResetComponent();
        component.PushToPool();
        return true;
    }

    public void ResetEffect()
    {
        while (_freeComponentIndex > 0)
        {
            RemoveComponent(--_freeComponentIndex);
        }

        _row = null;
        _villageView = null;
        _owner = _target = default;
        ParentOffset = default;
        ParticleCountPercentage = AllParticles;
        IsPaused = false;
        State = EffectState.Reset;
    }

    public void ClearedFromPool() => Node.Destroy();

    // Room for its usual components from the start, so that one made for the pool takes its first as a used one does.
    private static Effect Create()
    {
        var node = new Node(DefaultName);
        node.MakeRoomForChildren(UsualComponents);
        return node.Add<Effect>();
    }

    // A slot that has not been made yet is an empty one.
    private EffectComponent? SlotAt(int index) =>
        index is >= UsualComponents and < ComponentArraySize && _moreComponents is null ? null : Slot(index);

    private ref EffectComponent? Slot(int index)
    {
        if (index < UsualComponents)
        {
            return ref _usualComponents[index];
        }

        return ref (_moreComponents ?? throw new IndexOutOfRangeException())[index - UsualComponents];
    }

    /// <summary>Picks at random among the levels over which the sound changes; null when none has a sound.</summary>
    public static EffectData? ChooseSoundLevel(ReadOnlySpan<EffectData> levels)
    {
        int first = -1, last = -1;
        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i].Sound != (i == 0 ? null : levels[i - 1].Sound))
            {
                first = first < 0 ? i : first;
                last = i;
            }
        }

        var start = Chance.Between(first, last + 1);
        for (var i = 0; i <= last; i++)
        {
            if (levels[(start + i) % (last + 1)] is { Sound: not null } level)
            {
                return level;
            }
        }

        return null;
    }

    private void ShakeCamera()
    {
        var battleField = Player.BattleField;
        if (DataZero.CameraShake > 0 && (DataZero.CameraShakeInReplay || !battleField.GameScene.Model.IsReplay))
        {
            battleField.WorldCamera.Shake(DataZero.CameraShake, DataZero.CameraShakeTimeMS);
        }
    }

    private void ShakeBuilding(VillageObjectView owner)
    {
        if (DataZero.BuildingShake > 0 && owner is BuildingView { VillageObject.IsDead: false } building)
        {
            building.Shake(DataZero.BuildingShake, DataZero.BuildingShakeTimeMS);
        }
    }

    // Levels inherit their cells, so one that repeats the name before it only adds another sound.
    private void AddParticles()
    {
        string? previous = null;
        foreach (var level in Row.Levels)
        {
            var name = level.ParticleSystemExportName;
            if (name is not null && name != previous
                && ParticleSystemComponent.GetInstance(this, level) is { } particles)
            {
                AddComponent(particles);
            }

            previous = name;
        }
    }

    private void AddSound()
    {
        var now = Player.LastUnpausedRealtimeSinceStartup;
        if (NextSoundAvailablePlay[RowIndex] > now)
        {
            return;
        }

        NextSoundAvailablePlay[RowIndex] = now + SoundCooldownSeconds;
        if (ChooseSoundLevel(Row.Levels) is { } level)
        {
            var sound = SoundComponent.GetInstance();
            sound.InitSoundComponent(level, this);
            AddComponent(sound);
        }
    }

    /// <summary>The slots of the usual components, in place.</summary>
    [InlineArray(UsualComponents)]
    private struct UsualSlots
    {
        private EffectComponent? _first;
    }
}
