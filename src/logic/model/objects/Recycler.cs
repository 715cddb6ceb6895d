using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KJGame.Logic.Model;

/// <summary>Keeps the objects and components that a village has finished with for that village alone.</summary>
/// <remarks>
/// A unit may still refer to a target that has left the table. Were the target in the shared pools, a simulation on
/// another thread could bring it back to life under the unit's eyes, and the battle would not replay. So nothing
/// reaches the shared pools before the village is disposed. The idle ones are linked through themselves, last in
/// first out, so that however many fall in a battle, keeping them allocates nothing.
/// </remarks>
internal sealed class Recycler
{
    /// <summary>Room for every component class from the start, so that the table does not grow during a battle.</summary>
    private const int ComponentClasses = 128;

    private readonly VillageObject?[] _objects = new VillageObject?[LogicConstants.Kind2Type.Length];

    private readonly Dictionary<Type, Component?> _components = new(ComponentClasses);

    public void Push(VillageObject obj)
    {
        obj.NextIdle = _objects[obj.KindId];
        _objects[obj.KindId] = obj;
    }

    public VillageObject? Pop(int kind)
    {
        VillageObject? top = _objects[kind];
        if (top is not null)
        {
            _objects[kind] = top.NextIdle;
            top.NextIdle = null;
        }

        return top;
    }

    public void Push(Component component)
    {
        ref Component? top = ref CollectionsMarshal.GetValueRefOrAddDefault(_components, component.GetType(), out _);
        component.NextIdle = top;
        top = component;
    }

    public Component? Pop(Type type)
    {
        ref Component? top = ref CollectionsMarshal.GetValueRefOrNullRef(_components, type);
        if (Unsafe.IsNullRef(ref top) || top is null)
        {
            return null;
        }

        Component component = top;
        top = component.NextIdle;
        component.NextIdle = null;
        return component;
    }

    public void ReturnToSharedPools()
    {
        for (int kind = 0; kind < _objects.Length; kind++)
        {
            while (Pop(kind) is { } obj)
            {
                VillageObjectPool.Push(obj);
            }
        }

        foreach (Type type in _components.Keys)
        {
            while (Pop(type) is { } component)
            {
                ComponentPool.Push(component);
            }
        }
    }
}
