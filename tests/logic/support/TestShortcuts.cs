namespace KJGame.Logic.Tests;

/// <summary>Short ways to name things in a test.</summary>
public static class TestShortcuts
{
    extension(VillageObject obj)
    {
        public int Hitpoints => obj.RequireComponent<StatsComponent>().Get(Stat.Hitpoints_now);
    }

    public static int Id<T>(this AssetManager assets, string name) where T : CsvData => assets.Row<T>(name).Id;

    /// <summary>The objects of a class, and of a name if one is given, in column order.</summary>
    public static T[] All<T>(this Village village, string? name = null) where T : VillageObject =>
        [.. village.VillageObjects.GetRow<T>().OfType<T>().Where(obj => name is null || obj.Name == name)];

    public static T First<T>(this Village village, string? name = null) where T : VillageObject =>
        village.All<T>(name).First();

    public static byte[] ToWireBytes(this Message message)
    {
        var stream = new MemoryStream();
        using (var writer = new MessageWriter(stream))
        {
            message.WriteMessage(writer);
        }

        return stream.ToArray();
    }

    /// <summary>The message as its receiver gets it, sharing nothing with the sender.</summary>
    public static T OverTheWire<T>(this T message) where T : Message, new()
    {
        using var reader = new MessageReader(new MemoryStream(message.ToWireBytes()));
        var received = new T();
        received.ReadMessage(reader);
        return received;
    }

    /// <summary>Collects the properties that an object announces from now on.</summary>
    public static List<KJProperty> RecordChanges(this INotifyKJPropertyChanged source)
    {
        List<KJProperty> changes = [];
        source.PropertyChanged += (_, args) => changes.Add(args.PropertyName);
        return changes;
    }
}
