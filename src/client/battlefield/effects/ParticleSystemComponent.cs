/*
 * Plays the particles of one effect level on nodes that are reused between effects. GetInstance
 * pops a component by template name or builds one, for which Prepare records the emitters and the
 * untouched pose, and then binds it to the effect. Run starts the emitters, either during that
 * binding or, for a delayed level, from Advance, which the base class calls through UpdateEffect.
 * Later calls to Advance renew placement and aim until the emitters have stopped. ResetComponent
 * has to come before PushToPool, as in Effect.RemoveComponent, because the next effect takes over
 * the same node and emitters.
 */
namespace KJGame.Client.Battlefield;

/// <summary>The root of a particle template: places, aims and runs its emitters for an effect.</summary>
public sealed class ParticleSystemComponent : EffectComponent
{
    public const int ID = 1;

    private Emitter[] _emitters = [];
    private string _name = "";
    private float _startDelaySeconds;
    private float _simulationSpeed;
    /// <summary>
    /// The first emitter's own maximum while a reduced one is in force; zero means that there is
    /// nothing to restore.
    /// </summary>
    private int _maxParticlesSave;
    private bool _isAttachedToParent;
    private Vector3 _startLocalOffset;
    private Vector3 _startLocalScale;
    private float _startLocalRotation;

    public override int Id => ID;

    /// <returns>A started component for a level, or null when the level's template is missing.</returns>
    public static ParticleSystemComponent? GetInstance(Effect parent, EffectData data)
    {
        var name = data.ParticleSystemExportName.Bound();
        var component = ParticleSystemComponentPool.Pop(name) ?? Create(parent, data, name);
        component?.InitParticleSystemComponent(data, parent);
        return component;
    }

    /// <summary>A share of a particle count, which is at least one particle unless the share is nothing.</summary>
    public static int ShareOf(int count, int percentage) => Math.Max(count * percentage / 100, Math.Sign(percentage));

    public override string? GetName(EffectData data) => data.ParticleSystemExportName;

    public override void SimulationSpeed(float speed)
    {
        // Kept as well as passed on, because the start delay counts down at this speed and Run
        // hands it to the emitters again.
        _simulationSpeed = speed;
        foreach (var emitter in _emitters)
        {
            emitter.Speed = speed;
        }
    }

    /// <summary>
    /// Resumes only emitters that are paused, so those that Run left out or that have already
    /// stopped are not started by the end of a pause.
    /// </summary>
    public override void SetPause(bool paused)
    {
        foreach (var emitter in _emitters)
        {
            if (paused && emitter.IsPlaying)
            {
                emitter.Pause(withChildren: false);
            }
            else if (!paused && emitter.IsPaused)
            {
                emitter.Play(withChildren: false);
            }
        }
    }

    public override void ResetComponent()
    {
        // The base clears the level and the effect, so nothing after this call may read Data or
        // Effect.
        base.ResetComponent();
        _startDelaySeconds = _simulationSpeed = 0;
        _startLocalOffset = default;
        // Aiming stretches the node and both aiming and following turn it, so the template's own
        // pose is put back for the next use.
        Node.LocalScale = _startLocalScale;
        Node.Rotation = _startLocalRotation;
        foreach (var emitter in _emitters)
        {
            emitter.Stop(withChildren: false);
            emitter.Clear(withChildren: false);
        }

        ResetParticleCount();
    }

    public override void PushToPool() => ParticleSystemComponentPool.Push(_name, this);

    /// <summary>Has each emitter take and keep room for the most particles that it can have at once.</summary>
    public void KeepParticleRoom()
    {
        foreach (var emitter in _emitters)
        {
            emitter.KeepRoom(withChildren: false);
        }
    }

    protected override bool Advance(float dt)
    {
        if (_startDelaySeconds > 0)
        {
            // A delay of 0.5 s at speed 2 with steps of 0.1 s falls to 0.3, 0.1 and then -0.1, so
            // the third call runs the emitters. Until then the method returns true, as emitters
            // that have not started must not count as finished.
            _startDelaySeconds -= _simulationSpeed * dt;
            if (_startDelaySeconds > 0)
            {
                return true;
            }

            Run();
        }

        UpdateAttachToParent();
        UpdateTargeted();
        return Array.Exists(_emitters, static emitter => !emitter.IsStopped);
    }

    /// <summary>
    /// Makes idle components of the level's template until the pool holds so many. Each is built and parked without
    /// running, and runs first as it joins its effect, as one made on demand does.
    /// </summary>
    public static void MakeRoomFor(VeyraAssetManager assets, EffectData data, int count)
    {
        var name = data.ParticleSystemExportName.Bound();
        if (assets.BundleTable.Require(data.ParticleSystemSWF).ObjectTemplate(name) is not { } template)
        {
            return;
        }

        // Only the shortfall is built: with 7 idle and a count of 10, three are added, and with 10
        // or more, none.
        for (var missing = count - ParticleSystemComponentPool.CountOf(name); missing > 0; missing--)
        {
            ParticleSystemComponentPool.Push(name, Prepare(template.Build().Get<ParticleSystemComponent>(), name));
        }
    }

    private static ParticleSystemComponent? Create(Effect parent, EffectData data, string name)
    {
        if (parent.Player.Assets.BundleTable.Require(data.ParticleSystemSWF).ObjectTemplate(name) is not { } template)
        {
            EngineLog.Warning($"Particle template {data.ParticleSystemSWF}/{name} not found for effect {data.Name}");
            return null;
        }

        return Prepare(template.Instantiate<ParticleSystemComponent>(parent), name);
    }

