namespace KJGame.Server;

/// <summary>Which commands a client may send, and how the server runs them on a village.</summary>
internal static class CommandRules
{
    /// <summary>
    /// Production that follows a construction is timed by the wall clock, which the two ends read at slightly different
    /// moments. A purchase that the client can just afford may therefore find the server a few coins short, or over.
    /// </summary>
    private const int ClockDriftAllowance = 10;

    private static readonly string[] s_produced = [ResourceNames.Gold, ResourceNames.Stones, ResourceNames.Food];

    public static bool IsBattleMove(Command command) => command is
        PlaceCharacterCommand or PlaceBeastCommand or PlaceHeroCommand or CastSpellCommand or ActivateHeroAbilityCommand;

    /// <summary>Splits a command and those it carries into single steps, refusing the lot if one is not allowed.</summary>
    /// <param name="developer">
    /// Whether the commands of the developer menus are taken: they give things away, so only from a game of this
    /// machine, and only where the settings let them in.
    /// </param>
    public static List<Command> Unpack(Command? command, bool developer)
    {
        var steps = new List<Command>();
        do
        {
            if (command is not null && IsDeveloperCommand(command) && !developer)
            {
                throw new RefusedException(
                    $"A client may not send {command}: the commands of the developer menus are taken only from this "
                    + "machine, and only with \"developer\" set.");
            }

            if (command is null || !(IsPlayerCommand(command) || IsDeveloperCommand(command)))
            {
                throw new RefusedException($"A client may not send {command?.ToString() ?? "an unknown command"}.");
            }

            steps.Add(command);
            command = Detach(command);
        }
        while (command is not null);
        return steps;
    }

    /// <summary>Whether the command tells that the player has seen how the last season ended.</summary>
    public static bool AcknowledgesSeasonEnd(Command command) => command is LastSeasonSeenCommand;

    /// <summary>A single command checks its values before it changes anything, so a refused one can be tried again.</summary>
    public static void Run(Command command, Player player)
    {
        command.Tick = player.Level.LastTickValue;
        RefuseLockedShield(command, player.Level);
        if (Try(command, player, 0) is { } refusal
            && Try(command, player, ClockDriftAllowance) is not null
            && Try(command, player, -ClockDriftAllowance) is not null)
        {
            throw new RefusedException($"{command} was refused: {refusal.Message}", refusal);
        }
    }

    /// <summary>
    /// The shop locks a shield while its cooldown runs, and the command itself would charge it again and again, each
    /// time pushing the shield's end further out. The cooldown is measured as the shop measures it, against the time of
    /// the village's last tick; the client's date may run a little ahead of the server's, by as much as its ticks may.
    /// </summary>
    private static void RefuseLockedShield(Command command, Level level)
    {
        if (command is not BuyShieldCommand { ShieldDataID: var shield }
            || level.Avatar.ShieldCooldowns.GetSlot(shield) is not { } cooldown)
        {
            return;
        }

        long remaining = (long)cooldown.CooldownEndUnixTime - TimeUtils.ToUnixTimestamp(level.LastTickDate);
        if (remaining > TickLimit.Slack.TotalSeconds)
        {
            throw new RefusedException($"{command} was refused: the shield {shield} cools down for {remaining} s more.");
        }
    }

    private static Exception? Try(Command command, Player player, int allowance)
    {
        int[] lent = [.. s_produced.Select(resource => Lend(player, resource, allowance))];
        try
        {
            command.Execute(player.Level);
            return null;
        }
        catch (Exception refusal)
        {
            return refusal;
        }
        finally
        {
            foreach ((string resource, int amount) in s_produced.Zip(lent))
            {
                player.Give(resource, -amount);
            }
        }
    }

    private static int Lend(Player player, string resource, int amount)
    {
        int before = player.Avatar.GetResourceAmount(resource);
        player.Give(resource, amount);
        return player.Avatar.GetResourceAmount(resource) - before;
    }

    private static Command? Detach(Command command)
    {
        if (command is not CarrierCommand { EmbedCommand: true } carrier)
        {
            return null;
        }

        carrier.EmbedCommand = false;
        return carrier.Command;
    }

    // Everything else is the server's to push, or stays in the client: a prototype that is placed would be a free building.
    private static bool IsPlayerCommand(Command command) => command is
        BuyBuildableCommand or UpgradeBuildableCommand or UpgradeMultipleBuildableCommand or UnlockBuildingCommand
        or SpeedUpConstructionCommand or CancelConsturctionCommand or FreeWorkerCommand
        or ClearObstacleCommand or SpeedUpClearingCommand or CancelClearingCommand
        or MoveVillageObjectCommand or MoveMultipleVillageObjectCommand
        or ToggleAttackModeCommand or RearmTrapCommand or RearmTrapMultipleCommand
        or SellDecorationCommand or ToggleStashDecorationCommand
        or BuyResourcesCommand or CollectResourcesCommand or SpeedUpFoodCommand or FoodGiftReceivedCommand
        or BuyShieldCommand or RemoveShieldCommand or BuyOfferCommand or BuyFoodVIP____Command
        or UpgradeUnitCommand or SpeedUpUnitUpgradeCommand or CancelUnitUpgradeCommand
        or EquipUnitCommand or EquipBeastCommand or EquipSpellCommand or EquipHeroCommand
        or EquipUnitAbilityCommand or EquipBeastAbilityCommand or EquipSpellAbilityCommand or EquipHeroAbilityCommand
        or ClaimAchievementRewardCommand or ClaimStorylineRewardCommand or MissionProgressCommand or RateAppCommand
        or LastSeasonSeenCommand or LeagueNotificationsSeen or NewShopItemsSeenCommand or NewStorylineSeenCommand
        or MatchmakingCommand or NpcCommand or SurrenderCommand or CancelMatchCommand;

    private static bool IsDeveloperCommand(Command command) => command is
        AddGemsCommand or CompleteAchievementCommand or CompleteAnyAchievementCommand or CompleteNpcCampaignCommand
        or AddTombStoneCommand or AddTombStonesCommand or TestShootAtCommand or PlaceDefenderCommand
        or EditorSetResourcesAmountCommand or EditorSetResourcesCapacityCommand;
}
