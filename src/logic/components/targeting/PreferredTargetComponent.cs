namespace KJGame.Logic.Components;

/// <summary>What an object likes to attack, and the extra damage that it deals to such targets.</summary>
public sealed class PreferredTargetComponent : Component
{
    public const int ID = 57;

    /// <summary>The id of a preference that is not set; no object has it.</summary>
    public const int InvalidTarget = -1;

    private Preference _building = Preference.None;
    private Preference _buildingClass = Preference.None;
    private Preference _character = Preference.None;

    public override int ComponentID => ID;

    public override string ComponentName => "preferred";

    public string? PreferredTargetBuilding
    {
        get => _building.Name;
        set => _building = Named<BuildingData>(value);
    }

    public int PreferredTargetBuildingId
    {
        get => _building.Id;
        set => _building = WithId<BuildingData>(value);
    }

    public string? PreferredTargetBuildingClass
    {
        get => _buildingClass.Name;
        set => _buildingClass = Named<BuildingClassData>(value);
    }

    public int PreferredTargetBuildingClassId
    {
        get => _buildingClass.Id;
        set => _buildingClass = WithId<BuildingClassData>(value);
    }

    public string? PreferredTargetCharacter
    {
        get => _character.Name;
        set => _character = Named<CharacterData>(value);
    }

    public int PreferredTargetCharacterId
    {
        get => _character.Id;
        set => _character = WithId<CharacterData>(value);
    }

    /// <summary>The percentage added to damage against a preferred target.</summary>
    public int PreferredTargetDamageMod { get; set; }

    public static bool IsPreferredTarget(VillageObject target, int prefDataId, int prefDataClassId) =>
        target.DataId == prefDataId || target.DataClassId == prefDataClassId;

    public static int ModifyIfPreferredTarget(
        VillageObject target, int prefDataId, int prefDataClassId, int value, int mod) =>
        IsPreferredTarget(target, prefDataId, prefDataClassId) ? Modify(value, mod) : value;

    public static int Modify(int value, int mod) => value + value * mod / 100;

    public bool IsPreferredTarget(VillageObject target) =>
        IsPreferredTarget(target, _building.Id, _buildingClass.Id) || target.DataId == _character.Id;

    public int ModifyIfPreferredTarget(VillageObject target, int value) =>
        IsPreferredTarget(target) ? Modify(value) : value;

    public int Modify(int value) => Modify(value, PreferredTargetDamageMod);

    /// <summary>Hands on the building preferences and the modifier, but not the preferred character.</summary>
    public void CopyTo(PreferredTargetComponent other)
    {
        other._building = _building;
        other._buildingClass = _buildingClass;
        other.PreferredTargetDamageMod = PreferredTargetDamageMod;
    }

    /// <summary>
    /// Records the preferences but not the modifier: a unit comes out of an override without its bonus.
    /// </summary>
    public Memento CreateSnapshot() => new(this, _building.Id, _character.Id, _buildingClass.Id, DamageMod: 0);

    public override void ResetComponent()
    {
        _building = Preference.None;
        _buildingClass = Preference.None;
        _character = Preference.None;
        PreferredTargetDamageMod = 0;
    }

    private Preference Named<T>(string? name)
        where T : CsvData => name is null ? Preference.None : new(Assets.Row<T>(name).Id, name);

    private Preference WithId<T>(int id)
        where T : CsvData => id == InvalidTarget ? Preference.None : new(id, Assets.Rows<T>().GetRowById(id).Name);

    /// <summary>The preferences as they were before an ability overrode them.</summary>
    public readonly record struct Memento(
        PreferredTargetComponent Component, int BuildingId, int CharacterId, int BuildingClassId, int DamageMod)
    {
        public void Restore()
        {
            Component.PreferredTargetBuildingId = BuildingId;
            Component.PreferredTargetCharacterId = CharacterId;
            Component.PreferredTargetBuildingClassId = BuildingClassId;
            Component.PreferredTargetDamageMod = DamageMod;
        }
    }

    private readonly record struct Preference(int Id, string? Name)
    {
        public static Preference None => new(InvalidTarget, null);
    }
}
