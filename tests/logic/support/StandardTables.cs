/*
 * Builds the game tables that the tests run on, as a chain of extension methods that add rows to a
 * TestTables and pass it on. Create starts a new chain on every call, so a test can change its own
 * copy, while Assets loads one such set when the type is initialised and shares it. Rows refer to
 * one another by name across the groups, such as a turret to its projectile or a troop to its
 * tombstone, so a renamed row must be renamed wherever it is mentioned. Tests derive positions and
 * sums from these numbers, so a changed number can break a test elsewhere.
 */
namespace KJGame.Logic.Tests;

/// <summary>A small game with round numbers: one of each sort of building, unit and spell.</summary>
public static class StandardTables
{
    /// <summary>The tables as they stand, loaded once for all tests.</summary>
    public static AssetManager Assets { get; } = Create().Load();

    /// <summary>A copy to change or add to before loading it.</summary>
    public static TestTables Create() => new TestTables()
        .AddGlobals()
        .AddEconomy()
        .AddProgression()
        .AddBuildings()
        .AddScenery()
        .AddArmy()
        .AddFigures("Fighter", "Builder", "Villager", "Villager2", "Bandit Villager");

    /// <summary>
    /// Some values are easy to check by hand: FOOD_PRODUCTION_PER_HOUR at 3600 comes to one food a
    /// second, and VILLAGE_REST_ONLINE_SECONDS at 10,800 is three hours. The AddPrices calls turn
    /// each price point into a global of its own. The last three entries hold several values under
    /// one name, so they use a GlobalData row followed by actions, and the order of the actions is
    /// the order of the values: LOOT_MULTIPLIER_BY_CASTLE_DIFF lists 100, 80 and 50, and
    /// LEAGUE_BONUS_PERCENTAGES lists the pairs 30 and 20, then 70 and 60.
    /// </summary>
    private static TestTables AddGlobals(this TestTables tables) => tables
        .Global("STARTING_BUILDERS", 2)
        .Global("FOOD_PRODUCTION_PER_HOUR", 3600)
        .Global("ATTACK_LENGTH_SEC", 180)
        .Global("ATTACK_PREPARATION_LENGTH_SEC", 30)
        .Global("ATTACK_FOOD_CAP_TO_CAPACITY_MULTIPLIER", true)
        .Global("ATTACK_FOOD_CAP_TO_CAPACITY", true)
        .Global("FOOD_GIFTS_LEFT_MULTIPLIER", 1)
        .Global("BUILD_CANCEL_MULTIPLIER", 50)
        .Global("CHARACTER_CANCEL_MULTIPLIER", 50)
        .Global("SPELL_CANCEL_MULTIPLIER", 50)
        .Global("HERO_CANCEL_MULTIPLIER", 50)
        .Global("CLEAR_CANCEL_MULTIPLIER", 50)
        .Global("CLEAR_ALL_TOMBSTONES_AT_ONCE", true)
        .Global("COLLECT_ALL_RESOURCES_AT_ONCE", true)
        .Global("OBSTACLE_RESPAWN_HOURS", 8)
        .Global("OBSTACLE_RESPAWN_HOURS_INIT", 1)
        .Global("SHIELD_REDUCE_PER_ATTACK_BASE_HOURS", 3)
        .Global("VILLAGE_REST_ONLINE_SECONDS", 10_800)
        .Global("CHANGE_NAME_COOLDOWN_DAYS", 7)
        .Global("BUILDING_RESOURCE_IMAGE_MEDIUM", 30)
        .Global("BUILDING_RESOURCE_IMAGE_FULL", 90)
        .Global("CHAR_VS_CHAR_RADIUS_FOR_ATTACKER", 5)
        .Global("USE_SMARTER_HEALER", true)
        .Global("FORGET_TARGET_TIME", 2)
        .Global("MATCHMAKING_TROPHIES_DIFF_ADJUSMENT_2", 20)
        .Global("MATCHMAKING_TROPHIES_LOSE_ADJUSMENT_END", 1000)
        .Global("SPEED_UP_GEM_COST_1_MIN", 1)
        .Global("SPEED_UP_GEM_COST_1_HOUR", 20)
        .Global("SPEED_UP_GEM_COST_24_HOURS", 200)
        .Global("SPEED_UP_GEM_COST_1_WEEK", 800)
        .AddPrices("GOLD", (100, 1), (1000, 4), (10_000, 20), (100_000, 100), (1_000_000, 500), (10_000_000, 2500))
        .AddPrices("STONES", (1, 1), (10, 2), (100, 4), (1000, 20), (10_000, 100), (100_000, 500), (1_000_000, 2500))
        .AddPrices("FOOD", (1, 1), (10, 2), (50, 5), (250, 20), (1250, 80), (6250, 300))
        .Add(
            new GlobalData { Name = "HEAL_STACK_PERCENT", NumberArray = 100 },
            next => next.NumberArray = 50)
        .Add(
            new GlobalData { Name = "LOOT_MULTIPLIER_BY_CASTLE_DIFF", NumberArray = 100 },
            next => next.NumberArray = 80,
            next => next.NumberArray = 50)
        .Add(
            new GlobalData { Name = "LEAGUE_BONUS_PERCENTAGES", NumberArray = 30, AltNumberArray = 20 },
            next => (next.NumberArray, next.AltNumberArray) = (70, 60));

