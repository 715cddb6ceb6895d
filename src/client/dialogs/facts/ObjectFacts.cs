namespace KJGame.Client.Dialogs;

/// <summary>
/// Writes an object's bars and detail lines. The info page and the upgrade page tell the same facts; given a next
/// level, every bar also shows what that level adds.
/// </summary>
public abstract class ObjectFacts<TCsvData>(FactsPage<TCsvData> page)
    where TCsvData : CsvData, new()
{
    protected const int PointsPerTile = 100;
    protected const int MillisecondsPerSecond = 1000;

    protected StatSheet Sheet => page.Sheet;

    protected AssetManager Assets => page.Assets;

    protected ILocales Locales => page.Locales;

    protected TCsvData CurrentData => page.Rows.CurrentData;

    protected bool IsUpgrade => page.Rows.NextUpgradeData is not null;

    protected ResourceData DeployResource => ResourceData.GetDeployResourceData(Assets);

    /// <summary>What the object is called in a complaint about its row.</summary>
    protected abstract string Noun { get; }

    public void Write()
    {
        WriteBars();
        WriteDetails();
    }

    /// <summary>The bars, this layer's first, then those of the layers above it.</summary>
    public void WriteBars() => SetBars();

    /// <summary>The detail lines, in the same order as the bars.</summary>
    public void WriteDetails() => SetDetails();

    /// <summary>Negative damage heals.</summary>
    protected abstract int GetDamage(TCsvData row);

    protected abstract Spawn? GetSpawn(TCsvData row);

    /// <summary>The name of the character row that the object calls up, if any.</summary>
    protected string? GetSpawnedUnit(TCsvData row) => GetSpawn(row)?.Unit;

    /// <summary>Counts from 1.</summary>
    protected int GetSpawnedUnitLevel(TCsvData row) => RequireSpawn(row).Level;

    protected int GetSpawnedUnitCount(TCsvData row) => RequireSpawn(row).Count;

    /// <summary>In milliseconds; 0 for troops that stay.</summary>
    protected int GetSpawnedUnitDuration(TCsvData row) => RequireSpawn(row).DurationMS;

    protected virtual void SetBars()
    {
        bool heals = GetDamage(CurrentData) < 0;
        Bar(row => Math.Abs(GetDamage(row)), heals ? "TID_HEAL" : "TID_DAMAGE",
            heals ? StatIcons.Health : StatIcons.Damage);
        if (GetSpawnedUnit(CurrentData) is not { } unit)
        {
            return;
        }

        Bar(GetSpawnedUnitLevel, "TID_SPAWN_TROOP_LEVEL", StatIcons.Level,
            SpawnedUnitName(unit, GetSpawnedUnitLevel(CurrentData)));
        if (Varies(GetSpawnedUnitCount))
        {
            Bar(GetSpawnedUnitCount, "TID_SPAWN_TROOP_NUMBER", StatIcons.Troops);
        }
    }

    protected virtual void SetDetails()
    {
        if (GetSpawnedUnit(CurrentData) is null)
        {
            return;
        }

        int count = GetSpawnedUnitCount(CurrentData);
        if (!Varies(GetSpawnedUnitCount) && (count > 0 || !IsUpgrade))
        {
            Sheet.SetDetail(Plain(count), Text("TID_SPAWN_TROOP_NUMBER_ALT"));
        }

        Detail(GetSpawnedUnitDuration(CurrentData), Seconds, "TID_SPAWN_DURATION");
    }

    /// <summary>Adds a bar for a stat that the present level has. The subject is a name or a resource.</summary>
    protected void Bar(
        Func<TCsvData, int> stat, string tid, string? icon, string? subject = null, Func<int, string>? format = null)
    {
        int value = stat(CurrentData);
        if (value <= 0)
        {
            return;
        }

        format ??= Plain;
        int next = page.Rows.NextUpgradeData is { } nextRow ? stat(nextRow) : 0;
        string amount = IsUpgrade && next != value ? $"{format(value)}+{format(next - value)}" : format(value);
        string text = Locales.BuildTID(tid).Number(amount).Time(amount).Name(subject).Resource(subject).Text();
        Sheet.SetBar(value, next, stat(page.Rows.MaxUpgradeData), text, icon);
    }

    /// <summary>Adds a line for an amount above 0. The subject is a name or a resource in the label.</summary>
    protected void Detail(int amount, Func<int, string> format, string labelTid, string? subject = null)
    {
        if (amount > 0)
        {
            Sheet.SetDetail(format(amount), Locales.BuildTID(labelTid).Name(subject).Resource(subject).Text());
        }
    }

    protected void FoodDetail(int food, string labelTid) => Detail(food, Plain, labelTid, Text(DeployResource.TID));

    protected void DamageTypeDetail(string typeTid)
    {
        if (GetDamage(CurrentData) is not 0 and int damage)
        {
            Sheet.SetDetail(Text(typeTid), Text(damage > 0 ? "TID_DAMAGE_TYPE" : "TID_HEAL_TYPE"));
        }
    }

    /// <summary>Whether the last level's stat differs from the first level's.</summary>
    protected bool Varies(Func<TCsvData, int> stat) => stat(page.Rows.MinUpgradeData) != stat(page.Rows.MaxUpgradeData);

    protected string? Text(string? tid) => Locales.GetTextTID(tid);

    protected static string Plain(int number) => KJGameVeyraUtils.NumberString(number);

    protected string Seconds(int ms) => Locales.FormatRushTimeSecondsFraction((float)ms / MillisecondsPerSecond);

    /// <summary>A distance as a number of tiles with its fraction, in the device's number format.</summary>
    protected static string ExactTileCount(int points) => $"{(float)points / PointsPerTile}";

    protected string Tiles(string count) => Locales.BuildTID("TID_NUMBER_TILES").Number(count).Text();

    protected string ExactTiles(int points) => Tiles(ExactTileCount(points));

    protected string WholeTiles(int points) => Tiles(Plain(points / PointsPerTile));

    protected ProjectileData? Projectile(string? name) =>
        name is null ? null : ProjectileData.FindByName(Assets, name).First;

    protected BuffData? Buff(string? name) => name is null ? null : BuffData.FindByName(Assets, name).First;

    protected static string SingleTargetTypeTID(ProjectileData? projectile) =>
        projectile is { PenetratingRadius: > 0 } ? "TID_DAMAGE_TYPE_PENETRATING" : "TID_DAMAGE_TYPE_SINGLE";

    private Spawn RequireSpawn(TCsvData row) =>
        GetSpawn(row) ?? throw new InvalidOperationException($"{Noun} '{row.Name}' does not spawn troops");

    private string? SpawnedUnitName(string name, int level)
    {
        CsvDataRow<CharacterData> unit = Assets.Rows<CharacterData>().Find(name)
            ?? throw new NullReferenceException($"Spawn unit '{name}' not found in characters.csv");
        return level >= 1 && level <= unit.LevelCount
            ? Text(unit.GetLevel(level - 1).TID)
            : throw new NullReferenceException($"Spawn unit '{name}' with level '{level}' not found in characters.csv");
    }
}
