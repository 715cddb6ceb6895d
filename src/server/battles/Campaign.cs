namespace KJGame.Server;

/// <summary>Sets up and settles the battles of the campaign map.</summary>
public static class Campaign
{
    /// <summary>The client shows the village's own name in its place.</summary>
    private const string DefenderName = "Bandits";

    /// <summary>The village, holding whatever this player has not taken from it yet.</summary>
    public static EnemyHomeDataMessage Open(Player attacker, NpcData node, IPackagedFiles content, TimeProvider clock)
    {
        string file = node.LevelFile ?? throw new InvalidDataException($"The campaign village '{node.Name}' has no level file.");

        // The negated id seeds the battle, and can be no player's.
        Player bandits = Player.Found(attacker.Level.Assets, clock, -node.Id, DefenderName, content.ReadAllText(file));
        bandits.Level.NpcNodeDataId = node.Id;
        bandits.Avatar.ExpLevels = Math.Max(1, node.ExpLevel);
        Stock(bandits.Avatar, ResourceNames.Gold, node.Gold - (attacker.Avatar.NpcGold.GetSlot(node.Id)?.Gold ?? 0));
        Stock(bandits.Avatar, ResourceNames.Stones, node.Stones - (attacker.Avatar.NpcStones.GetSlot(node.Id)?.Stones ?? 0));
        return Battle.Between(attacker, bandits);
    }

    /// <summary>
    /// Pays the player what fits in the stores, and counts all that was taken as gone from the village, what there was
    /// no room for included.
    /// </summary>
    public static void Settle(Battle battle, Player attacker)
    {
        Avatar avatar = attacker.Avatar;
        NpcData node = avatar.Assets.Data<NpcData>(battle.Defender.NpcNodeDataId);
        int gold = battle.Loot(ResourceNames.Gold);
        int stones = battle.Loot(ResourceNames.Stones);
        attacker.Give(ResourceNames.Gold, gold);
        attacker.Give(ResourceNames.Stones, stones);
        gold = Math.Min(node.Gold, gold + (avatar.NpcGold.GetSlot(node.Id)?.Gold ?? 0));
        stones = Math.Min(node.Stones, stones + (avatar.NpcStones.GetSlot(node.Id)?.Stones ?? 0));
        avatar.NpcGold = With(avatar.NpcGold, new NpcGoldSlot(node.Id, gold));
        avatar.NpcStones = With(avatar.NpcStones, new NpcStonesSlot(node.Id, stones));

        int stars = battle.Field.MatchStars;
        if (stars == 0)
        {
            avatar.CampaignAttacksLost = Utils.AddSaturating(avatar.CampaignAttacksLost, 1);
            return;
        }

        avatar.CampaignAttacksWon = Utils.AddSaturating(avatar.CampaignAttacksWon, 1);
        stars = Math.Max(stars, avatar.NpcStars.GetSlot(node.Id)?.Star ?? 0);
        avatar.NpcStars = With(avatar.NpcStars, new NpcStarSlot(node.Id, stars));
    }

    /// <summary>The client reads campaign records by position, so they stay in table order.</summary>
    private static SlotCollection<T> With<T>(SlotCollection<T> slots, T slot) where T : Slot =>
        [.. slots.Where(other => other.Id != slot.Id).Append(slot).OrderBy(each => each.Id)];

    private static void Stock(Avatar bandits, string resource, int amount)
    {
        int id = LogicUtils.ResourceName2Id(bandits.Assets, resource);
        bandits.SetResourceCapacity(id, Math.Max(amount, bandits.GetResourceCapacity(id)));
        bandits.AddWhatFits(resource, Math.Max(0, amount));
    }
}
