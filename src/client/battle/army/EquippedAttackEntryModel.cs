/*
 * Owns the slots of an army bar for as long as the model lives. The constructor makes them once
 * from the building data, and each battle then reuses them: LoadFromAvatar fills them, SimUpdate
 * passes every snapshot on, and Reset empties them for the next avatar.
 */
namespace KJGame.Client.Battle;

/// <summary>A titled bar of as many slots as the largest deck of each kind has. A smaller deck leaves some inactive.</summary>
public sealed class EquippedAttackEntryModel
{
    public EquippedAttackEntryModel(GameSceneModel scene, string titleTID)
    {
        Title = scene.Locales.GetTextTID(titleTID);
        // The slots are walked by kind whatever the order of these calls, as the collection keeps
        // one list per kind.
        AddSlots(BuildingData.GetBarrackLevels(scene.Assets), () => new CharacterEquippedAttackSlot(scene));
        AddSlots(BuildingData.GetBeastiaryLevels(scene.Assets), () => new BeastEquippedAttackSlot(scene));
        AddSlots(BuildingData.GetSpellForgeLevels(scene.Assets), () => new SpellEquippedAttackSlot(scene));
        AddSlots(BuildingData.GetHeroBarrackLevels(scene.Assets), () => new HeroEquippedAttackSlot(scene));
    }

    public string Title { get; }

    public EquippedAttackSlotCollection Slots { get; } = new();

    public void LoadFromAvatar(AvatarModel avatar)
    {
        foreach (var slot in Slots)
        {
            slot.Init(avatar);
        }
    }

    public void SimUpdate(float ratio)
    {
        foreach (var slot in Slots)
        {
            slot.SimUpdate(ratio);
        }
    }

    /// <summary>Empties the slots that the last avatar filled.</summary>
    public void Reset()
    {
        foreach (var slot in Slots)
        {
            // Slots that the avatar left inactive are skipped.
            if (slot.Active)
            {
                slot.ResetSlot();
            }
        }
    }

    private void AddSlots(CsvDataRow<BuildingData>? building, Func<EquippedAttackSlot> create)
    {
        // The last level sets the number of slots, and a missing building gives none. If that
        // level has 4, the ids run from 0 to 3.
        var slots = building is null ? 0 : building.Levels[^1].EquipSlots;
        for (var id = 0; id < slots; id++)
        {
            var slot = create();
            // Ids start at 0 again for each building, so an id identifies a slot only together
            // with its kind.
            slot.Id = id;
            Slots.Add(slot);
        }
    }
}
