namespace KJGame.Client.Missions;

/// <summary>The steps that attack a campaign village, and those that let its troops attack the own village.</summary>
public sealed partial class MissionController
{
    // World units: the first raider lands at the centre of tile (43, 20), the others beside it.
    public const int SpawnNpcPosX = 4350;
    public const int SpawnNpcPosY = 2100;
    public const int SpawnNpcPosAltX = 4450;
    public const int SpawnNpcPosAltY = 2100;

    private readonly List<int> _npcIds = new(2);
    private bool _attackGoesAhead;
    private bool _listensForNpcs;
    private string? _npcUnitType;
    private int _npcUnitCount;

    private VillageObjectCollectionModel AttackerObjects => Scene.BattleField.Model.Attacker.Village.VillageObjects;

    /// <summary>The campaign button: attacks the step's campaign village, once the food is there.</summary>
    /// <remarks>
    /// The mission moves on only when the attack goes ahead, just before the attack's command, so that a mission that
    /// ends here is reported first. Declining the food leaves the guide pointing at the button again.
    /// </remarks>
    public void OnNpcClick()
    {
        if (Scene.App.Maintenance.IsRunning)
        {
            Scene.Msgs.NegativeMsg(Scene.Locales.GetTextTID("TID_MAINTENANCE_SCHEDULED_ATTACK_DISABLED"));
            return;
        }

        _attackNpcFSM.ChangeState(AttackNpcIdleState);
        if (string.IsNullOrEmpty(Data.AttackNPC))
        {
            throw new NullReferenceException("attackNpc");
        }

        Scene.PlayTapSound();
        _attackGoesAhead = false;
        Procedure.Attack(
            Scene, Level, checkAttackResource: false, checkDeployResource: true,
            onSuccess: PushSceneNow, onCancel: PointAtNpcButtonAgain, getEmmbededCommand: GoOnAndCreateNpcCommand);

        // The back key closes the food offer without an answer: that declines it too.
        if (!_attackGoesAhead && Scene.Windows.Top is { } offer)
        {
            offer.WindowRemoved += FoodOffer_Removed;
        }
    }

    public NpcCommand CreateNpcCommand()
    {
        var command = Command.GetInstance<NpcCommand>();
        command.NpcDataId = Assets.Row<NpcData>(Data.AttackNPC).Id;
        return command;
    }

    public void PushSceneNow() => Scene.PlayTransition(fast: false);

    /// <summary>The bubble's button on a defence step: the campaign's troops come for the village.</summary>
    public void DefendNpc()
    {
        if (string.IsNullOrEmpty(Data.DefendNPC))
        {
            throw new NullReferenceException("defendNpc");
        }

        NpcData npc = Model.NpcData;
        if (npc.UnitCount == 0)
        {
            StepLevelFoward();
            return;
        }

        VillageObjectsGroup.UnSelect();
        VillageObjectsGroup.Clear();
        Speech.Stop();
        (_npcUnitType, _npcUnitCount) = (npc.UnitType, npc.UnitCount);
        _npcIds.Clear();
        NpcCharacters.Clear();
        ListenForVillageObjectsCollection(listen: true);
        SpawnAttackers(npc);
        DefendNpcFSM.ChangeState(WaitForAttackersState);
    }

    public void SpawnAttackers(NpcData npc)
    {
        CharacterData unit = Assets.Rows<CharacterData>()[npc.UnitType ?? ""]?.First
            ?? throw new NullReferenceException(
                $"Npc unit type '{npc.UnitType}' of npc '{npc.Name}' not found in characters.csv ");
        var place = new PlaceNpcCommand
        {
            DataId = unit.Id,
            X = SpawnNpcPosX,
            Y = SpawnNpcPosY,
            AltX = SpawnNpcPosAltX,
            AltY = SpawnNpcPosAltY,
            Amount = npc.UnitCount,
        };
        Scene.Scheduler.ScheduleNextTick(place, Scene.BattleField.Model.Attacker.Avatar.Id, sendMsgOverNetwork: false);
    }

    public void ListenForVillageObjectsCollection(bool listen)
    {
        if (listen == _listensForNpcs)
        {
            return;
        }

        _listensForNpcs = listen;
        if (listen)
        {
            AttackerObjects.CollectionEventHandler += AttackerObjects_CollectionChanged;
        }
        else
        {
            AttackerObjects.CollectionEventHandler -= AttackerObjects_CollectionChanged;
        }
    }

    /// <summary>A troop that has left the map, or whose place another object has taken, counts as dead.</summary>
    public bool IsEnemyAlive()
    {
        for (var i = 0; i < NpcCharacters.Count; i++)
        {
            if (NpcCharacters[i] is { IsNullFlag: false, IsDead: false } troop && troop.Id == _npcIds[i])
            {
                return true;
            }
        }

        return false;
    }

    public Vector3 FindEnemyCenterWorldPosition()
    {
        Vector3 sum = Vector3.Zero;
        foreach (var troop in NpcCharacters)
        {
            sum += Transformation.TwoDToIso(troop.TransformComp.PosX, troop.TransformComp.PosY);
        }

        return NpcCharacters.Count == 0 ? sum : sum / NpcCharacters.Count;
    }

    /// <summary>The raid is over: the battle field goes back to no match, and the mission on.</summary>
    public void NpcAttackEnded()
    {
        ListenForVillageObjectsCollection(listen: false);
        Scene.Scheduler.ScheduleNextTick(Command.GetInstance<TutorialEndBattleCommand>(), sendMsgOverNetwork: false);
        StepLevelFoward();
    }

    private void FoodOffer_Removed(object? sender, EventArgs e)
    {
        ((WindowController)sender!).WindowRemoved -= FoodOffer_Removed;
        if (!_attackGoesAhead)
        {
            PointAtNpcButtonAgain();
        }
    }

    private NpcCommand GoOnAndCreateNpcCommand()
    {
        _attackGoesAhead = true;
        Missions.CanStartMission = false;
        StepLevelFoward();
        return CreateNpcCommand();
    }

    private void PointAtNpcButtonAgain()
    {
        if (Model.IsActive && !string.IsNullOrEmpty(Data.AttackNPC))
        {
            _attackNpcFSM.ChangeStateIfNot(AttackNpcClickNpcButtonState);
        }
    }

    private void AttackerObjects_CollectionChanged(object sender, KJCollectionChangeEventArgs change)
    {
        if (change.Action != KJCollectionChangeAction.Add)
        {
            return;
        }

        var objects = (VillageObjectPkgCollection)sender;
        if (objects[change.Index] is CharacterPkg { Data: { } data } troop && data.Name == _npcUnitType)
        {
            NpcCharacters.Add(troop);
            _npcIds.Add(troop.Id);
            if (NpcCharacters.Count >= _npcUnitCount)
            {
                ListenForVillageObjectsCollection(listen: false);
            }
        }
    }

    private void StopDefence()
    {
        ListenForVillageObjectsCollection(listen: false);
        _npcIds.Clear();
    }
}