    private static ParticleSystemComponent Prepare(ParticleSystemComponent component, string name)
    {
        component._name = name;
        // Nested emitters are gathered here once, which is why later calls address each one with
        // withChildren: false; otherwise a parent would also start children that Run had not
        // picked.
        component._emitters = component.Node.AllInChildren<Emitter>();
        component._startLocalScale = component.Node.LocalScale;
        component._startLocalRotation = component.Node.Rotation;
        return component;
    }

    private void InitParticleSystemComponent(EffectData data, Effect parent)
    {
        // Comes first because the placement and aiming below read Data and Effect, which this call
        // sets.
        InitEffectComponent(data, parent);
        _isAttachedToParent = data.AttachToParent;
        _startLocalOffset = Transformation.LocalTwoDToIso(data.StartX, data.StartY, data.StartZ);
        _startDelaySeconds = data.EmitterDelayMs / 1000f;
        _simulationSpeed = parent.Player.SimulationSpeed;
        // Needed for attached levels too: if the owner is already dead, UpdateAttachToParent
        // leaves the node where this puts it.
        PlaceAt(parent.Owner.Bound());
        // Goes by the level's flag, so a component that detaches after its first placement still
        // simulates in local space.
        SetSimulationSpace(data.AttachToParent);
        UpdateAttachToParent();
        UpdateTargeted();
        if (_startDelaySeconds == 0 && !parent.IsPaused)
        {
            Run();
        }
    }

    private void PlaceAt(VillageObjectView owner) =>
        Node.Position = owner.IsoPos + Effect.ParentOffset + _startLocalOffset;

    private void UpdateAttachToParent()
    {
        if (!_isAttachedToParent)
        {
            return;
        }

        // With DetachAfterStart this pass still places the node, but the next one returns early,
        // so the effect stays where its owner stood at the start.
        _isAttachedToParent = !Data.DetachAfterStart;
        // Once the owner has died or gone, the node keeps its last position and rotation.
        if (LivingOwner is not { } owner)
        {
            return;
        }

        PlaceAt(owner);
        if (!Data.IgnoreParentRotation)
        {
            Node.Rotation = owner.VillageObject.IsoFacing().Angle();
        }

        SetSortingFromPosition();
    }

    // A targeted template is one unit long, so its length is its horizontal scale. The end's height is worked out
    // here rather than kept: few levels aim, and it is the same for every frame of one.
    private void UpdateTargeted()
    {
        if (Data.Targeted && Effect.Target is { } target)
        {
            var endOffset = Transformation.LocalTwoDToIso(0, 0, Data.TargetedEndZ);
            // Measured from the node's current position, so placement must come first. A span of
            // (3, 4) gives a horizontal scale of about 5; once the target is gone, the last aim
            // remains.
            var span = (target.IsoPos + endOffset - Node.Position).XY();
            Node.LocalScale = Node.LocalScale with { X = span.FastMagnitude() };
            Node.Rotation = span.Angle();
        }
    }

    private void Run()
    {
        foreach (var emitter in _emitters)
        {
            emitter.Speed = _simulationSpeed;
        }

        SetSortingLayer();
        SetSortingFromPosition();
        SetParticleCount();
        // Zero plays every emitter, and a larger number is capped: 5 asked of 3 emitters plays 3,
        // so none is started twice.
        var count = Data.ParticleSystemCount == 0
            ? _emitters.Length
            : Math.Min(Data.ParticleSystemCount, _emitters.Length);
        var start = Chance.Between(0, count);
        for (var i = 0; i < count; i++)
        {
            // The index wraps around: with four emitters to play and a start of 2, the order is 2,
            // 3, 0, 1.
            _emitters[(start + i) % _emitters.Length].Play(withChildren: false);
        }
    }

    /// <summary>Particles of an attached effect move with their owner; the others stay where they were born.</summary>
    private void SetSimulationSpace(bool local)
    {
        foreach (var emitter in _emitters)
        {
            emitter.InWorldSpace = !local;
        }
    }

    private void SetSortingLayer()
    {
        var layer = SortingLayers.IdOf(Data.IsoLayer);
        foreach (var emitter in _emitters)
        {
            emitter.SortingLayer = layer;
        }
    }

    private void SetSortingFromPosition()
    {
        var position = Node.Position;
        // Depends on the position, so an attached component works it out again after each move,
        // while the others get it once, in Run.
        var order = Effect.VillageView.GetMapSortingOrderIso(position.X, position.Y, 0) + Data.SortingOrderOffset;
        foreach (var emitter in _emitters)
        {
            emitter.SortingOrder = order;
        }
    }

    private void SetParticleCount()
    {
        if (Effect.ParticleCountPercentage != Effect.AllParticles)
        {
            _maxParticlesSave = _emitters[0].MaxParticles;
            // Only the first emitter is scaled. At 50 percent a maximum of 30 becomes 15, and a
            // maximum of 1 stays 1 rather than rounding down to nothing.
            _emitters[0].MaxParticles = ShareOf(_maxParticlesSave, Effect.ParticleCountPercentage);
        }
    }

    private void ResetParticleCount()
    {
        if (_maxParticlesSave != 0)
        {
            _emitters[0].MaxParticles = _maxParticlesSave;
            _maxParticlesSave = 0;
        }
    }
}
