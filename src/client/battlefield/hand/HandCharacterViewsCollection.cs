/*
 * Mirrors the model's slots with pooled views. Each change in the model's collection creates or
 * releases the view with the same slot number, and UpdateView passes the time on to those present.
 */
using System.Collections.Specialized;

namespace KJGame.Client.Battlefield;

/// <summary>The views of a village's ghosts, each in the slot of its model.</summary>
public sealed class HandCharacterViewsCollection : NodeComponent
{
    private HandCharacterView?[] _handCharacterViews = [];

    /// <summary>
    /// Must be called once, before ghosts are added: those already there get no view.
    /// </summary>
    public void HandCharacterViewCollectionConstructor(HandCharacterModelCollection model, VillageView villageView) =>
        model.CollectionChanged += (_, change) =>
        {
            // The model grows before it raises the event, so matching its capacity first makes the
            // new slot valid here.
            Array.Resize(ref _handCharacterViews, model.Capacity);
            if (change.Action == NotifyCollectionChangedAction.Remove)
            {
                Remove(change.OldStartingIndex);
            }
            else if (model[change.NewStartingIndex] is { } ghost)
            {
                Add(change.NewStartingIndex, HandCharacterView.GetInstance(ghost, villageView));
            }
        };

    public void UpdateView(float dt)
    {
        foreach (var view in _handCharacterViews)
        {
            view?.UpdateView(dt);
        }
    }

    private void Add(int slot, HandCharacterView view)
    {
        _handCharacterViews[slot] = view;
        view.Node.SetParent(this);
    }

    private void Remove(int slot)
    {
        _handCharacterViews[slot]?.PushToPool();
        _handCharacterViews[slot] = null;
    }
}
