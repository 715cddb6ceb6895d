namespace KJGame.DevTools;

/// <summary>A place in the level editor's palette: one level of one object of the tables.</summary>
public abstract class EditorShopSlot : ObservableModel, IPoolable
{
    public const int KindCapacity = 8;

    private static readonly KindPool<EditorShopSlot> Pool = new(KindCapacity);

    public abstract int KindId { get; }

    public EditorShopModel Model { get => field.Bound(); private set; }

    /// <summary>False while the slot's ticket is being dragged.</summary>
    public bool Enabled { get; set => Set(ref field, value); } = true;

    /// <summary>Counted from 0.</summary>
    public int UpgradeLevel { get; protected set; }

    /// <summary>The bundle and the sprite of the slot's picture; null for none.</summary>
    public abstract string? SWF { get; }

    /// <inheritdoc cref="SWF"/>
    public abstract string? ExportName { get; }

    public void PushToPool()
    {
        (Enabled, UpgradeLevel) = (true, 0);
        Pool.Push(KindId, this);
    }

    public void ClearedFromPool() => DropPropertyHandlers();

    protected static TSlot Take<TSlot>(int kind, EditorShopModel? model)
        where TSlot : EditorShopSlot, new()
    {
        var slot = (TSlot?)Pool.Pop(kind) ?? new TSlot();
        slot.Model = model ?? throw new NullReferenceException("EditorModeModel");
        return slot;
    }
}

/// <summary>A slot of one data row.</summary>
public abstract class EditorShopSlot<T> : EditorShopSlot
    where T : CsvData
{
    public T Data { get => field.Bound(); protected set; }
}

/// <summary>A slot of one level of something that is built.</summary>
public abstract class BuildableEditorShopSlot<T> : EditorShopSlot<T>
    where T : CsvData
{
    protected TSlot Init<TSlot>(T data, int upgradeLevel)
        where TSlot : BuildableEditorShopSlot<T>
    {
        (Data, UpgradeLevel) = (data, upgradeLevel);
        return (TSlot)this;
    }
}

/// <summary>A level of a building.</summary>
public sealed class BuildingEditorShopSlot : BuildableEditorShopSlot<BuildingData>
{
    public const int Kind = 0;

    public override int KindId => Kind;

    public override string? SWF => Data.SWF;

    public override string? ExportName => Data.ExportName;

    public static BuildingEditorShopSlot GetInstance(EditorShopModel model, BuildingData data, int upgradeLevel) =>
        Take<BuildingEditorShopSlot>(Kind, model).Init<BuildingEditorShopSlot>(data, upgradeLevel);
}

/// <summary>A level of a trap.</summary>
public sealed class TrapEditorShopSlot : BuildableEditorShopSlot<TrapData>
{
    public const int Kind = 1;

    public override int KindId => Kind;

    public override string? SWF => Data.SWF;

    public override string? ExportName => Data.ExportName;

    public static TrapEditorShopSlot GetInstance(EditorShopModel model, TrapData data, int upgradeLevel) =>
        Take<TrapEditorShopSlot>(Kind, model).Init<TrapEditorShopSlot>(data, upgradeLevel);
}

/// <summary>A filler that keeps the strip full; it is never dragged.</summary>
public sealed class EmptyEditorShopSlot : EditorShopSlot
{
    public const int Kind = 2;

    public override int KindId => Kind;

    public override string? SWF => null;

    public override string? ExportName => null;

    public static EmptyEditorShopSlot GetInstance(EditorShopModel model) => Take<EmptyEditorShopSlot>(Kind, model);
}

/// <summary>An obstacle, at its first level.</summary>
public sealed class ObstacleEditorShopSlot : EditorShopSlot<ObstacleData>
{
    public const int Kind = 3;

    public override int KindId => Kind;

    public override string? SWF => Data.SWF;

    public override string? ExportName => Data.ExportName;

    public static ObstacleEditorShopSlot GetInstance(EditorShopModel model, ObstacleData data)
    {
        ObstacleEditorShopSlot slot = Take<ObstacleEditorShopSlot>(Kind, model);
        slot.Data = data;
        return slot;
    }
}

/// <summary>A level of a decoration.</summary>
public sealed class DecoEditorShopSlot : BuildableEditorShopSlot<DecorationData>
{
    public const int Kind = 4;

    public override int KindId => Kind;

    public override string? SWF => Data.SWF;

    public override string? ExportName => Data.ExportName;

    public static DecoEditorShopSlot GetInstance(EditorShopModel model, DecorationData data, int upgradeLevel) =>
        Take<DecoEditorShopSlot>(Kind, model).Init<DecoEditorShopSlot>(data, upgradeLevel);
}
