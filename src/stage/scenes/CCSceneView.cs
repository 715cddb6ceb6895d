/*
 * Ties a scene's component to its model after the component exists. CCSceneViewConstructor must
 * run before Model is read, which throws until then.
 */
using System.ComponentModel;

namespace KJGame.Stage;

/// <summary>The component on the root of a scene's nodes.</summary>
public class CCSceneView : NodeComponent
{
    private CCSceneModel? _model;

    public virtual CCSceneModel Model => _model.Bound();

    public void CCSceneViewConstructor(CCSceneModel model)
    {
        _model = model;
        // A second call with the same model would deliver each change twice. The subscription
        // lasts until the model drops its handlers in its own ClearedFromPool.
        model.PropertyChanged += Scene_PropertyChanged;
        Node.Name = model.Name;
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void UpdateView(float dt)
    {
    }

    public virtual void ClearedFromPool() => Node.Destroy();

    protected virtual void Scene_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
    }
}
