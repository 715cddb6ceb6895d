namespace KJGame.Logic.Commands;

/// <summary>Stores the player's answer to the prompt to rate the game.</summary>
public sealed class RateAppCommand : Command
{
    public const int ID = 1053;

    public override int Id => ID;

    /// <summary>One of the <see cref="Avatar.RateAppCodes"/>.</summary>
    public byte RateAppAnswer { get; set; }

    protected override void Transfer(CommandWire wire) => RateAppAnswer = wire.Byte(RateAppAnswer);

    protected override void Apply(Level level) => level.Avatar.RateApp = RateAppAnswer;
}
