namespace KJGame.Logic.Simulation;

/// <summary>The message ids of the telegrams that village objects send each other.</summary>
public static class KJGameMsgs
{
    /// <summary>The mask of every message, and of those with ids past its bits.</summary>
    public const ulong AnyMessage = ulong.MaxValue;

    /// <summary>The mask of no message at all.</summary>
    public const ulong NoMessage = 0;

    private const int MaskBits = 64;
    public const int Msg_Blank = 0;

    /// <summary>A path search found a path.</summary>
    public const int Msg_PathReady = 1;

    /// <summary>A cost request finished.</summary>
    public const int Msg_CostReady = 2;

    public const int Msg_NoPathAvailable = 3;
    public const int Msg_NoCostAvailable = 4;
    public const int Msg_CostToNodeReady = 5;
    public const int Msg_NoCostToNodeAvailable = 6;

    /// <summary>ExtraInfo1: damage (negative heals). ExtraInfo2: the percentage returned to the sender.</summary>
    public const int Msg_TakeHitpoints = 7;

    /// <summary>Tells the attacker that its blow was the last one.</summary>
    public const int Msg_YouKillMe = 8;

    public const int Msg_YouHitMe = 9;
    public const int Msg_ParentIDied = 10;

    /// <summary>ExtraInfo1: the wall marker for a wall, 0 for another building, a unit's parent id.</summary>
    public const int Msg_SomebodyKilledMe = 11;

    public const int Msg_YouGotMeYouSOB = 12;
    public const int Msg_GoalQueueEmpty = 13;
    public const int Msg_OpenSesame = 14;
    public const int Msg_GunshotSound = 15;
    public const int Msg_UserHasRemovedBot = 16;
    public const int Msg_ReachedGoal = 17;
    public const int Msg_AddForceFinished = 18;
    public const int Msg_PushbackFinished = 19;
    public const int Msg_TargetChanged = 20;
    public const int Msg_TargetReady = 21;

    /// <summary>ExtraInfo1: the targeting weight.</summary>
    public const int Msg_BeginTargeted = 22;

    public const int Msg_FirstTimeBeginTargeting = 23;

    /// <summary>ExtraInfo1: the targeting weight.</summary>
    public const int Msg_EndTargeted = 24;

    public const int Msg_EndBattle = 25;

    /// <summary>Removes one survivor after the battle.</summary>
    public const int Msg_EndBattleKill = 26;

    public const int Msg_AliveTimeExpired = 27;

    /// <summary>ExtraInfo1: milliseconds until the removal.</summary>
    public const int Msg_Kill = 28;

    /// <summary>ExtraInfo1: buff data id. ExtraInfo2: damage inflicted. ExtraInfo3: spreads remaining.</summary>
    public const int Msg_Buff = 29;

    public const int Msg_Taunt = 30;

    /// <summary>ExtraInfo1 and 2: the force. ExtraInfo3: the force mode.</summary>
    public const int Msg_AddForce = 31;

    /// <summary>ExtraInfo1 and 2: the push vector.</summary>
    public const int Msg_Pushback = 32;

    public const int Msg_GettingTransform = 33;
    public const int Msg_Resurrect = 34;
    public const int Msg_HomeTileChanged = 35;
    public const int Msg_EditLayoutEnabled = 36;
    public const int Msg_EditLayoutDisabled = 37;
    public const int Msg_WorkingVillageObjectTileChanged = 38;
    public const int Msg_RushHome = 39;
    public const int Msg_TestAttackAllDirections = 40;
    public const int Msg_BuildingSelectedReady = 41;
    public const int Msg_BuildingSelectedFail = 42;
    public const int Msg_ThanksImHealed = 43;
    public const int Msg_FowardDamageToMe = 44;
    public const int Msg_StopFowardDamageToMe = 45;
    public const int Msg_DoChainLightning = 46;
    public const int Msg_Teleported = 47;
    public const int Msg_OnDeploy = 48;
    public const int Msg_OnPreAttack = 49;

    /// <summary>ExtraInfo1: the target id.</summary>
    public const int Msg_OnPreActionFrame = 50;

    public const int Msg_OnPostActionFrame = 51;
    public const int Msg_OnPreDamageTaken = 52;
    public const int Msg_OnPostDamageTaken = 53;
    public const int Msg_OnBeenHit = 54;
    public const int Msg_OnHpZero = 55;
    public const int Msg_OnHpBelowOrEqual50Percent = 56;
    public const int Msg_OnDeath = 57;
    public const int Msg_OnTargetAssistedDied = 58;
    public const int Msg_OnTeleport = 59;
    public const int Msg_OnSummonTroop = 60;
    public const int Msg_OnAlive = 61;

    /// <summary>The player tapped the hero's ability.</summary>
    public const int Msg_OnClick = 62;

    /// <summary>The mask of some messages: bit i stands for the message id i.</summary>
    public static ulong Mask(params ReadOnlySpan<int> messages)
    {
        ulong mask = 0;
        foreach (int message in messages)
        {
            mask |= Bit(message);
        }

        return mask;
    }

    /// <summary>The bit of one message; an id past the mask's bits stands in every mask.</summary>
    public static ulong Bit(int message) => (uint)message < MaskBits ? 1UL << message : AnyMessage;
}
