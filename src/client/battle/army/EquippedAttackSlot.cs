namespace KJGame.Client.Battle;

/// <summary>One place of the attacker's deck: what it holds, and how many of that the food still pays for.</summary>
public abstract class EquippedAttackSlot : VeyraSlot, IArmyKind
{
    public const int InvalidLevel = -1;

    private AvatarModel? _avatar;

    protected EquippedAttackSlot(GameSceneModel scene)
    {
        Scene = scene;
        AbilitySlot = new(this);
    }

    public GameSceneModel Scene { get; }

    public abstract int KindId { get; }

    public int UpgradeLevel { get; protected set => Set(ref field, value); } = InvalidLevel;

    /// <summary>Whether the avatar's deck has this place.</summary>
    public bool Active { get; private set => Set(ref field, value); }

    public bool Enable { get; private set => Set(ref field, value); }

    public bool Selected { get; set => Set(ref field, value); }

    public int UnitAmount { get; protected set => Set(ref field, value); }

    public AvatarModel Avatar => _avatar.Bound();

    public AbilityEquippedAttackSlot AbilitySlot { get; }

    public abstract Sprite? IconSprite { get; }

    public abstract int UnitFoodCost { get; }

    /// <summary>What the slot follows until it is reset.</summary>
    protected Subscriptions Subscriptions { get; } = new();

    /// <summary>Binds the slot to the attacker. Only a slot within the avatar's deck follows it.</summary>
    public virtual void Init(AvatarModel avatar)
    {
        _avatar = avatar;
        Active = Id < GetSlotDeckCount(avatar);
        if (Active)
        {
            KJPropertyChangedEventHandler handler = (_, args) => Avatar_PropertyChanged(args.PropertyName);
            avatar.PropertyChanged += handler;
            Subscriptions.Add(() => avatar.PropertyChanged -= handler);
        }
    }

    public void UpdateIsEnable() => Enable = UnitAmount > 0;

    public virtual void SimUpdate(float ratio)
    {
    }

    public virtual bool IsValidSpawnPosition(Vector2 worldPosition)
    {
        var (x, y) = TileAt(worldPosition);
        return IsOnMap(x, y) && !Scene.BattleField.PlaceTroopsTilesModel.IsBlocked(x, y);
    }

    /// <summary>The size of the avatar's deck of this kind.</summary>
    public abstract int GetSlotDeckCount(AvatarModel avatar);

    /// <summary>Empties the slot, which keeps its place in the deck for the next battle. Its views hear nothing of it.</summary>
    public override void ResetSlot()
    {
        Subscriptions.Clear();
        AbilitySlot.Reset();
        IsPropertyChangedEnabled = false;
        Active = Enable = Selected = false;
        UnitAmount = 0;
        UpgradeLevel = InvalidLevel;
        IsPropertyChangedEnabled = true;
    }

    protected virtual void Avatar_PropertyChanged(KJProperty property)
    {
    }

    protected static (int X, int Y) TileAt(Vector2 worldPosition)
    {
        var tile = Transformation.IsoTo2DTile(worldPosition.X, worldPosition.Y);
        return ((int)tile.X, (int)tile.Y);
    }

    protected static bool IsOnMap(int x, int y) =>
        (uint)x < PlaceTroopsTilesModel.SideLength && (uint)y < PlaceTroopsTilesModel.SideLength;
}

/// <summary>A slot whose unit is a row of one table.</summary>
public abstract class EquippedAttackSlot<TCsvData>(GameSceneModel scene) : EquippedAttackSlot(scene)
    where TCsvData : CsvData
{
    /// <summary>For the troops and beasts, which only the food limits.</summary>
    protected const int Unlimited = int.MaxValue;

    public TCsvData? Data { get; private set => Set(ref field, value); }

    public override Sprite? IconSprite =>
        Data is null ? null : Scene.Assets.FindIcon(GetSWF(Data), GetIconExportName(Data));

    public override int UnitFoodCost => Data is null ? 0 : GetUnitFoodCost(Data);

    /// <summary>Shows the row of this global data id. An id without a row throws, and leaves the slot as it was.</summary>
    public void SetData(int id) => Data = Scene.Assets.RequireRow<TCsvData>(id);

    /// <summary>As many as the food pays for, but no more than may still be deployed.</summary>
    public void UpdateUnitAmount()
    {
        var cost = UnitFoodCost;
        var byFood = cost > 0 ? GetUnitBattleFood(Avatar) / cost : 0;
        UnitAmount = Math.Min(byFood, GetUnitSpawnCapacity(Avatar) - GetUnitSpawnAmount(Avatar));
    }

    public override void ResetSlot()
    {
        base.ResetSlot();
        IsPropertyChangedEnabled = false;
        Data = null;
        IsPropertyChangedEnabled = true;
    }

    protected override void Avatar_PropertyChanged(KJProperty property)
    {
        base.Avatar_PropertyChanged(property);
        if (property == KJProperty.BattleFoodAmount)
        {
            UpdateUnitAmount();
            UpdateIsEnable();
        }
    }

    /// <summary>Shows a unit of the deck: its row, how many there are, its level and its ability.</summary>
    protected void Load(int id, int? upgradeLevel, int? abilityId)
    {
        SetData(id);
        UpdateUnitAmount();
        UpdateIsEnable();
        UpgradeLevel = upgradeLevel ?? 0;
        AbilitySlot.SetAbility(abilityId);
    }

    protected abstract int GetUnitFoodCost(TCsvData data);

    protected virtual int GetUnitBattleFood(AvatarModel avatar) => avatar.BattleFoodAmount;

    protected abstract int GetUnitSpawnCapacity(AvatarModel avatar);

    protected abstract int GetUnitSpawnAmount(AvatarModel avatar);

    protected abstract string? GetIconExportName(TCsvData data);

    protected abstract string? GetSWF(TCsvData data);
}
