using System.Collections;
using static KJGame.Engine.Elements;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battlefield;

/// <summary>
/// What is seen of one object of a village. A view is made once, and then bound to one object's snapshot after another;
/// in between it waits in the pool of its kind.
/// </summary>
/// <param name="sprite">The object's main sprite.</param>
/// <param name="componentRoom">How many component views a kind's object has at most, as far as is known.</param>
public abstract class VillageObjectView(ExportSpriteRenderer sprite, int? componentRoom = null) : NodeComponent
{
    public const int NotSelected = -1;

    protected const string SpriteName = "ExportSpriteRenderer";

    private const int SelectionTag = 1_000_000;

    private static readonly List<Node> TopElements = new(4);

    private const int UsualComponentRoom = 12;

    private const int UsualDeathWatchers = 4;

    private readonly List<ComponentView> _components = new(componentRoom ?? UsualComponentRoom);

    // Those of the components, in the same order, that have a frame's work of their own.
    private readonly List<ComponentView> _frameComponents = new(componentRoom ?? UsualComponentRoom);

    // Kept in a list rather than a multicast delegate, which would be made anew at every subscription: effects
    // subscribe and leave many times over a battle. A death is announced by walking the live list, so a watcher
    // only takes note of it: none may subscribe or leave while the announcement runs. The list is made with the view,
    // with room for the effects that usually ride on one object, so that a pooled view that is watched for the first
    // time takes nothing new. Between battles, a pooled view makes room for as many watchers as any view of this
    // thread has had at once, so that a view that is busier in the next battle than in the last also takes nothing.
    private readonly List<EventHandler> _deadHandlers = new(UsualDeathWatchers);

    [ThreadStatic]
    private static int t_mostDeathWatchers;

    private VillageObjectPkg? _villageObject;
    private VillageView? _villageView;
    private int _lastSelectedIndex = NotSelected;
    private bool _isHidden;
    private Vector3 _isoPos;

    public event EventHandler? Dead
    {
        add
        {
            if (value is not null)
            {
                _deadHandlers.Add(value);
                t_mostDeathWatchers = Math.Max(t_mostDeathWatchers, _deadHandlers.Count);
            }
        }

        remove
        {
            if (value is not null && _deadHandlers.LastIndexOf(value) is >= 0 and var index)
            {
                _deadHandlers.RemoveAt(index);
            }
        }
    }

    /// <summary>How often the view has gone into the pool: a change means that it has let go of its object.</summary>
    public int PushCount { get; private set; }

    public abstract int KindId { get; }

    public ExportSpriteRenderer ExportSpriteRenderer => sprite;

    /// <summary>The node that the component views hang under.</summary>
    public Node ComponentsTransform { get; } = ComponentsGroup(componentRoom);

    public IReadOnlyList<ComponentView> Components => _components;

    public bool IsBound => _villageObject is not null;

    public virtual VillageObjectPkg VillageObject => _villageObject.Bound();

    /// <summary>The game id that the object had when the view was bound to it.</summary>
    public int Id { get; private set; }

    public VillageView VillageView => _villageView.Bound();

    public GameSceneView GameScene { get => field.Bound(); private set; }

    public VeyraAssetManager Assets => GameScene.Assets;

    public ILocales Locales => GameScene.Locales;

    public Sounds Sounds => GameScene.Sounds;

    public CCActionManager ActionManager => GameScene.Director.ActionManager;

    public BattleFieldEffects Effects => VillageView.BattleFieldView.Effects;

    public bool WasSelected => _lastSelectedIndex >= 0;

    /// <summary>The place in the world. A change of z alone is ignored.</summary>
    public Vector3 IsoPos
    {
        get => _isoPos;
        set
        {
            if (value.X != _isoPos.X || value.Y != _isoPos.Y)
            {
                Node.Position = _isoPos = value;
            }
        }
    }

    public float IsoX
    {
        get => _isoPos.X;
        set => IsoPos = _isoPos.WithX(value);
    }

    public float IsoY
    {
        get => _isoPos.Y;
        set => IsoPos = _isoPos.WithY(value);
    }

    public float IsoZ => _isoPos.Z;

    /// <summary>What the object's picture covers of the world.</summary>
    public Rect ObjectSpriteBounds => new(sprite.Node.Position.XY() + sprite.Bounds.Min, sprite.Bounds.Size);

