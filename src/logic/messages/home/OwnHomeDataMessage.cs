namespace KJGame.Logic.Messages;

/// <summary>The player's own home, sent after login and after every return home.</summary>
public sealed class OwnHomeDataMessage : WireMessage
{
    /// <summary>Time since the village was last saved.</summary>
    public TimeSpan LastVisit;

    public string? Unknown1;
    public DateTime LastTickDate;
    public DateTime DateLastSave;

    /// <summary>Battle logs created after this count as new.</summary>
    public DateTime LastSessionDate;

    public LevelSocialMessageComponent? SocialData;
    public VillageMessageComponent? OwnVillageData;
    public AvatarMessageComponent? OwnAvatarData;
    public int Unknown3;
    public long Unkonwn4;
    public long Unknown5;
    public long Unknown6;

    public override ushort Id => 24101;

    protected override void Transfer(Wire wire)
    {
        wire.Require(OwnVillageData);
        wire.Require(OwnAvatarData);
        wire.Require(SocialData);

        wire.Field(ref LastVisit);
        wire.Field(ref Unknown1);
        wire.Field(ref LastTickDate);
        wire.Field(ref DateLastSave);
        wire.Field(ref LastSessionDate);
        wire.Component(ref SocialData);
        wire.Component(ref OwnVillageData);
        wire.Component(ref OwnAvatarData);
        wire.Field(ref Unknown3);
        wire.Field(ref Unkonwn4);
        wire.Field(ref Unknown5);
        wire.Field(ref Unknown6);
    }
}
