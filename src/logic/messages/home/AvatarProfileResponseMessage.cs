/*
 * Carries one avatar and two donation counts through a single field list that both reads and
 * writes; writing without AvatarData throws.
 */
namespace KJGame.Logic.Messages;

/// <summary>A player's profile, for the profile screen.</summary>
public sealed class AvatarProfileResponseMessage : WireMessage
{
    public AvatarMessageComponent? AvatarData;
    public int FoodDonated;
    public int FoodReceived;

    public override ushort Id => 24334;

    protected override void Transfer(Wire wire)
    {
        wire.Require(AvatarData);

        wire.Component(ref AvatarData);
        wire.Field(ref FoodDonated);
        wire.Field(ref FoodReceived);
    }
}
