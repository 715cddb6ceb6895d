/*
 * Works out whether multiplayer is open and what an attack costs in gold and shield hours. OnEnter
 * lets the base settle the reason, computes the costs, then subscribes UpdateCosts to the gold,
 * the castle and the shield count. It reads LevelModel, so InitFromLevel has to come first, as
 * BattleModeModel does it.
 */
namespace KJGame.Client.Battle;

/// <summary>Multiplayer, which the campaign unlocks, and what an attack costs in gold and in shield.</summary>
public sealed class PvpBattleBannerModel(GameSceneModel scene) : BattleBannerModel(scene)
{
    private const string UnlockGlobal = "MULTIPLIER_BUTTON_UNLOCKS_NPC_LEVEL";

    public override string LabelText => Locales.GetTextTID("TID_MULTIPLAYER_TITLE");

    public int AttackCost { get; private set => Set(ref field, value); }

    public int MissingAttackResourceAmount { get; private set => Set(ref field, value, "MissingResourceAmount"); }

    public int ShieldCostHours { get; private set => Set(ref field, value, "ShieldCost"); }

    public bool HasShield => Avatar.ShieldDuration > 0;

    /// <summary>
    /// The amount is whole, so 0 missing gives true and 1 missing gives false.
    /// </summary>
    public bool HasAttackResource => MissingAttackResourceAmount < 1;

    public int Medals => Avatar.Trophies;

    private bool IsLocked
    {
        get
        {
            // A missing row throws instead of settling the lock by a default.
            var villages = Assets.Rows<GlobalData>().Find(UnlockGlobal)?.First.NumberValue
                ?? throw new InvalidOperationException("Can't find 'MULTIPLIER_BUTTON_UNLOCKS_NPC_LEVEL' in globals.csv");
            // With 3 villages required, fewer than 3 entries lock the banner, and otherwise the
            // entry at index 2 needs a star. With 0 required both tests fail, index -1 is not
            // read, and the banner is open.
            return Avatar.NpcStars.Count < villages || (villages > 0 && Avatar.NpcStars[villages - 1].Star < 1);
        }
    }

    public override void OnEnter()
    {
        base.OnEnter();
        UpdateCosts();
        var avatar = LevelModel.Avatar;
        var gold = LogicUtils.ResourceName2Id(Assets, Matchmaking.AttackResourceName);
        FollowCastle(avatar);
        Subscriptions.OnAnyEvent(avatar.ResourcesAmount.GetSlot(gold), UpdateCosts);
        Subscriptions.OnChange(avatar, KJProperty.ShieldDecCount, UpdateCosts);
    }

    /// <summary>The price of a match follows the castle's level; a castle still to come is waited for.</summary>
    private void FollowCastle(AvatarModel avatar)
    {
        var castleId = LogicUtils.GetTownhallDataId(Assets);
        var upgrades = avatar.BuildingUpgrades;
        if (upgrades.GetSlot(castleId) is { } castle)
        {
            Subscriptions.OnAnyEvent(castle, UpdateCosts);
            return;
        }

        // Declared before it is assigned, so that the handler can name itself when it
        // unsubscribes.
        KJCollectionChangeEventHandler? onUpgrade = null;
        onUpgrade = (_, change) =>
        {
            if (change.Action == KJCollectionChangeAction.Add && upgrades.GetSlot(castleId) is { } built)
            {
                upgrades.CollectionChanged -= onUpgrade;
                Subscriptions.OnAnyEvent(built, UpdateCosts);
                // The castle's own events tell of later changes only, so its arrival needs this
                // update.
                UpdateCosts();
            }
        };
        upgrades.CollectionChanged += onUpgrade;
        // Covers leaving the page before the castle comes; if the handler has already gone,
        // removing it again does nothing.
        Subscriptions.Add(() => upgrades.CollectionChanged -= onUpgrade);
    }

    /// <summary>
    /// Maintenance and editor mode take precedence; the lock is looked up when neither applies.
    /// </summary>
    protected override string? FindObstacle() =>
        base.FindObstacle() ?? (IsLocked ? Locales.GetTextTID("TID_PVP_LOCKED_REASON") : null);

    private void UpdateCosts()
    {
        AttackCost = Matchmaking.AttackCost(LevelModel);
        MissingAttackResourceAmount = Matchmaking.MissingResourceAmount(LevelModel);
        ShieldCostHours = HasShield ? LogicUtils.CalculateShieldReductionHours(Assets, Avatar.ShieldDecCount) : 0;
    }
}
