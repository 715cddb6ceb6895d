namespace KJGame.Client.Battlefield;

/// <summary>
/// The visible side of one logic component. It hangs under the view of its village object, which drives it, and goes
/// back to the pool of its component id when that view is unbound.
/// </summary>
public abstract class ComponentView : NodeComponent
{
    // Whether each kind of view has a frame's work of its own, found once a thread: the type decides it for good.
    [ThreadStatic]
    private static Dictionary<Type, bool>? t_updatesEachFrame;

    private CompPkg? _component;
    private GameSceneView? _gameScene;
    private VillageObjectView? _parent;

    protected ComponentView() => UpdatesEachFrame = OverridesUpdateView(GetType());

    /// <summary>Keeps the view with its object view for good: reset and pooling leave it alone.</summary>
    public bool LifeTimeComponent { get; set; }

    /// <summary>The id of the logic component shown, which also names the view's pool.</summary>
    public abstract int ComponentID { get; }

    public CompPkg Component => _component.Bound();

    /// <summary>
    /// Whether the kind does something in <see cref="UpdateView"/>. Most kinds wait for their events alone, and their
    /// object's view passes them by in its frames, rather than calling an empty method a few hundred times a frame.
    /// </summary>
    public bool UpdatesEachFrame { get; }

    /// <summary>
    /// Whether the next <see cref="UpdateView"/> may change something by itself: a fade, a flash or a clip that runs
    /// on the clock. What a kind only follows of its snapshot needs no step while the snapshot rests, and its object's
    /// view then passes the kind by. A kind that starts such work outside its snapshot's events wakes its object's
    /// view (<see cref="WakeOwner"/>).
    /// </summary>
    public virtual bool HasFrameWork => UpdatesEachFrame;

    /// <summary>
    /// Whether the last step showed the component's snapshot unchanged, between two snapshots of one packed state. A
    /// snapshot stamped so carries no events in any of its parts, so the view has nothing to hand out.
    /// </summary>
    protected bool IsResting => Component.PackStamp != VillageObjectPkg.NoPackStamp;

    public VillageObjectView VillageObjectView => _parent.Bound();

    protected GameSceneView GameScene => _gameScene.Bound();

    /// <summary>The owner's snapshot, for the views that only buildings have.</summary>
    protected BuildingPkg Building => VillageObjectView.VillageObject as BuildingPkg
        ?? throw new NullReferenceException(nameof(BuildingPkg));

    /// <summary>Makes views ahead of need and pools them.</summary>
    public static void FillPool(Type type, int count, string bundle, string exportName, GameSceneView gameScene)
    {
        for (var i = 0; i < count; i++)
        {
            var view = Create<ComponentView>(bundle, exportName, gameScene);
            if (!type.IsInstanceOfType(view))
            {
                throw new InvalidOperationException($"The template '{exportName}' carries no {type.Name}.");
            }

            view.FilledToPool();
            ComponentViewPool.Push(view);
        }
    }

    /// <summary>Sets up a freshly made view, once.</summary>
    public virtual void Constructor(GameSceneView gameScene) => _gameScene = gameScene;

    public void InitComponentView(CompPkg component, VillageObjectView parentView)
    {
        SetComponentInternal(component);
        SetVillageObjViewInternal(parentView);
    }

    public void SetComponentInternal(CompPkg? component) =>
        _component = component ?? throw new NullReferenceException(nameof(CompPkg));

    public void SetVillageObjViewInternal(VillageObjectView? villageObjectView)
    {
        _parent = villageObjectView ?? throw new NullReferenceException(nameof(villageObjectView));
        if (Node.Parent != _parent.ComponentsTransform)
        {
            Node.SetParent(_parent.ComponentsTransform);
        }

        Node.LocalPosition = Vector3.Zero;
    }

    /// <summary>Has the object's view stepped in the next frame, for work that has just begun; unbound, nothing.</summary>
    public void WakeOwner() => _parent?.Wake();

    /// <summary>Runs once a frame, for a kind that overrides it.</summary>
    public virtual void UpdateView(float dt)
    {
    }

