namespace KJGame.Logic.Components;

/// <summary>Brings a dead unit back at full health, a limited number of times.</summary>
public sealed class ResurrectComponent : StatsAwareComponent
{
    public const int ID = 52;

    public event EventHandler? Resurrected;

    public override int ComponentID => ID;

    public override string ComponentName => "resurrect";

    public int Lives { get; set; }

    /// <param name="aliveTimeMS">How long the new life lasts; 0 for no limit.</param>
    /// <param name="stealth">Whether the unit comes back hidden.</param>
    public void Resurrect(int aliveTimeMS, bool stealth)
    {
        if (Lives == 0)
        {
            throw new InvalidOperationException("Can't resurrect. Lives are 0.");
        }

        Stats.SetBase(Stat.Hitpoints_now, Stats.Get(Stat.Hitpoints_max));
        Stats.SetBase(Stat.Resurrect_now, true);
        Stats.AddBase(Stat.Stealth_now, stealth ? 1 : 0);
        Lives--;
        VillageObject.SetAlive();
        if (aliveTimeMS > 0)
        {
            VillageObject.SendMessage(KJGameMsgs.Msg_Kill, aliveTimeMS);
        }

        Announce(Resurrected, KJEventId.Resurrect);
    }

    public ResurrectCompPkg ToPkg(VillageObjectPkg villageObjectPkg, ResurrectCompPkg? convertPkg) =>
        BeginPkg(villageObjectPkg, convertPkg);

    public override void ResetComponent()
    {
        base.ResetComponent();
        Lives = 0;
        Resurrected = null;
    }
}