    /// <summary>
    /// Gems is the one resource marked as premium currency; Gold, Stones and Food are marked as
    /// capped instead, and Food alone is the deploy resource. No resource is called Silver, and
    /// SnapshotQueryTests relies on that when it expects no loot under that name. The shield's
    /// cooldown of 172,800 seconds is 48 hours, twice the 24 hours it lasts. The two passes share
    /// castle levels 1 to 9 and seven days but differ in price, builders, food capacity and league
    /// bonus, so a result can tell which pass it came from.
    /// </summary>
    private static TestTables AddEconomy(this TestTables tables) => tables
        .Add(new ResourceData { Name = "Gems", PremiumCurrency = true })
        .Add(new ResourceData { Name = "Gold", IsMaxCapped = true })
        .Add(new ResourceData { Name = "Stones", IsMaxCapped = true })
        .Add(new ResourceData { Name = "Food", IsMaxCapped = true, IsDeployResource = true })
        .Add(new ShieldData { Name = "Day Shield", TimeH = 24, Gems = 100, CooldownS = 172_800 })
        .Add(new BillingPackageData { Name = "Gem Pouch", Gems = 500, USD = 499 })
        .Add(new OfferPackageData
        {
            Name = "Silver Pass",
            GemCost = 100,
            MinCastleLevel = 1,
            MaxCastleLevel = 9,
            VipPass = true,
            VipDays = 7,
            Builders = 1,
            FoodCapacityMultiplierAdd = 1,
            LeagueBonusMultiplierAdd = 10,
        })
        .Add(new OfferPackageData
        {
            Name = "Gold Pass",
            GemCost = 200,
            MinCastleLevel = 1,
            MaxCastleLevel = 9,
            VipPass = true,
            VipDays = 7,
            Builders = 2,
            FoodCapacityMultiplierAdd = 3,
            LeagueBonusMultiplierAdd = 50,
        });

