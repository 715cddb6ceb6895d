/*
 * Lets callers look up, list and follow the numbers in an avatar's slot collections without
 * knowing the package type behind them. Of pairs a function that picks the collection with one
 * that picks the number, and the private generic class applies both on each call, so an instance
 * is tied to no avatar. Follow leaves its handlers in the caller's Subscriptions, which thereby
 * decides how long they last.
 */
namespace KJGame.Client.Dialogs;

/// <summary>One of the avatar's slot lists, read as one number for each id.</summary>
public abstract class AvatarSlots
{
    public static AvatarSlots BuildingLevels { get; } = Of(avatar => avatar.BuildingUpgrades, slot => slot.Level);

    public static AvatarSlots Of<TPkg>(Func<AvatarModel, SlotCollectionPkgHandler<TPkg>> list, Func<TPkg, int> value)
        where TPkg : SlotPkg, new() => new Typed<TPkg>(list, value);

    /// <summary>Null when the avatar has no such slot.</summary>
    public abstract int? Find(AvatarModel avatar, int id);

    public abstract IEnumerable<(int Id, int Value)> All(AvatarModel avatar);

    /// <summary>Reacts to every event of a slot, and to its arrival if the avatar has none yet.</summary>
    public abstract void Follow(AvatarModel avatar, int id, Subscriptions subscriptions, Action react);

    private sealed class Typed<TPkg>(Func<AvatarModel, SlotCollectionPkgHandler<TPkg>> list, Func<TPkg, int> value)
        : AvatarSlots
        where TPkg : SlotPkg, new()
    {
        public override int? Find(AvatarModel avatar, int id) =>
            list(avatar).GetSlot(id) is { } slot ? value(slot.Pkg) : null;

        public override IEnumerable<(int Id, int Value)> All(AvatarModel avatar) =>
            list(avatar).OfType<PkgHandler<TPkg>>().Select(slot => (slot.Pkg.Id, value(slot.Pkg)));

        public override void Follow(AvatarModel avatar, int id, Subscriptions subscriptions, Action react)
        {
            var slots = list(avatar);
            if (slots.GetSlot(id) is { } present)
            {
                subscriptions.OnAnyEvent(present, react);
                return;
            }

            // With no slot to listen to yet, the collection is watched until the id appears. React
            // is not called here, so the caller has to read the starting state itself.
            slots.CollectionChanged += Slot_CollectionChanged;
            subscriptions.Add(() => slots.CollectionChanged -= Slot_CollectionChanged);

            void Slot_CollectionChanged(object? sender, KJCollectionChangeEventArgs change)
            {
                if (slots.GetSlot(id) is { } added)
                {
                    // Stops watching first, so that a later change of the collection cannot
                    // subscribe react to the same slot twice.
                    slots.CollectionChanged -= Slot_CollectionChanged;
                    subscriptions.OnAnyEvent(added, react);
                    react();
                }
            }
        }
    }
}