    public Vector3 ObjectSpriteTopPosition => sprite.Node.Position + Vector3.UnitY * sprite.Bounds.Max.Y;

    public Vector3 ObjectSpriteBottomPosition => sprite.Node.Position + Vector3.UnitY * sprite.Bounds.Min.Y;

    public Vector3 ObjectSpriteLocalTopPosition => sprite.Node.LocalPosition + Vector3.UnitY * sprite.Bounds.Max.Y;

    public Vector3 ObjectSpriteLocalBottomPosition => sprite.Node.LocalPosition + Vector3.UnitY * sprite.Bounds.Min.Y;

    protected LevelPkg Level => VillageView.VillageModel.LevelModel.Pkg;

    /// <summary>Makes a view a step, until the kind's pool holds so many.</summary>
    public static IEnumerator FillPoolUntilMax(int kind, int max, GameSceneView gameScene)
    {
        for (var missing = max - VillageObjectViewPool.KindCount(kind); missing > 0; missing--)
        {
            var view = Create(kind, gameScene);
            view.FilledToPool(gameScene);
            VillageObjectViewPool.Push(view);
            yield return null;
        }
    }

    /// <summary>Runs once, when the view has been made.</summary>
    public virtual void Constructor(GameSceneView gameScene)
    {
        GameScene = gameScene;
        PrepareSpriteParts(sprite);
    }

    public virtual void FilledToPool(GameSceneView gameSceneView)
    {
    }

    public void Init(VillageView villageView, VillageObjectPkg villageObject)
    {
        _villageObject = villageObject;
        _villageView = villageView;
        Id = villageObject.Id;
        villageView.VillageObjects.Add(this);
        Node.SetParent(villageView.VillageObjects);
    }

    /// <summary>Lets go of the object. Its snapshot may by now be another's, and tells nothing of this view.</summary>
    public virtual void ResetVillageObject()
    {
        ShowIfHidden();
        if (WasSelected)
        {
            SetSelected(false);
        }

        _components.ForEach(static component => component.ResetComponent());
        _villageView = null;
        _villageObject = null;
        _isoPos = default;
        _lastSelectedIndex = NotSelected;
        sprite.Color = ColorLib.VillageObjectSprite;
        sprite.Sprite = null;
        sprite.ResetMovieClips();
        _deadHandlers.Clear();
    }

    /// <summary>Makes room for as many death watchers as any view of this thread has had, for a view between battles.</summary>
    public void MakeRoomForDeathWatchers() => _deadHandlers.EnsureCapacity(t_mostDeathWatchers);

    public void PushToPool()
    {
        for (var i = _components.Count - 1; i >= 0; i--)
        {
            if (_components[i].PushToPool())
            {
                Forget(_components[i]);
                _components.RemoveAt(i);
            }
        }

        VillageObjectViewPool.Push(this);
        PushCount++;
    }

    public virtual void DestroyVillageObject() => Node.Destroy();

    public void AddComponent(ComponentView component)
    {
        component.SetVillageObjViewInternal(this);
        _components.Add(component);
        if (component.UpdatesEachFrame)
        {
            _frameComponents.Add(component);
        }
    }

    public bool RemoveComponentAt(int index)
    {
        var component = _components[index];
        component.ResetComponent();
        var hasLeft = component.PushToPool();
        if (hasLeft)
        {
            Forget(component);
            _components.RemoveAt(index);
        }

        return hasLeft;
    }

    public bool RemoveComponent(int componentId) =>
        _components.FindIndex(component => component.ComponentID == componentId) is >= 0 and var index
        && RemoveComponentAt(index);

    public bool RemoveComponent(ComponentView component) => RemoveComponent(component.ComponentID);

    public TComponentView? GetComponent<TComponentView>()
        where TComponentView : ComponentView =>
        (TComponentView?)_components.Find(static component => component is TComponentView);

    /// <summary>The view of another object, of either level; none for id 0 or an object that is gone.</summary>
    public VillageObjectView? FindView(int gameId) => VillageView.BattleFieldView.FindView(gameId);

