/*
 * Builds filled objects by reflection for round-trip tests. Create sets the public instance fields
 * of a type one after another, ValueOf picks a value by the field's type, and components, arrays
 * and slots lead back into Create. One counter runs through the whole recursion, so numbers, texts
 * and times differ between fields and a swapped pair shows up.
 */
namespace KJGame.Logic.Tests;

/// <summary>Gives every public field of a message a value that no other field has.</summary>
internal sealed class SampleFields
{
    /// <summary>
    /// Raised before each value is chosen, so the first one is 2. It also moves on for fields that
    /// keep their initial value.
    /// </summary>
    private int _next = 1;

    public object Create(Type type)
    {
        var instance = Activator.CreateInstance(type) ?? throw new ArgumentException(type.Name);
        // Constants are static fields too, and setting one would throw.
        foreach (var field in type.GetFields().Where(field => !field.IsStatic))
        {
            field.SetValue(instance, ValueOf(field.FieldType) ?? field.GetValue(instance));
        }

        return instance;
    }

    /// <summary>Null for the kinds of field that keep their initial value.</summary>
    private object? ValueOf(Type type) => ++_next switch
    {
        _ when type.IsEnum => Enum.ToObject(type, _next),
        _ when type == typeof(bool) => true,

        // A 1 switches on the optional fields that follow some bytes.
        _ when type == typeof(byte) => (byte)1,
        _ when type == typeof(int) => _next,
        _ when type == typeof(long) => ((long)_next << 32) + _next,
        _ when type == typeof(string) => $"tëxt {_next}",
        _ when type == typeof(DateTime) => DateTime.UnixEpoch.AddDays(_next),
        _ when type == typeof(TimeSpan) => TimeSpan.FromSeconds(_next),
        _ when type == typeof(SeasonStats) => new SeasonStats { Month = _next },
        _ when type == typeof(int[]) => new[] { _next, -_next },
        _ when type == typeof(ClanMemberMessageComponent[]) => Several<ClanMemberMessageComponent>(),
        _ when type == typeof(AvatarStreamEntry[]) => Several<AvatarStreamEntry>(),
        _ when type == typeof(AllianceStreamEntry[]) => Several<AllianceStreamEntry>(),
        _ when type.IsSubclassOf(typeof(MessageComponent)) => Create(type),
        _ when type.IsGenericType => OneSlot(type),
        _ => null,
    };

    /// <summary>Two of every concrete class that fits the element type.</summary>
    private T[] Several<T>() =>
    [
        .. typeof(T).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
            .SelectMany(type => new[] { (T)Create(type), (T)Create(type) }),
    ];

    private object? OneSlot(Type collectionType)
    {
        // The array is created with the slot's exact type, as the collection's constructor is
        // looked up by the type of its argument.
        var slots = Array.CreateInstance(collectionType.GenericTypeArguments[0], 1);
        var slot = (Slot)Create(collectionType.GenericTypeArguments[0]);
        // Create has already given the id a plain number. This replaces it with one in the range
        // of resource ids, using the counter as it stands after the slot's own fields.
        slot.Id = (ResourceData.Kind * CsvDataRowRef.IdsPerKind) + _next;
        slots.SetValue(slot, 0);
        // The variable is typed as Array, so it is passed on as one argument and not spread out as
        // the argument list.
        return Activator.CreateInstance(collectionType, slots);
    }
}
