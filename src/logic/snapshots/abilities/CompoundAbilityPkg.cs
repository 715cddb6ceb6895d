namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of the abilities that one row of the abilities table grants together.</summary>
public sealed class CompoundAbilityPkg : Pkg
{
    public const int PkgID = 61;

    public override int PkgId => PkgID;

    public AbilityCompPkg AbilityCompPkg { get => field ?? throw NotFilled.Error(); set; }

    public CsvDataRow<AbilityData>? Rows { get; set; }

    public AbilityPkg[] Abilities { get; set; } = [new(), new()];

    public static void Lerp(CompoundAbilityPkg a, CompoundAbilityPkg b, CompoundAbilityPkg r, float t)
    {
        if (r.Rows != b.Rows || r.Abilities.Length != b.Abilities.Length)
        {
            r.CloneAbilities(b);
        }

        Pkg.Lerp(a, b, r, t);
        for (int i = 0; i < r.Abilities.Length; i++)
        {
            AbilityPkg older = i < a.Abilities.Length ? a.Abilities[i] : b.Abilities[i];
            AbilityPkg.Lerp(older, b.Abilities[i], r.Abilities[i], t);
        }
    }

    /// <summary>Makes <see cref="Abilities"/> this long, keeping the entries that fit.</summary>
    public void Resize(int count)
    {
        if (count == Abilities.Length)
        {
            return;
        }

        // The empty list is the shared one: with no entry it has nothing that one snapshot could write for another.
        AbilityPkg[] resized = count == 0 ? [] : SnapshotSpares.LentAbilities(count) ?? new AbilityPkg[count];
        for (int i = 0; i < count; i++)
        {
            resized[i] = i < Abilities.Length ? Abilities[i] : new AbilityPkg();
        }

        Abilities = resized;
    }

    public CompoundAbilityPkg DeepClone(AbilityCompPkg abilityCompPkg, CompoundAbilityPkg? convertPkg)
    {
        CompoundAbilityPkg clone = NewIfNull(convertPkg);
        DeepClone(clone);
        clone.AbilityCompPkg = abilityCompPkg;
        clone.CloneAbilities(this);
        return clone;
    }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        foreach (AbilityPkg ability in Abilities)
        {
            ability.WritePkg(writer);
        }
    }

    /// <summary>Hands the list of a dropped snapshot on to the spares, leaving the snapshot with none.</summary>
    internal void GiveSparesTo(SnapshotSpares spares)
    {
        if (spares.Keep(Abilities))
        {
            Abilities = [];
        }
    }

    private void CloneAbilities(CompoundAbilityPkg source)
    {
        Rows = source.Rows;
        Resize(source.Abilities.Length);
        for (int i = 0; i < Abilities.Length; i++)
        {
            source.Abilities[i].DeepClone(this, Abilities[i]);
        }
    }
}