    /// <summary>
    /// League order matters: LevelBuilder.ToHomeData starts the player in the first league row, so
    /// Wood must stay on top. Neighbouring limits overlap by 100: Wood promotes at 500 but Iron
    /// demotes at 400, and Iron promotes at 1000 but Crown demotes at 900. Gardener has no
    /// ActionData while Lumberjack names Tree, so the same action occurs with and without a filter.
    /// Achievements point to a storyline by name, and Gardener has none. The outpost's Swordsman is
    /// added only later, by AddArmy, so that name cannot be resolved while this method runs.
    /// </summary>
    private static TestTables AddProgression(this TestTables tables) => tables
        .Add(CastleLevel("1", attackCost: 10, level =>
        {
            (level.GoldExtractor, level.GoldVault, level.AncientStoneStorage, level.FoodStorage) = (3, 2, 1, 1);
            (level.Garrison, level.Workshop, level.SpecialWorkshop, level.SpellForge) = (1, 1, 1, 1);
            (level.Beastiary, level.HeroAltar, level.GroundTurret, level.Wall, level.Bomb) = (1, 1, 2, 50, 2);
        }))
        .Add(CastleLevel("2", attackCost: 50, level =>
        {
            (level.GoldExtractor, level.Mortar, level.ScoutTower) = (4, 1, 1);
        }))
        .Add(CastleLevel("3", attackCost: 100))
        .Add(new ExperienceLevelData { Name = "1", ExpPoints = 30 })
        .Add(new ExperienceLevelData { Name = "2", ExpPoints = 100 })
        .Add(new ExperienceLevelData { Name = "3", ExpPoints = 1000 })
        .Add(new LeagueData
        {
            Name = "Wood",
            DemoteLimit = -1,
            PromoteLimit = 500,
            PromoteEnabled = true,
            GoldBattleBonus = 100,
            StoneBattleBonus = 50,
        })
        .Add(new LeagueData
        {
            Name = "Iron",
            DemoteLimit = 400,
            PromoteLimit = 1000,
            DemoteEnabled = true,
            PromoteEnabled = true,
            GoldBattleBonus = 1000,
            StoneBattleBonus = 500,
        })
        .Add(new LeagueData
        {
            Name = "Crown",
            DemoteLimit = 900,
            PromoteLimit = 99_999,
            DemoteEnabled = true,
            GoldBattleBonus = 5000,
            StoneBattleBonus = 2500,
            SeasonReset = 5000,
        })
        .Add(new StorylineData { Name = "Settling In", GemsReward = 20 })
        .Add(new StorylineData { Name = "Moving Up", GemsReward = 50 })
        .Add(new AchievementData { Name = "Gardener", Action = "clear_obstacles", ActionCount = 5, GemsReward = 5 })
        .Add(new AchievementData
        {
            Name = "Lumberjack",
            Action = "clear_obstacles",
            ActionData = "Tree",
            ActionCount = 2,
            GemsReward = 3,
            Storyline = "Settling In",
        })
        .Add(new AchievementData
        {
            Name = "Miner",
            Action = "upgrade",
            ActionData = "Gold Extractor",
            ActionCount = 3,
            GemsReward = 4,
            Storyline = "Settling In",
        })
        .Add(new AchievementData
        {
            Name = "Champion",
            Action = "top_leaderboard",
            ActionCount = 1,
            GemsReward = 100,
            Storyline = "Moving Up",
        })
        .Add(new MissionData { Name = "Welcome" })
        .Add(new NpcData
        {
            Name = "Outpost",
            Gold = 500,
            Stones = 500,
            AlwaysUnlocked = true,
            UnitType = "Swordsman",
            UnitCount = 5,
        });

