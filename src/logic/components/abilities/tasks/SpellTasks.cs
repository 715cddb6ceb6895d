namespace KJGame.Logic.Components;

/// <summary>Replaces the effect shown where a spell is cast.</summary>
internal sealed class OverrideSpellDeployEffectTask(Ability ability) : AbilityTask(ability)
{
    public override bool IsInForce => Unit is Spell && Data.SpellDeployEffectOverride is not null;

    public override void Apply() => ((Spell)Unit).DeployEffect = Data.SpellDeployEffectOverride;
}

/// <summary>Replaces the buff that a spell puts on opponents.</summary>
internal sealed class OverrideSpellOpponentBuffTask(Ability ability) : AbilityTask(ability)
{
    public override bool IsInForce => Unit is Spell && Data.OverrideSpellOpponentBuff is not null;

    public override void Apply() => ((Spell)Unit).OpponentBuff = Data.OverrideSpellOpponentBuff;
}

/// <summary>Replaces the radius of a spell.</summary>
internal sealed class OverrideSpellRadiusTask(Ability ability) : AbilityTask(ability)
{
    public override bool IsInForce => Unit is Spell && Data.OverrideSpellRadius > 0;

    public override void Apply() => ((Spell)Unit).Radius = Data.OverrideSpellRadius;
}

/// <summary>Replaces the buff that a spell puts on friends.</summary>
internal sealed class OverrideSpellTeamBuffTask(Ability ability) : AbilityTask(ability)
{
    public override bool IsInForce => Unit is Spell && Data.OverrideSpellTeamBuff is not null;

    public override void Apply() => ((Spell)Unit).TeamBuff = Data.OverrideSpellTeamBuff;
}