    /// <summary>Runs once for each consumed snapshot and hands out the component's events.</summary>
    public virtual void SimUpdate(float ratio)
    {
        if (!Component.HasEvents)
        {
            return;
        }

        foreach (var e in Component.Events)
        {
            if (e.id == KJEventId.Null)
            {
                break;
            }

            Compnent_Event(e);
        }
    }

    public virtual void Compnent_Event(KJEvent e)
    {
        if (e.ChangedProperty() == KJProperty.Enabled)
        {
            SetEnabled(Component.Enabled);
        }
    }

    public virtual void SetEnabled(bool enabled)
    {
    }

    /// <summary>Hears each event of the object's own snapshot, after the object view.</summary>
    public virtual void VillageObject_Event(KJEvent e)
    {
    }

    /// <summary>The object's sprites have been loaded or exchanged.</summary>
    public virtual void SetSprites()
    {
    }

    public virtual void SetPosition()
    {
    }

    public virtual void SetPlaced(bool placed)
    {
    }

    public virtual void SetSelected(bool selected)
    {
    }

    public virtual void OnAlive()
    {
    }

    public virtual void OnDead()
    {
    }

    /// <summary>Unbinds the view before it is pooled.</summary>
    public virtual void ResetComponent()
    {
        if (LifeTimeComponent)
        {
            return;
        }

        Node.SetParent(null);
        _parent = null;
        _component = null;
    }

    /// <returns>Whether the view has left its object view.</returns>
    public virtual bool PushToPool()
    {
        if (LifeTimeComponent)
        {
            return false;
        }

        ComponentViewPool.Push(this);
        return true;
    }

    /// <summary>The object was stashed or hidden, or is back.</summary>
    public virtual void SetActive(bool active)
    {
    }

    public virtual void OnLevelEditModeEnabledChanged(bool editEnabled)
    {
    }

    /// <summary>Adds the rectangles that must stack above the object.</summary>
    public virtual void AppendTopElementsInChildren(List<Node> list)
    {
    }

    public virtual void DestroyComponent() => Node.Destroy();

    /// <summary>Runs once when the view was made only to fill the pool.</summary>
    public virtual void FilledToPool()
    {
    }

    /// <summary>Takes a view from its pool, or else from its template, and binds it.</summary>
    protected static TView Bind<TView>(int componentId, CompPkg component, VillageObjectView parentView)
        where TView : ComponentView
    {
        if (ComponentViewPool.Pop(componentId) is not TView view)
        {
            var (bundle, name) = ComponentTemplates.Of(typeof(TView));
            view = Create<TView>(bundle, name, parentView.GameScene);
        }

        view.InitComponentView(component, parentView);
        view.OnBound();
        return view;
    }

    /// <summary>The view's own part of binding; the snapshot and the object view are in place.</summary>
    protected virtual void OnBound()
    {
    }

    /// <summary>Plays a named effect at the object. A missing name plays nothing.</summary>
    protected void PlayEffect(string? name) => VillageObjectView.Effects.Play(name, VillageObjectView);

    /// <summary>The view of an object of either side; null for id 0 and for an object that is gone.</summary>
    protected VillageObjectView? FindView(int gameId) => VillageObjectView.FindView(gameId);

    private static TView Create<TView>(string bundle, string name, GameSceneView gameScene)
        where TView : ComponentView
    {
        var view = gameScene.Assets.BundleTable.Require(bundle).RequireTemplate(name).Instantiate<TView>();
        view.Constructor(gameScene);
        return view;
    }

    private static bool OverridesUpdateView(Type type)
    {
        var known = t_updatesEachFrame ??= [];
        if (!known.TryGetValue(type, out var overrides))
        {
            var method = type.GetMethod(nameof(UpdateView), [typeof(float)]);
            overrides = method?.DeclaringType != typeof(ComponentView);
            known.Add(type, overrides);
        }

        return overrides;
    }
}

/// <summary>A component view that knows the type of its snapshot.</summary>
public abstract class ComponentView<TPkg> : ComponentView
    where TPkg : CompPkg
{
    public new TPkg Component => (TPkg)base.Component;
}
