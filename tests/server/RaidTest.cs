namespace KJGame.Server.Tests;

/// <summary>A server test of raids: the searches, the deploys and the battles as the server settles them.</summary>
public abstract class RaidTest : ServerTest
{
    /// <summary>Where a group is sent in: beside every village that the tests fight.</summary>
    private const int DeployX = 2100;
    private const int DeployY = 2900;

    private const int GroupSize = 3;

    private protected static (byte Stars, byte Damage, int Gold) Outcome(Battle battle) =>
        ((byte)battle.Field.MatchStars, (byte)battle.Field.MatchOverallDamage, battle.Loot(ResourceNames.Gold));

    private protected static (byte Stars, byte Damage, int Gold) Outcome(BattleLogAvatarStreamEntry log) =>
        (log.Stars, log.OverallDamage, log.LootGold);

    /// <summary>Searches, buying the gold for each further search with gems, until the victim is offered.</summary>
    /// <param name="victim">None takes the first village offered.</param>
    private protected EnemyHomeDataMessage Offer(TestClient attacker, long? victim = null)
    {
        int gold = LogicUtils.ResourceName2Id(Assets, ResourceNames.Gold);
        int cost = LogicUtils.GetAttackCost(Assets, Server.World.Load(attacker.Id).Avatar);
        attacker.Send(new MatchmakingCommand());
        EnemyHomeDataMessage offered;
        while ((offered = attacker.Expect<EnemyHomeDataMessage>()).EnemyAvatarData?.UserId != (victim ?? offered.EnemyAvatarData?.UserId))
        {
            attacker.Send(new BuyResourcesCommand
            {
                ResourceDataID = gold,
                ResourceAmount = cost,
                EmbedCommand = true,
                Command = new MatchmakingCommand(),
            });
        }

        return offered;
    }

    /// <summary>
    /// Sends in a group of the attacker's first unit, or of stoneskins where it has them, and waits until the server
    /// has taken it.
    /// </summary>
    /// <returns>The battle as the client fights it, to be finished as the server is told.</returns>
    private protected Battle Deploy(TestClient attacker, EnemyHomeDataMessage offered, int tick)
    {
        var fought = new Battle(Assets, Clock, offered);
        PlaceCharacterCommand deploy = GroupOf(fought);
        attacker.Send(deploy, tick);
        attacker.StoredAvatar();
        fought.Execute(deploy.Clone(), tick);
        return fought;
    }

    /// <summary>A group of the attacker's first unit, or of stoneskins where it has them.</summary>
    private protected PlaceCharacterCommand GroupOf(Battle battle)
    {
        int stoneskin = Assets.Rows<CharacterData>().Select(row => row.First).Single(data => data.Name == "Stoneskin").Id;
        SlotCollection<UnitDeckSlot> deck = battle.Attacker.Avatar.UnitsDeck;
        UnitDeckSlot slot = deck.FirstOrDefault(slot => slot.UnitId == stoneskin) ?? deck.First(slot => slot.UnitId > 0);
        return new PlaceCharacterCommand { SlotId = slot.Id, Amount = GroupSize, X = DeployX, Y = DeployY };
    }

    private protected void SetGold(long id, int gold)
    {
        lock (Server.World.Gate)
        {
            Player player = Server.World.Load(id);
            player.Give(ResourceNames.Gold, gold - player.Avatar.GetResourceAmount(ResourceNames.Gold));
            Server.World.Save(player);
        }
    }

    /// <summary>The home data that a player would be sent now.</summary>
    private protected OwnHomeDataMessage StoredHome(long id)
    {
        lock (Server.World.Gate)
        {
            return new OwnHomeDataMessage().FromBytes(Server.World.Load(id).ToBytes());
        }
    }

    /// <summary>Buys the cheapest decoration on the first free tile of the village, and returns what it cost.</summary>
    /// <param name="home">The village as the client holds it; by default the home it was sent last.</param>
    private protected int BuyDecoration(TestClient client, OwnHomeDataMessage? home = null)
    {
        var screen = new Simulation(Clock);
        screen.BattleField.NewPlayers(Assets);
        screen.BattleField.Defender.OwnHomeData = new OwnHomeDataMessage().FromBytes((home ?? client.Home).ToBytes());
        Village village = screen.BattleField.Defender.Village;
        DecorationData decoration = Assets.Rows<DecorationData>().Select(row => row.First)
            .Where(data => data.BuildResource == ResourceNames.Gold)
            .MinBy(data => data.BuildCost)!;
        FixRect tile = Enumerable.Range(3, 40).SelectMany(y => Enumerable.Range(3, 40).Select(x => new FixRect(x, y, 1, 1)))
            .First(area => village.IsAreaBuildable(area, LogicConstants.BuildablePaddingTilesInMap));
        client.Send(new BuyDecorationCommand { DecorationDataID = decoration.Id, X = (int)tile.x, Y = (int)tile.y });
        return decoration.BuildCost;
    }
}
