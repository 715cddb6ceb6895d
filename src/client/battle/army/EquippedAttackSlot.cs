namespace KJGame.Client.Battle;

/// <summary>One place of the attacker's deck: what it holds, and how many of that the food still pays for.</summary>
public abstract class EquippedAttackSlot(GameSceneModel scene) : VeyraSlot, IArmyKind
{
    public const int InvalidLevel = -1;

    public GameSceneModel Scene { get; } = scene;

    public abstract int KindId { get; }

    public int UpgradeLevel { get; protected set => Set(ref field, value); } = InvalidLevel;

    /// <summary>Whether the avatar's deck has this place.</summary>
    public bool Active { get; private set => Set(ref field, value); }

    public bool Enable { get; private set => Set(ref field, value); }

    public bool Selected { get; set => Set(ref field, value); }

    public int UnitAmount { get; private set => Set(ref field, value); }

    public AvatarModel Avatar { get => field.Bound(); private set; }

    public AbilityEquippedAttackSlot AbilitySlot { get; } = new(scene.Assets);

    public abstract Sprite? IconSprite { get; }

    public abstract int UnitFoodCost { get; }

    /// <summary>What the slot follows until it is reset.</summary>
    protected Subscriptions Subscriptions { get; } = new();

    /// <summary>How many more may be deployed, whatever the food.</summary>
    protected virtual int SpawnsLeft => int.MaxValue;

    protected virtual int UnitBattleFood => Avatar.BattleFoodAmount;

    protected abstract int SlotDeckCount { get; }

    public void Init(AvatarModel avatar)
    {
        Avatar = avatar;
        if (Id < SlotDeckCount)
        {
            Load();
            UpdateUnitAmount();
            Subscriptions.OnChange(avatar, KJProperty.BattleFoodAmount, UpdateUnitAmount);
            Active = true;
        }
    }

    public virtual void SimUpdate(float ratio)
    {
    }

    public virtual bool IsValidSpawnPosition(Vector2 worldPosition)
    {
        var (x, y) = TileAt(worldPosition);
        return IsOnMap(x, y) && !Scene.BattleField.PlaceTroopsTilesModel.IsBlocked(x, y);
    }

    /// <summary>Empties the slot, which keeps its place in the deck for the next battle.</summary>
    public override void ResetSlot()
    {
        Subscriptions.Clear();
        AbilitySlot.Data = null;
        Active = Enable = Selected = false;
        UnitAmount = 0;
        UpgradeLevel = InvalidLevel;
    }

    protected static (int X, int Y) TileAt(Vector2 worldPosition)
    {
        var tile = Transformation.IsoTo2DTile(worldPosition.X, worldPosition.Y);
        return ((int)tile.X, (int)tile.Y);
    }

    protected static bool IsOnMap(int x, int y) =>
        (uint)x < PlaceTroopsTilesModel.SideLength && (uint)y < PlaceTroopsTilesModel.SideLength;

    /// <summary>Reads the unit, its level and its ability from the avatar.</summary>
    protected abstract void Load();

    private void UpdateUnitAmount()
    {
        UnitAmount = UnitFoodCost > 0 ? Math.Min(UnitBattleFood / UnitFoodCost, SpawnsLeft) : 0;
        Enable = UnitAmount > 0;
    }
}

/// <summary>A slot whose unit is a row of one table.</summary>
public abstract class EquippedAttackSlot<TCsvData>(GameSceneModel scene) : EquippedAttackSlot(scene)
    where TCsvData : CsvData
{
    public TCsvData? Data { get; private set => Set(ref field, value); }

    public override Sprite? IconSprite =>
        Data is null ? null : Scene.Assets.FindIcon(GetSWF(Data), GetIconExportName(Data));

    public override int UnitFoodCost => Data is null ? 0 : GetUnitFoodCost(Data);

    public override void ResetSlot()
    {
        base.ResetSlot();
        Data = null;
    }

    protected void SetData(int id, int? level, int? abilityId)
    {
        Data = Scene.Assets.RequireRow<TCsvData>(id);
        UpgradeLevel = level ?? 0;
        AbilitySlot.Data = abilityId is { } ability ? Scene.Assets.RequireRow<AbilityData>(ability) : null;
    }

    protected abstract int GetUnitFoodCost(TCsvData data);

    protected abstract string? GetIconExportName(TCsvData data);

    protected abstract string? GetSWF(TCsvData data);
}
