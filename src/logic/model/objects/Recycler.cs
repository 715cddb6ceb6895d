namespace KJGame.Logic.Model;

/// <summary>Keeps the objects and components that a village has finished with for that village alone.</summary>
/// <remarks>
/// A unit may still refer to a target that has left the table. Were the target in the shared pools, a simulation on
/// another thread could bring it back to life under the unit's eyes, and the battle would not replay. So nothing
/// reaches the shared pools before the village is disposed.
/// </remarks>
internal sealed class Recycler
{
    private readonly Stack<VillageObject>[] _objects =
        [.. LogicConstants.Kind2Type.Select(_ => new Stack<VillageObject>())];

    private readonly Dictionary<Type, Stack<Component>> _components = [];

    public void Push(VillageObject obj) => _objects[obj.KindId].Push(obj);

    public VillageObject? Pop(int kind) => _objects[kind].TryPop(out VillageObject? obj) ? obj : null;

    public void Push(Component component)
    {
        if (!_components.TryGetValue(component.GetType(), out Stack<Component>? idle))
        {
            _components[component.GetType()] = idle = new Stack<Component>();
        }

        idle.Push(component);
    }

    public Component? Pop(Type type) =>
        _components.TryGetValue(type, out Stack<Component>? idle) && idle.TryPop(out Component? top) ? top : null;

    public void ReturnToSharedPools()
    {
        foreach (Stack<VillageObject> idle in _objects)
        {
            while (idle.TryPop(out VillageObject? obj))
            {
                VillageObjectPool.Push(obj);
            }
        }

        foreach (Stack<Component> idle in _components.Values)
        {
            while (idle.TryPop(out Component? component))
            {
                ComponentPool.Push(component);
            }
        }
    }
}