    /// <summary>
    /// Whether the next frame's update may change something by itself, beyond following the snapshot: a clip that
    /// plays, a fade, a flash, a bar that pops in. While this is false and the snapshot rests, the update would change
    /// nothing, and the collection passes the view by until something wakes it (<see cref="Wake"/>).
    /// </summary>
    public virtual bool HasFrameWork
    {
        get
        {
            if (sprite.PlaysByItself)
            {
                return true;
            }

            for (var i = 0; i < _frameComponents.Count; i++)
            {
                if (_frameComponents[i].HasFrameWork)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Has the view stepped in the next frame. Whatever starts work of the view's own from outside its update calls
    /// this: the snapshot's steps and events, the view's setters, and the starts of its bars, icons and shakes.
    /// </summary>
    public void Wake() => _villageView?.VillageObjects.Wake(this);

    public virtual void UpdateView(float dt)
    {
        sprite.UpdateView(dt);
        for (var i = 0; i < _frameComponents.Count; i++)
        {
            _frameComponents[i].UpdateView(dt);
        }
    }

    public virtual void SimUpdate(float ratio)
    {
        // The snapshot has changed: what the view follows of it wants a step.
        Wake();
        ProcessEvents();
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].SimUpdate(ratio);
        }
    }

    public void ProcessEvents()
    {
        var snapshot = _villageObject.Bound();
        if (!snapshot.HasEvents)
        {
            return;
        }

        var events = snapshot.Events;
        for (var i = 0; i < events.Length && events[i].id != KJEventId.Null; i++)
        {
            VillageObject_Event(events[i]);
        }
    }

    public virtual void VillageObject_Event(KJEvent e)
    {
        switch (e.ChangedProperty())
        {
            case KJProperty.Status when VillageObject.IsDead:
                OnDead();
                break;
            case KJProperty.Status:
                OnAlive();
                break;
            case KJProperty.Active:
                SetActive(((KJPropertyChangedEventArgs<bool>)e.Args).CurrentValue);
                break;
            case KJProperty.SelectedIndex:
                SetSelected(VillageObject.Selected);
                _lastSelectedIndex = VillageObject.SelectedIndex;
                break;
        }

        ForEachComponent(e, static (component, e) => component.VillageObject_Event(e));
    }

    public virtual void SetSelected(bool selected)
    {
        Wake();
        ActionManager.RemoveActionByTag(SelectionTag, sprite.Node);
        ActionManager.RemoveActionByTag(SelectionTag, sprite);
        sprite.Node.LocalScale = Vector3.One;
        sprite.Node.LocalPosition = Vector3.Zero;
        sprite.Color = ColorLib.VillageObjectSprite;
        if (selected)
        {
            RunSelectionAction(LogicViewUtils.CreateBounce(), sprite.Node);
            RunSelectionAction(LogicViewUtils.CreateThrob(TintToExportSpriteRenderer.GetInstance), sprite);
        }

        ForEachComponent(selected, static (component, selected) => component.SetSelected(selected));
        RepositionTopElementsUI();
    }

    public virtual void SetActive(bool active)
    {
        Wake();
        _isHidden = !active;
        sprite.Enabled = active;
        ForEachComponent(active, static (component, active) => component.SetActive(active));
    }

    public virtual void OnDead()
    {
        Wake();
        _components.ForEach(static component => component.OnDead());
        for (var i = 0; i < _deadHandlers.Count; i++)
        {
            _deadHandlers[i](this, EventArgs.Empty);
        }
    }

    public virtual void OnAlive()
    {
        Wake();
        _components.ForEach(static component => component.OnAlive());
    }

    public virtual void SetSprites()
    {
        Wake();
        _components.ForEach(static component => component.SetSprites());
    }

    public virtual void SetPosition()
    {
        Wake();
        _components.ForEach(static component => component.SetPosition());
    }

    public virtual void OnHandleEditLayoutEnabledChanged(bool editEnabled)
    {
        Wake();
        ForEachComponent(editEnabled, static (component, enabled) => component.OnLevelEditModeEnabledChanged(enabled));
    }

    public virtual void UpdateSortingLayer()
    {
    }

    public virtual void UpdateSortingOrder() => UpdateSortingOrderFromPosition();

    public void UpdateSortingOrderFromPosition() =>
        sprite.SortingOrder = GetMapSortingOrderIso(IsoX, IsoY, VillageObject.TransformComp.Z);

    public int GetMapSortingOrderIso(float isoX, float isoY, float z) =>
        VillageView.GetMapSortingOrderIso(isoX, isoY, z);

    /// <summary>Adds, top first, what stands stacked above the object.</summary>
    public virtual void AppendTopElementsUI(List<Node> elements) =>
        ForEachComponent(elements, static (component, elements) => component.AppendTopElementsInChildren(elements));

    public void RepositionTopElementsUI()
    {
        AppendTopElementsUI(TopElements);
        if (TopElements.Count > 0)
        {
            TopElements[^1].Above(sprite);
        }

        for (var i = TopElements.Count - 2; i >= 0; i--)
        {
            TopElements[i].Above(TopElements[i + 1]);
        }

        TopElements.Clear();
    }

    /// <summary>An unbound view of a kind, from its pool or else newly made.</summary>
    protected static TView Take<TView>(int kind, VillageView villageView)
        where TView : VillageObjectView =>
        (TView)(VillageObjectViewPool.Pop(kind) ?? Create(kind, villageView.BattleFieldView.Scene));

    /// <summary>
    /// The root of a kind's template: the main sprite, the kind's own parts, then the component views.
    /// </summary>
    protected Node Assemble(params INodeHolder?[] parts) =>
        Group(GetType().Name, [sprite, .. parts, ComponentsTransform]);

    /// <summary>Adds the view of a component, if the object has that component.</summary>
    protected TView? AddComponent<TPkg, TView>(TPkg? component, Func<TPkg, VillageObjectView, TView> getInstance)
        where TPkg : CompPkg
        where TView : ComponentView
    {
        if (Pkg.IsNullOrNullFlag(component))
        {
            return null;
        }

        var view = getInstance(component, this);
        AddComponent(view);
        return view;
    }

    protected void ForEachComponent<T>(T argument, Action<ComponentView, T> action)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            action(_components[i], argument);
        }
    }

    private void Forget(ComponentView component)
    {
        if (component.UpdatesEachFrame)
        {
            _frameComponents.Remove(component);
        }
    }

    protected void ShowIfHidden()
    {
        if (_isHidden)
        {
            SetActive(true);
        }
    }

    protected void PlayEffect(string? name) => Effects.Play(name, this);

    /// <summary>Stands the view where a moving object is, lifted by its height.</summary>
    protected void UpdatePosition()
    {
        var transform = VillageObject.TransformComp;
        IsoPos = Transformation.TwoDToIso(transform.PosX, transform.PosY, transform.Z);
    }

    /// <summary>
    /// A renderer sorts its children into shapes, movie clips and chunks when it is first asked about them. Asking each
    /// renderer of the tree for its bounds does that now, while the view is made (or pooled ahead of need), rather than
    /// for the first object that the view shows. The sorting depends only on children that each renderer took note of
    /// when it was made, so it comes out the same whenever it is done; the bounds themselves are read and dropped.
    /// </summary>
    protected static void PrepareSpriteParts(INodeHolder renderer) => PrepareSpriteParts(renderer.Node);

    // Walked by hand rather than gathered: a search's array would be one more object for every view made.
    private static void PrepareSpriteParts(Node node)
    {
        if (node.Find<TextureObjectSpriteRenderer>() is { } renderer)
        {
            _ = renderer.Bounds;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            PrepareSpriteParts(node.Child(i));
        }
    }

    private static Node ComponentsGroup(int? room)
    {
        var group = Group("Components");
        group.MakeRoomForChildren(room ?? 0);
        return group;
    }

    private static VillageObjectView Create(int kind, GameSceneView gameScene)
    {
        var view = gameScene.Assets.BundleTable.Require(VillageObjectViewCollection.Kind2Bundle(kind))
            .RequireTemplate(VillageObjectViewCollection.Kind2ExportName(kind))
            .Instantiate<VillageObjectView>();
        view.Constructor(gameScene);
        return view;
    }

    private void RunSelectionAction(CCAction action, INodeHolder target)
    {
        action.Tag = SelectionTag;
        ActionManager.AddAction(action, target);
    }
}

/// <summary>The view of an object whose data row is of a known kind.</summary>
public abstract class VillageObjectView<TCsvData>(ExportSpriteRenderer sprite, int? componentRoom = null)
    : VillageObjectView(sprite, componentRoom)
    where TCsvData : CsvData
{
    public override VillageObjectPkg<TCsvData> VillageObject => (VillageObjectPkg<TCsvData>)base.VillageObject;

    /// <summary>The row of the level to show.</summary>
    protected virtual TCsvData Data => VillageObject.Data.Bound();
}