    /// <summary>
    /// The first row given to Add is the lowest level, and the actions after it set what the higher
    /// levels change. UsesUnitsOfType pairs with UnitOfType in AddArmy: Garrison, Workshop and
    /// Spell Forge use 1, Special Workshop and Beastiary use 2. Gold Extractor makes 3600 an hour,
    /// so its first stock of 1000 takes 1000 seconds to fill, and LevelBuilder.Building tests that
    /// same rate to recognise a producer. Sizes matter to tests: a 3 by 3 vault put at 10 covers
    /// tiles 10 to 12, and SnapshotQueryTests works out its free tiles from that.
    /// </summary>
    private static TestTables AddBuildings(this TestTables tables) => tables
        .Add(new BuildingClassData { Name = "Castle" })
        .Add(new BuildingClassData { Name = "Resource", CanBuy = true })
        .Add(new BuildingClassData { Name = "Army", CanBuy = true })
        .Add(new BuildingClassData { Name = "Defense", CanBuy = true })
        .Add(new BuildingClassData { Name = "Wall", CanBuy = true })
        .Add(
            new BuildingData
            {
                Name = "Castle",
                BuildingClass = "Castle",
                Width = 4,
                Height = 4,
                BuildingW = 6,
                BuildingH = 6,
                BuildResource = "Gold",
                CastleLevelReq = 1,
                RegenTime = 20,
                Hitpoints = 1000,
                MaxStoredGold = 5000,
                MaxStoredStones = 5000,
                MaxStoredFood = 200,
            },
            next => (next.BuildCost, next.BuildTimeH, next.Hitpoints) = (1000, 1, 1500),
            next => (next.BuildCost, next.BuildTimeH, next.Hitpoints) = (4000, 4, 2000))
        .Add(
            Building("Gold Extractor", "Resource", building =>
            {
                (building.ProducesResource, building.ResourcePerHour) = ("Gold", 3600);
                (building.ResourceMax, building.ResourceIconLimit) = (1000, 10);
            }),
            next => (next.BuildCost, next.BuildTimeM, next.Hitpoints, next.ResourceMax) = (400, 10, 400, 2000),
            next => (next.BuildCost, next.CastleLevelReq) = (800, 2))
        .Add(
            Building("Gold Vault", "Resource", building => building.MaxStoredGold = 10_000),
            next => (next.BuildCost, next.BuildTimeM, next.Hitpoints, next.MaxStoredGold) = (400, 10, 400, 20_000))
        .Add(Building("Ancient Stone Storage", "Resource", building => building.MaxStoredStones = 10_000))
        .Add(
            Building("Food Storage", "Army", building =>
            {
                (building.Width, building.Height, building.BuildingW, building.BuildingH) = (4, 4, 6, 6);
                (building.MaxStoredFood, building.HousesUnits) = (100, true);
            }),
            next => (next.BuildCost, next.BuildTimeM, next.Hitpoints, next.MaxStoredFood) = (400, 10, 400, 200))
        .Add(
            Building("Garrison", "Army", building =>
            {
                (building.IsBarrack, building.UsesUnitsOfType, building.EquipSlots) = (true, 1, 2);
            }),
            next => (next.BuildCost, next.BuildTimeM, next.Hitpoints, next.EquipSlots) = (400, 10, 400, 4))
        .Add(
            Building("Workshop", "Army", building => (building.UpgradesUnits, building.UsesUnitsOfType) = (true, 1)),
            next => (next.BuildCost, next.BuildTimeM, next.Hitpoints) = (400, 10, 400))
        .Add(Building("Special Workshop", "Army", building =>
        {
            (building.UpgradesUnits, building.UsesUnitsOfType) = (true, 2);
        }))
        .Add(Building("Spell Forge", "Army", building =>
        {
            (building.ForgesSpells, building.UsesUnitsOfType, building.EquipSlots) = (true, 1, 2);
        }))
        .Add(Building("Beastiary", "Army", building =>
        {
            (building.IsBeastiary, building.UsesUnitsOfType, building.EquipSlots) = (true, 2, 1);
            // Two Wyverns at 20 food each come to exactly this amount, so a change to either
            // number moves the point at which the limit is met.
            building.MaxFoodPerBattle = 40;
        }))
        .Add(Building("Hero Altar", "Army", building => (building.IsHeroBarrack, building.EquipSlots) = (true, 1)))
        .Add(
            Building("Ground Turret", "Defense", building =>
            {
                (building.AttackSpeed, building.GroundTargets, building.AttackRange) = (1000, true, 900);
                (building.Damage, building.Projectile, building.Rotates) = (10, "Arrow", true);
            }),
            next => (next.BuildCost, next.BuildTimeM, next.Hitpoints, next.Damage) = (400, 10, 400, 15))
        .Add(Building("Mortar", "Defense", building =>
        {
            (building.AttackSpeed, building.GroundTargets) = (4000, true);
            (building.AttackRange, building.MinAttackRange) = (1100, 400);
            (building.Damage, building.DamageRadius, building.PushBack) = (20, 150, 50);
            // Names the ProjectileData row that AddArmy adds, the ballistic one that does not
            // follow its target. The Mortar is also the one defence with a minimum range: at 100
            // units per tile, 400 to 1100 is 4 to 11 tiles. It sets no AirTargets, so of the three
            // defences only the Scout Tower is marked for air.
            building.Projectile = "Shell";
        }))
        .Add(Building("Scout Tower", "Defense", building =>
        {
            (building.AttackSpeed, building.GroundTargets, building.AirTargets) = (1000, true, true);
            (building.AttackRange, building.Damage, building.Projectile) = (1000, 8, "Arrow");
            (building.DefenderCharacter, building.DefenderCount, building.DefenderZ) = ("Lookout", 1, 150);
        }))
        .Add(
            new BuildingData
            {
                Name = "Wall",
                BuildingClass = "Wall",
                Width = 1,
                Height = 1,
                BuildingW = 2,
                BuildingH = 2,
                BuildResource = "Gold",
                CastleLevelReq = 1,
                RegenTime = 20,
                BuildCost = 20,
                Hitpoints = 100,
            },
            next => (next.BuildCost, next.Hitpoints) = (100, 300));

