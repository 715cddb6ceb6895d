using System.Diagnostics.CodeAnalysis;

namespace KJGame.Logic.Model;

/// <summary>The figures that show busy workers. No rule depends on them.</summary>
internal sealed class Builders(Village village)
{
    /// <summary>Sends a builder to the object: one who is on his way home, or a new one.</summary>
    public void AllocateBuilderCharacter(VillageObject task)
    {
        if (village.Castle is not { } castle)
        {
            return;
        }

        Character? builder = Array.Find(village.GetCharacters(), IsBetweenTasks);
        if (builder is not null)
        {
            builder.Work.SetWorkingVillageObject(task);
        }
        else if (village.VillageObjects.HasRoom(VillageObjectKind.Character))
        {
            builder = Spawn(castle, task);
        }

        builder?.ChangeState(Builder_GoTarget.Instance);
    }

    /// <summary>Takes the object from its builder, whose global state then sends him home.</summary>
    public void DeallocateBuilderCharacter(VillageObject task) =>
        Array.Find(village.GetCharacters(), each => IsBuilder(each) && each.Work.WorkingVillageObject?.Id == task.Id)
            ?.Work.SetWorkingVillageObject(null);

    private static bool IsBuilder([NotNullWhen(true)] Character? character) =>
        character is { Role: CharacterRole.Builder };

    // A builder who has just gone indoors is about to be removed, and would take the task with him.
    private static bool IsBetweenTasks(Character? character) =>
        IsBuilder(character) && !character.IsRemoving && character.Work.WorkingVillageObject is null;

    private Character Spawn(Building castle, VillageObject task)
    {
        var builder = Character.GetInstance(village, CharacterData.s_builderData, CharacterRole.Builder);
        builder.RequireComponent<HomeBuildingComponent>().SetHome(castle);
        builder.Work.SetWorkingVillageObject(task);

        // A task that was loaded with the village shows its builder already at work.
        FixVec2 door = castle.SpawnPoint;
        builder.Spawn(village.LastTickValue == 0 ? builder.Work.FindWorkingPosition(door) ?? door : door);
        return builder;
    }
}
