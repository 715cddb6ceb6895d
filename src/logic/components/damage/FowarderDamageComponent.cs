namespace KJGame.Logic.Components;

/// <summary>Makes its troop a protector: friends inside its circle send their damage to it.</summary>
public sealed class FowarderDamageComponent : AuraComponent
{
    public const int ID = 39;

    public override int ComponentID => ID;

    public override string ComponentName => "forwarder_dmg";

    private CharacterData Data => ((Character)VillageObject).Data;

    public override void OnTriggerEnter(VillageObject other)
    {
        Messaging.DispatchMsg(0, VillageObject.Id, other.Id, KJGameMsgs.Msg_FowardDamageToMe);
        ShowTriggerEffect(Data.ForwarderDamageTriggerEffectCooldown);
    }

    public override void OnTriggerExit(VillageObject other) =>
        Messaging.DispatchMsg(0, VillageObject.Id, other.Id, KJGameMsgs.Msg_StopFowardDamageToMe);

    public override void OnAlive() => Enabled = true;

    public override void OnDead() => Enabled = false;

    public FowarderDamageCompPkg ToPkg(VillageObjectPkg villageObjectPkg, FowarderDamageCompPkg? convertPkg) =>
        CommonPkg(villageObjectPkg, convertPkg);

    public override void Awake()
    {
        base.Awake();
        CircleCollider.Radius = Data.ForwarderDamageRadius;
        CircleCollider.TriggersFriends = true;
        CircleCollider.TriggersAir = true;
        CircleCollider.TriggersGround = true;
        CircleCollider.DetectOn = true;

        // The radius doubles as the period in milliseconds: a wider circle is checked less often.
        CircleCollider.TickRegulator = new TickRegulator(Data.ForwarderDamageRadius);
    }
}
