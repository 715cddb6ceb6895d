using KJGame.Client.Battle;

namespace KJGame.Client.Profile;

/// <summary>A place in a profile's deck: the unit there, its level and the ability equipped for it.</summary>
public abstract class EquippedProfileSlot : VeyraSlot, IArmyKind
{
    public const int InvalidLevel = -1;

    private readonly EquippedAvatarArmyProfileModel _equippedAvatarArmyProfile;

    protected EquippedProfileSlot(EquippedAvatarArmyProfileModel owner)
    {
        _equippedAvatarArmyProfile = owner ?? throw new ArgumentNullException(nameof(EquippedAvatarArmyProfileModel));
        AbilitySlot = new AbilityEquippedProfileSlot(this);
    }

    public int UpgradeLevel { get; set => Set(ref field, value); } = InvalidLevel;

    public bool Active { get; set => Set(ref field, value); }

    public AbilityEquippedProfileSlot AbilitySlot { get; }

    public abstract int KindId { get; }

    protected VeyraAssetManager Assets => _equippedAvatarArmyProfile.Assets;

    /// <summary>Shows the unit of a data id; false, leaving the slot as it was, for an id that is no unit of its kind.</summary>
    public abstract bool SetData(int id);

    public override void ResetSlot()
    {
        base.ResetSlot();
        AbilitySlot.ResetSlot();
        UpgradeLevel = InvalidLevel;
        Active = false;
        ClearData();
    }

    protected abstract void ClearData();
}

/// <summary>A deck place of the units of one table.</summary>
public abstract class EquippedProfileSlot<TCsvData>(EquippedAvatarArmyProfileModel owner) : EquippedProfileSlot(owner)
    where TCsvData : CsvData
{
    public TCsvData? Data { get; private set => Set(ref field, value); }

    public Sprite? IconSprite => Data is { } data ? Assets.SpriteIn(GetSWF(data), GetIconExportName(data)) : null;

    public override bool SetData(int id)
    {
        if (Assets.Rows<TCsvData>().Find(id) is not { } row)
        {
            return false;
        }

        Data = row.First;
        return true;
    }

    public abstract string? GetIconExportName(TCsvData data);

    public abstract string? GetSWF(TCsvData data);

    protected override void ClearData() => Data = null;
}

/// <summary>The ability equipped for a deck place's unit.</summary>
public sealed class AbilityEquippedProfileSlot(EquippedProfileSlot owner) : VeyraSlot
{
    public EquippedProfileSlot Owner => owner;

    public bool Active { get; set => Set(ref field, value); }

    public AbilityData? Data { get; private set => Set(ref field, value); }

    /// <summary>False, leaving the slot as it was, for an id that is no ability.</summary>
    public bool SetData(VeyraAssetManager assets, int id)
    {
        if (assets.Rows<AbilityData>().Find(id) is not { } row)
        {
            return false;
        }

        Data = row.First;
        return true;
    }

    public Sprite? IconSprite(VeyraAssetManager assets) => Data is { } data ? assets.SpriteIn(data.IconSWF, data.IconExportName) : null;

    /// <summary>Keeps its data: only its being shown goes.</summary>
    public override void ResetSlot()
    {
        base.ResetSlot();
        Active = false;
    }
}

/// <summary>A troop in the deck.</summary>
public sealed class CharacterEquippedProfileSlot(EquippedAvatarArmyProfileModel owner)
    : EquippedProfileSlot<CharacterData>(owner)
{
    public const int Kind = ArmyKind.Character;

    public override int KindId => Kind;

    public override string? GetIconExportName(CharacterData data) => data.IconExportName;

    public override string? GetSWF(CharacterData data) => data.IconSWF;
}

/// <summary>A beast in the deck.</summary>
public sealed class BeastEquippedProfileSlot(EquippedAvatarArmyProfileModel owner)
    : EquippedProfileSlot<CharacterData>(owner)
{
    public const int Kind = ArmyKind.Beast;

    public override int KindId => Kind;

    public override string? GetIconExportName(CharacterData data) => data.IconExportName;

    public override string? GetSWF(CharacterData data) => data.IconSWF;
}

/// <summary>A spell in the deck.</summary>
public sealed class SpellEquippedProfileSlot(EquippedAvatarArmyProfileModel owner) : EquippedProfileSlot<SpellData>(owner)
{
    public const int Kind = ArmyKind.Spell;

    public override int KindId => Kind;

    public override string? GetIconExportName(SpellData data) => data.IconExportName;

    public override string? GetSWF(SpellData data) => data.IconSWF;
}

/// <summary>A hero in the deck.</summary>
public sealed class HeroEquippedProfileSlot(EquippedAvatarArmyProfileModel owner) : EquippedProfileSlot<HeroData>(owner)
{
    public const int Kind = ArmyKind.Hero;

    public override int KindId => Kind;

    public override string? GetIconExportName(HeroData data) => data.IconExportName;

    public override string? GetSWF(HeroData data) => data.IconSWF;
}
