/*
 * Holds a defence's shots and tells listeners when they run out or are full again. SetAmmo fills
 * them at Awake and whenever the attack mode changes; in between, shots and reloads go through
 * Amount, whose setter raises the events.
 */
namespace KJGame.Logic.Components;

/// <summary>The shots that a defence has left before it must reload.</summary>
public sealed class AmmoComponent : Component
{
    public const int ID = 63;

    private int _amount;
    private int _capacity;

    public event EventHandler? LoadAmmo;

    public event EventHandler? NoAmmo;

    public override int ComponentID => ID;

    public override string ComponentName => "ammo";

    public bool HasAmmo => _amount > 0;

    public int Amount
    {
        get => _amount;
        set
        {
            // Setting the same amount again announces nothing. The value is not clamped, so
            // callers keep it between 0 and Capacity, as the reload does by adding no more than is
            // missing.
            if (!SetProperty(ref _amount, value, KJProperty.Amount))
            {
                return;
            }

            if (value == 0)
            {
                Announce(NoAmmo, KJEventId.NoAmmo);
            }
            else if (value == _capacity)
            {
                Announce(LoadAmmo, KJEventId.LoadAmmo);
            }
        }
    }

    public int Capacity
    {
        get => _capacity;
        set => SetProperty(ref _capacity, value, KJProperty.Capacity);
    }

    /// <summary>Fills up, silently, to the count of the current attack mode; a count of 0 never runs out.</summary>
    public void SetAmmo()
    {
        // The owner must be a building, or the cast throws.
        int count = new AttackModeData((Building)VillageObject).AmmoCount;
        _capacity = count == 0 ? int.MaxValue : count;
        _amount = _capacity;
        // The fields were written past their setters to raise no event, so the change has to be
        // marked for the snapshot here.
        MarkPackedStateChanged();
    }

    public AmmoCompPkg ToPkg(VillageObjectPkg villageObjectPkg, AmmoCompPkg? convertPkg)
    {
        AmmoCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.Amount = _amount;
        pkg.Capacity = _capacity;
        return pkg;
    }

    public override void Awake() => SetAmmo();

    public override void VillageObject_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.AttackMode)
        {
            // Refills in full, however many shots were left under the previous mode.
            SetAmmo();
        }
    }

    public override void ResetComponent()
    {
        _amount = 0;
        _capacity = 0;
        LoadAmmo = null;
        NoAmmo = null;
    }
}