    /// <summary>
    /// The Bomb's trigger radius of 150 lies well inside its damage radius of 300, so whatever sets
    /// it off is also within reach of the blast. The two obstacles contrast: Tree takes 10 seconds
    /// and 50 gold to clear and yields gems, while Tombstone sets neither a time nor a cost and
    /// yields 5 gold. Only Tree has a RespawnWeight, and only Tombstone is passable. Troops and the
    /// hero name Tombstone in their TombStone field, so the row must keep that name. Flag is
    /// limited by its own MaxCount of 3, whereas Bomb has its count in the castle level rows.
    /// </summary>
    private static TestTables AddScenery(this TestTables tables) => tables
        .Add(
            new TrapData
            {
                Name = "Bomb",
                Width = 1,
                Height = 1,
                Passable = true,
                BuildResource = "Gold",
                BuildCost = 100,
                RearmCost = 40,
                CastleLevelReq = 1,
                Damage = 25,
                DamageRadius = 300,
                TriggerRadius = 150,
                GroundTrigger = true,
                ActionFrame = 20,
                CanBuyInShop = true,
            },
            next => (next.BuildCost, next.BuildTimeM, next.Damage) = (300, 5, 40))
        .Add(new DecorationData
        {
            Name = "Flag",
            Width = 1,
            Height = 1,
            BuildResource = "Gold",
            BuildCost = 100,
            MaxCount = 3,
        })
        .Add(new ObstacleData
        {
            Name = "Tree",
            Width = 2,
            Height = 2,
            ObstacleW = 2,
            ObstacleH = 2,
            ClearTimeSeconds = 10,
            ClearResource = "Gold",
            ClearCost = 50,
            LootResource = "Gems",
            LootCount = 2,
            RespawnWeight = 10,
            ClearCastleLevel = 1,
            VillagersWork = true,
        })
        .Add(new ObstacleData
        {
            Name = "Tombstone",
            Width = 1,
            Height = 1,
            ObstacleW = 1,
            ObstacleH = 1,
            Passable = true,
            ClearResource = "Gold",
            LootResource = "Gold",
            LootCount = 5,
            IsTombstone = true,
            TombGroup = 1,
            ClearCastleLevel = 1,
        })
        .Add(new ObstacleSpawnData { Name = "Start", MaxObstacles = 10 });

