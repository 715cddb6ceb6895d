namespace KJGame.Client.Battle;

/// <summary>The search for an opponent, from home or from another opponent's village.</summary>
public static class Matchmaking
{
    public const string AttackResourceName = ResourceNames.Gold;

    public static int AttackCost(LevelModel player)
    {
        var castle = player.Avatar.Pkg.BuildingUpgrades.GetSlot(LogicUtils.GetTownhallDataId(player.Assets));
        if (castle is null)
        {
            EngineLog.Warning("Village must have a castle");
        }

        return player.Assets.Rows<CastleLevelData>()[castle?.Level ?? 0].First.AttackCost;
    }

    public static int MissingResourceAmount(LevelModel player) =>
        AttackCost(player) - PkgLogicUtils.GetAvatarResourceAmount(player.Assets, AttackResourceName, player.Avatar.Pkg);

    /// <summary>Offers to buy what is missing, then asks the server for a village and starts the transition to it.</summary>
    public static void Search(GameSceneController scene, LevelModel player, Action? onAccept = null) =>
        Procedure.Attack(
            scene,
            player,
            checkAttackResource: true,
            checkDeployResource: true,
            onSuccess: () =>
            {
                onAccept?.Invoke();
                scene.PlayTransition(fast: false);
            },
            onCancel: null,
            getEmmbededCommand: Command.GetInstance<MatchmakingCommand>);
}
