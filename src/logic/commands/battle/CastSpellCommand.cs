/*
 * Resolves a spell deck slot to spell data at the player's upgrade level, then checks, charges and
 * casts. DeployCommand.Apply calls Deploy once the position is checked and the battle is known not
 * to be over. SpellsSpawn enforces the one cast: ThrowIfUnavailable looks the spell up there and
 * Deploy adds it.
 */
namespace KJGame.Logic.Commands;

/// <summary>Casts a spell, once per battle.</summary>
public sealed class CastSpellCommand : DeployCommand
{
    public const int ID = 604;

    public override int Id => ID;

    public int SlotId { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        base.Transfer(wire);
        SlotId = wire.Int32(SlotId);
    }

    protected override void Deploy(Level level)
    {
        Avatar avatar = level.Avatar;
        int spellId = avatar.SpellsDeck.RequireSlot(SlotId, "Unable to find SpellDeckSlot with ID ").SpellId;
        var data = level.RequireData<SpellData>(spellId, avatar.SpellUpgrades.GetSlot(spellId)?.Level ?? 0);
        ThrowIfUnavailable(avatar, data);
        // With no room left, the command ends before food is taken or the spell is marked as cast.
        if (LimitToRoom(level, VillageObjectKind.Spell, 1) == 0)
        {
            return;
        }

        TakeFood(level, data.FoodCost);
        avatar.SpellsSpawn.Add(new SpellSpawnSlot(spellId));
        // Food and the spawn slot are booked on every level, but a spell object exists only where
        // StartAttack returns a field.
        if (StartAttack(level) is not null)
        {
            Spell spell = Spell.GetInstance(level.Village, data);
            LoadAbilities(spell);
            spell.Cast(X, Y);
        }
    }

    private static void ThrowIfUnavailable(Avatar avatar, SpellData data)
    {
        if (avatar.BattleFoodAmount < data.FoodCost)
        {
            throw new InvalidOperationException(
                $"CastSpellCommand. Not enough food to spawn spell with data Id '{data.Id}'. "
                + $"FoodCost: {data.FoodCost}; Avatar battle Food: {avatar.BattleFoodAmount}");
        }

        if (avatar.SpellsSpawn.GetSlot(data.Id) is not null)
        {
            throw new InvalidOperationException(
                $"CastSpellCommand. Spell with data Id '{data.Id}' was already spawn. ");
        }
    }
}