    /// <summary>
    /// Troops made through Troop get shared defaults and state here only what sets them apart.
    /// Lookout is written out in full because it belongs to the Scout Tower and has no food cost,
    /// upgrade price or tombstone. Warlord is written out because HeroData is another type than the
    /// one Troop builds, so a change to the defaults there has to be repeated here if the hero
    /// should follow. Both abilities give the buff Rage but start differently: Frenzy on
    /// deployment, War Cry on a click, with a radius of 400 that includes the hero. Brute asks for
    /// barrack level 2, and Garrison has two rows.
    /// </summary>
    private static TestTables AddArmy(this TestTables tables) => tables
        .Add(
            Troop("Swordsman", troop =>
            {
                (troop.UnitOfType, troop.BarrackLevel, troop.FoodCost, troop.Speed) = (1, 1, 2, 200);
                (troop.Hitpoints, troop.Damage, troop.AttackRange, troop.Ability) = (100, 20, 50, "Frenzy");
            }),
            next => (next.Hitpoints, next.Damage) = (150, 30),
            next => (next.Hitpoints, next.Damage, next.LaboratoryLevel) = (200, 40, 2))
        .Add(
            Troop("Slinger", troop =>
            {
                (troop.UnitOfType, troop.BarrackLevel, troop.FoodCost, troop.Speed) = (1, 1, 2, 250);
                (troop.Hitpoints, troop.Damage, troop.AttackRange) = (40, 15, 350);
                (troop.AirTargets, troop.Projectile) = (true, "Arrow");
            }),
            next => (next.Hitpoints, next.Damage) = (60, 20))
        .Add(Troop("Brute", troop =>
        {
            (troop.UnitOfType, troop.BarrackLevel, troop.FoodCost, troop.Speed) = (1, 2, 10, 150);
            (troop.Hitpoints, troop.Damage, troop.AttackRange) = (600, 30, 50);
            // Has to match a BuildingClassData name exactly. In these tables the class covers
            // Ground Turret, Mortar and Scout Tower, so a village without one of them gives the
            // Brute no preferred target.
            troop.PreferedTargetBuildingClass = "Defense";
        }))
        .Add(Troop("Wyvern", troop =>
        {
            (troop.UnitOfType, troop.BeastiaryLevel, troop.FoodCost, troop.Speed) = (2, 1, 20, 200);
            (troop.Hitpoints, troop.Damage, troop.AttackRange) = (500, 50, 200);
            (troop.IsFlying, troop.AirTargets) = (true, true);
        }))
        .Add(new CharacterData
        {
            Name = "Lookout",
            IsSecondaryTroop = true,
            UnitOfType = 1,
            Animation = "Fighter",
            Hitpoints = 1,
            BoundingRadius = 24,
            AttackSpeed = 1000,
            AttackRange = 1000,
            GroundTargets = true,
            AirTargets = true,
            Projectile = "Arrow",
        })
        .Add(
            new HeroData
            {
                Name = "Warlord",
                AttackSpeed = 1000,
                GroundTargets = true,
                Animation = "Fighter",
                TriggersTraps = true,
                ReceivesPushBack = true,
                ReceivesTaunt = true,
                Mass = 1,
                BoundingRadius = 24,
                TombStone = "Tombstone",
                UpgradeResource = "Gold",
                UpgradeCost = 500,
                UpgradeTimeM = 5,
                UpgradeExp = 10,
                UnitOfType = 2,
                HeroAltarLevel = 1,
                SpecialLaboratoryLevel = 1,
                ArmyCampLimit = 1,
                FoodCost = 20,
                Speed = 200,
                Hitpoints = 1000,
                Damage = 80,
                AttackRange = 80,
                Ability = "War Cry",
                EquipAbilityOnUnlock = true,
            },
            next => (next.Hitpoints, next.Damage) = (1200, 100))
        .Add(
            new SpellData
            {
                Name = "Fireball",
                UnitOfType = 1,
                SpellForgeLevel = 1,
                LaboratoryLevel = 1,
                FoodCost = 10,
                Damage = 100,
                Radius = 250,
                NumberOfHits = 2,
                DeployTimeMS = 200,
                ChargingTimeMS = 200,
                HitTimeMS = 100,
                TimeBetweenHitsMS = 300,
                UpgradeResource = "Gold",
                UpgradeCost = 500,
                UpgradeTimeM = 5,
            },
            next => next.Damage = 150)
        .Add(new ProjectileData { Name = "Arrow", Speed = 1200 })
        .Add(new ProjectileData
        {
            Name = "Shell",
            Speed = 600,
            IsBallistic = true,
            BallisticHeight = 400,
            DontFollowTarget = true,
        })
        .Add(new BuffData { Name = "Rage", DamageMult = 100, SpeedMult = 50, NumberOfHits = 1, HitTimeMS = 5000 })
        .Add(new AbilityData
        {
            Name = "Frenzy",
            ArmyLevel = 2,
            StartsOnDeploy = true,
            StartMaxCount = 1,
            StopsAfterNumberOfApplies = 1,
            TeamBuff = "Rage",
        })
        .Add(new AbilityData
        {
            Name = "War Cry",
            ArmyLevel = 1,
            StartsOnClick = true,
            StartMaxCount = 1,
            StopsAfterNumberOfApplies = 1,
            TeamBuff = "Rage",
            TeamBuffRadius = 400,
            TeamBuffRadiusIncludesSelf = true,
        });

