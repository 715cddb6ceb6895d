using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battlefield;

/// <summary>A missile in flight, with its shadow on the ground and its trail.</summary>
public sealed class ProjectileView() : VillageObjectView<ProjectileData>(ViewElements.ObjectSprite(SpriteName, 1, 1))
{
    private const float HalfTurn = 180;

    // The shadow's place among the root's children: right after the missile, as the draw order's ties want it.
    private const int ShadowPlace = 1;

    // A trail is one emitter or two: the room is made with the view, which is kept for good.
    private const int TrailRoom = 2;

    private ExportSpriteRenderer? _shadow;

    private readonly List<Emitter> _trailEmitters = new(TrailRoom);
    private (string Name, Emitter Root)? _trail;

    public override int KindId => ProjectilePkg.Kind;

    public override ProjectilePkg VillageObject => (ProjectilePkg)base.VillageObject;

    private bool HasShadow => Data.ShadowSWF is not null;

    private ExportSpriteRenderer Shadow => _shadow.Bound();

    public static Node Build(ProjectileView view) => view.Assemble();

    /// <summary>
    /// The shadow is made with the view, while the pools are filled, rather than for the first missile with a shadow:
    /// a view is kept for good. Without a sprite it draws nothing, and it takes the same place among the root's
    /// children either way.
    /// </summary>
    public override void Constructor(GameSceneView gameScene)
    {
        base.Constructor(gameScene);
        _shadow = MakeShadow();
        PrepareSpriteParts(_shadow);
    }

    public static ProjectileView GetInstance(ProjectilePkg projectile, VillageView villageView)
    {
        var view = Take<ProjectileView>(ProjectilePkg.Kind, villageView);
        view.Init(villageView, projectile);
        view.UpdateLocalScale();
        view.UpdateFlight();
        view.SetSprites();
        view.SetParticleSystem();
        view.UpdateSortingLayer();
        view.UpdateSortingOrder();
        return view;
    }

    /// <summary>It moves with its snapshot at every step, so it is stepped in every frame.</summary>
    public override bool HasFrameWork => true;

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        UpdateFlight();
        UpdateSortingOrderInternal();
    }

    public override void VillageObject_Event(KJEvent e)
    {
        base.VillageObject_Event(e);
        if (e is { id: KJEventId.Hit, Args: ProjectileHitEventArgs hit })
        {
            foreach (var targetId in hit.TargetIds.AsSpan(0, hit.TargetIdsLength))
            {
                PlayHitEffect(hit.HitEffect, targetId);
                PlayHitEffect(hit.HitEffect2, targetId);
                PlayHitEffect(hit.HitEffect3, targetId);
            }
        }
        else if (e.ChangedProperty() == KJProperty.Status && VillageObject.IsDead)
        {
            PlayEffect(Data.DestroyedEffect);
        }
    }

    public override void SetSprites()
    {
        ExportSpriteRenderer.Sprite = Assets.Export(Data.SWF, Data.ExportName);
        if (HasShadow)
        {
            Shadow.Sprite = Assets.Export(Data.ShadowSWF, Data.ShadowExportName);
        }
        else
        {
            _shadow?.Sprite = null;
        }

        base.SetSprites();
    }

    public override void UpdateSortingLayer()
    {
        ExportSpriteRenderer.SortingLayerID = Data.UseTopLayer ? IsoLayer.Top : IsoLayer.Objects;
        UpdateParticleSystemSortingLayer();
    }

    public override void UpdateSortingOrder()
    {
        base.UpdateSortingOrder();
        UpdateSortingOrderInternal();
    }

    /// <summary>The missile by its height, its shadow on the ground, and its trail with the missile.</summary>
    public void UpdateSortingOrderInternal()
    {
        UpdateSortingOrderFromPosition();
        if (HasShadow)
        {
            var ground = Shadow.Node.Position;
            Shadow.SortingOrder = GetMapSortingOrderIso(ground.X, ground.Y, 0);
        }

        UpdateParticleSystemSortingOrder();
    }

    public void UpdateParticleSystemSortingLayer()
    {
        foreach (var emitter in _trailEmitters)
        {
            emitter.SortingLayer = ExportSpriteRenderer.SortingLayerID;
        }
    }

    public void UpdateParticleSystemSortingOrder()
    {
        foreach (var emitter in _trailEmitters)
        {
            emitter.SortingOrder = ExportSpriteRenderer.SortingOrder;
        }
    }

    public override void ResetVillageObject()
    {
        _shadow?.Sprite = null;
        ResetLocalScale();
        ExportSpriteRenderer.Node.Rotation = 0;
        ExportSpriteRenderer.FlipX = false;
        RemoveParticleSystem();
        base.ResetVillageObject();
    }

    private void ResetLocalScale() => Node.LocalScale = Vector3.One;

    /// <summary>The shadow hangs under the root, and so takes the same scale.</summary>
    private void UpdateLocalScale() => Node.LocalScale = new Vector3(Data.Scale == 0 ? 1 : Data.Scale / 100f);

    private void UpdateFlight()
    {
        UpdatePosition();
        if (HasShadow)
        {
            var transform = VillageObject.TransformComp;
            Shadow.Node.Position = Transformation.TwoDToIso(transform.PosX, transform.PosY);
        }

        UpdateOrientation();
    }

    /// <summary>A missile that flies to the left is mirrored, so as never to be upside down.</summary>
    private void UpdateOrientation()
    {
        var direction = Transformation.TwoDToIsoDistance(VillageObject.HeadingX, VillageObject.HeadingY).XY();
        var isMirrored = direction.X < 0;
        if (Data.UseRotate)
        {
            var heading = direction.Angle();
            var climb = VillageObject.AngleZDeg * float.Cos(float.DegreesToRadians(heading));
            ExportSpriteRenderer.Node.Rotation = heading + climb + (isMirrored ? HalfTurn : 0);
        }

        if (ExportSpriteRenderer.FlipX != isMirrored)
        {
            ExportSpriteRenderer.FlipX = isMirrored;
        }
    }

    private ExportSpriteRenderer MakeShadow()
    {
        var shadow = ViewElements.ObjectSprite("ShadowExportSpriteRenderer", 1, 1).Sorted(IsoLayer.ObjectsStr);
        shadow.Node.SetParent(this);
        shadow.Node.SiblingIndex = ShadowPlace;
        return shadow;
    }

    private void PlayHitEffect(string? hitEffect, int targetId) => Effects.Play(hitEffect, FindView(targetId) ?? this);

    private void SetParticleSystem()
    {
        if (Data.ParticleSystemExportName is not { } name
            || (ParticleSystemPool.Pop(name) ?? MakeTrail(name)) is not { } trail)
        {
            return;
        }

        _trail = (name, trail);
        trail.Node.SetParent(this);
        trail.Node.LocalPosition = Vector3.Zero;
        trail.Node.CollectInChildren(_trailEmitters);
        trail.Play(withChildren: true);
    }

    private Emitter? MakeTrail(string name)
    {
        if (Assets.BundleTable.Get(Data.ParticleSystemSWF)?.ObjectTemplate(name) is { } template)
        {
            return template.Instantiate<Emitter>(this);
        }

        EngineLog.Warning($"{nameof(ProjectileView)}: particle system '{Data.ParticleSystemSWF}/{name}' not found.");
        return null;
    }

    private void RemoveParticleSystem()
    {
        if (_trail is var (name, trail))
        {
            trail.Stop(withChildren: true);
            trail.Clear(withChildren: true);
            ParticleSystemPool.Push(name, trail);
        }

        _trail = null;
        _trailEmitters.Clear();
    }
}
