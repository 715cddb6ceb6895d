namespace KJGame.Logic.Model;

/// <summary>
/// Keeps as many strolling villagers as suit the village's size, and sends them in when it is attacked.
/// </summary>
public sealed class Villagers(Village village)
{
    private const int RegulationTicks = 300;
    private const int VillagersPer100Buildings = 50;
    private const int MinVillagers = 3;
    private const int MaxVillagers = 20;

    /// <summary>One in this many of the first villagers starts at a building's door.</summary>
    private const int StartAtWorkOdds = 3;

    public Village Village => village;

    public int NumberOfVillagersPrefered =>
        Math.Clamp(village.NumberOfBuildingsButWalls * VillagersPer100Buildings / 100, MinVillagers, MaxVillagers);

    /// <summary>The row for a new villager; each reading may draw another.</summary>
    public CharacterData VillagerData
    {
        get
        {
            if (village.Level.IsNpc)
            {
                return CharacterData.s_banditVillagerData;
            }

            return village.CosmeticRandom.Next(0, 2) == 0
                ? CharacterData.s_villagerData
                : CharacterData.s_villager2Data;
        }
    }

    private bool IsPeaceful =>
        village.Level is { IsNetworkClient: true, AttackerRole: false, IsAttackState: false, IsEditorState: false };

    public int GetNumberOfVillagers() =>
        village.GetCharacters().Count(static character => character?.Role == CharacterRole.Villager);

    public void SpawnInitialVillagers()
    {
        for (int left = IsPeaceful ? NumberOfVillagersPrefered / 2 : 0; left > 0; left--)
        {
            SpawnVillager(inCastle: false);
        }
    }

    public void Tick(int cTick)
    {
        if (cTick % RegulationTicks == 0 && IsPeaceful)
        {
            RegulateVillagers();
        }
    }

    public void RegulateVillagers()
    {
        if (GetNumberOfVillagers() < NumberOfVillagersPrefered)
        {
            SpawnVillager(inCastle: true);
        }
    }

    /// <summary>Makes a villager, if there is a castle to live in and room in the table.</summary>
    public void SpawnVillager(bool inCastle)
    {
        if (village.Castle is not { } castle || !village.VillageObjects.HasRoom(VillageObjectKind.Character))
        {
            return;
        }

        var villager = Character.GetInstance(village, VillagerData, CharacterRole.Villager);
        villager.RequireComponent<HomeBuildingComponent>().SetHome(castle);
        if (inCastle)
        {
            villager.Spawn(castle.SpawnPoint);
        }
        // Not yet on the map, the villager chooses among the doors that can be reached from the castle's.
        else if (village.CosmeticRandom.Next(0, StartAtWorkOdds) == 0
            && villager.Work.TrySetAnyWorkingVillageObject(castle.SpawnPoint))
        {
            villager.Spawn(villager.Work.WorkingVillageObjectDoor);
            villager.ChangeState(Villager_Work.Instance);
        }
        else
        {
            villager.Spawn(Map.TileToPos(villager.map.GetRandomFreeTile(village.CosmeticRandom)));
        }
    }

    public void RushHome()
    {
        foreach (Character? character in village.GetCharacters())
        {
            if (character is { Role: CharacterRole.Villager or CharacterRole.Builder })
            {
                character.BattleField.Messaging.DispatchMsg(
                    MessageDispatcher.NoDelay,
                    MessageDispatcher.SenderIdIrrelevant,
                    character.Id,
                    KJGameMsgs.Msg_RushHome);
            }
        }
    }
}