    /// <summary>A castle level with the loot rules that every level here shares.</summary>
    private static CastleLevelData CastleLevel(
        string name, int attackCost, Action<CastleLevelData>? counts = null)
    {
        // Counts that the caller does not set keep the default of their type, as in level 3, which
        // passes no action. Read as a percentage with a ceiling, the storage figures meet at 7500:
        // 20 percent of that is 1500, so a store of 10,000 gives 1500 and not 2000. Production has
        // a percentage of 50 and no ceiling set here.
        var level = new CastleLevelData
        {
            Name = name,
            GoldStorageLootPercentage = 20,
            GoldProductionLootPercentage = 50,
            GoldStorageLootMax = 1500,
            StonesStorageLootPercentage = 20,
            StonesProductionLootPercentage = 50,
            StonesStorageLootMax = 1500,
            AttackCost = attackCost,
        };
        // Runs after the shared values are in place, so an action could also override the loot
        // rules of its own level.
        counts?.Invoke(level);
        return level;
    }

    /// <summary>A 3 by 3 building, bought for gold at castle level 1, with what makes it that building.</summary>
    private static BuildingData Building(string name, string buildingClass, Action<BuildingData> special)
    {
        // These are starting values, not fixed ones. Food Storage, for example, replaces the size
        // of 3 by 3 with 4 by 4. Castle and Wall do not come through here, since they differ in
        // nearly every field, so a change to these values leaves them alone.
        var building = new BuildingData
        {
            Name = name,
            BuildingClass = buildingClass,
            Width = 3,
            Height = 3,
            BuildingW = 4,
            BuildingH = 4,
            BuildResource = "Gold",
            CastleLevelReq = 1,
            RegenTime = 20,
            BuildCost = 200,
            BuildTimeM = 1,
            Hitpoints = 300,
            ConstructionExp = 5,
        };
        // Has to come after the initialiser, or the shared values would overwrite what the caller
        // sets.
        special(building);
        return building;
    }

    /// <summary>A deployable ground fighter, upgraded for gold, with what makes it that troop.</summary>
    private static CharacterData Troop(string name, Action<CharacterData> special)
    {
        // Type, food cost, speed, hitpoints, damage and range are left out, so the caller's action
        // must supply them or they stay at their defaults. GroundTargets is already on, so Slinger
        // and Wyvern, which add AirTargets, can aim at both ground and air.
        var troop = new CharacterData
        {
            Name = name,
            AttackSpeed = 1000,
            GroundTargets = true,
            Animation = "Fighter",
            TriggersTraps = true,
            ReceivesPushBack = true,
            ReceivesTaunt = true,
            Mass = 1,
            BoundingRadius = 24,
            TombStone = "Tombstone",
            UpgradeResource = "Gold",
            UpgradeCost = 500,
            UpgradeTimeM = 5,
            UpgradeExp = 10,
            LaboratoryLevel = 1,
            ArmyCampLimit = 10,
        };
        // Applied last so that the caller's values win over the shared ones, as in Building.
        special(troop);
        return troop;
    }

    /// <summary>
    /// Puts the amount into the name of the global and the gems into its value: the gold point
    /// (10_000, 20) becomes GOLD_GEMS_COST_10000 with 20. The underscore is only C# notation and
    /// does not reach the name. Aggregate hands the tables returned by one Global call to the next,
    /// and an empty curve returns them unchanged.
    /// </summary>
    private static TestTables AddPrices(
        this TestTables tables, string resource, params (int Amount, int Gems)[] curve) =>
        curve.Aggregate(tables, (all, point) => all.Global($"{resource}_GEMS_COST_{point.Amount}", point.Gems));

    /// <summary>
    /// Gives the same six moves to each figure named. The figure names are what the Animation field
    /// of a unit refers to; the troops, Lookout and Warlord all use Fighter, so that one cannot be
    /// dropped.
    /// </summary>
    private static TestTables AddFigures(this TestTables tables, params string[] figures)
    {
        string[] moves = ["idle", "walk", "attack", "celebrate", "build", "die"];
        // Ten frames at 20 a second last half a second, and action frame 5 falls a quarter of a
        // second in. That is shorter than the attack interval of the units here, 1000, if that is
        // read as milliseconds.
        AnimationData[] animations =
            [.. moves.Select(name => new AnimationData { Name = name, FrameCount = 10, FPS = 20, ActionFrame = 5 })];
        // The one array is passed for all figures, so they share the same AnimationData objects,
        // and a change made to one of those before the call would show in every figure.
        return figures.Aggregate(tables, (all, figure) => all.AddAnimations(figure, animations));
    }
}
