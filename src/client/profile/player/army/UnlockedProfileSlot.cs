namespace KJGame.Client.Profile;

/// <summary>A unit of the game in a profile's list of all units: whether the player has it, and at what level.</summary>
public abstract class UnlockedProfileSlot(UnlockedAvatarArmyProfileModel owner) : VeyraSlot
{
    public const int InvalidLevel = -1;

    public bool IsUnlocked { get; set => Set(ref field, value); }

    public int UpgradeLevel { get; set => Set(ref field, value); } = InvalidLevel;

    protected VeyraAssetManager Assets => owner.Assets;

    /// <summary>Keeps the unit it stands for.</summary>
    public override void ResetSlot()
    {
        base.ResetSlot();
        IsUnlocked = false;
        UpgradeLevel = InvalidLevel;
    }

    public abstract Sprite? IconSprite { get; }
}

/// <summary>An entry of the list of the units of one table, fixed to one unit.</summary>
public abstract class UnlockedProfileSlot<TCsvData> : UnlockedProfileSlot
    where TCsvData : CsvData
{
    protected UnlockedProfileSlot(UnlockedAvatarArmyProfileModel owner, TCsvData data)
        : base(owner)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        Id = data.Id;
    }

    public TCsvData Data { get; }

    public override Sprite? IconSprite => Assets.SpriteIn(GetSWF(Data), GetIconExportName(Data));

    public abstract string? GetIconExportName(TCsvData data);

    public abstract string? GetSWF(TCsvData data);
}

/// <summary>A troop or a beast in the list of all units.</summary>
public sealed class CharacterUnlockedProfileSlot(UnlockedAvatarArmyProfileModel owner, CharacterData data)
    : UnlockedProfileSlot<CharacterData>(owner, data)
{
    public override string? GetIconExportName(CharacterData data) => data.IconExportName;

    public override string? GetSWF(CharacterData data) => data.IconSWF;
}

/// <summary>A spell in the list of all units.</summary>
public sealed class SpellUnlockedProfileSlot(UnlockedAvatarArmyProfileModel owner, SpellData data)
    : UnlockedProfileSlot<SpellData>(owner, data)
{
    public override string? GetIconExportName(SpellData data) => data.IconExportName;

    public override string? GetSWF(SpellData data) => data.IconSWF;
}

/// <summary>A hero in the list of all units.</summary>
public sealed class HeroUnlockedProfileSlot(UnlockedAvatarArmyProfileModel owner, HeroData data)
    : UnlockedProfileSlot<HeroData>(owner, data)
{
    public override string? GetIconExportName(HeroData data) => data.IconExportName;

    public override string? GetSWF(HeroData data) => data.IconSWF;
}
