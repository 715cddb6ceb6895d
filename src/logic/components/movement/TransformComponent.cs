/*
 * Holds an object's position, facing and height, and reports each write. Each setter stores the
 * value before notifying, so a callback reads the new one; setting Pos also calls OnMoved on the
 * object it is attached to. There is no equality test, so writing the same value notifies again.
 */
namespace KJGame.Logic.Components;

/// <summary>Where an object stands, which way it looks and how high it is. Every object has one for life.</summary>
public sealed class TransformComponent : Component
{
    public const int ID = 13;

    public TransformComponent() => LifeTimeComponent = true;

    public override int ComponentID => ID;

    public override string ComponentName => "transform";

    /// <summary>In world units, 100 to a tile.</summary>
    public FixVec2 Pos
    {
        get;
        set
        {
            field = value;
            AttachedTo?.OnMoved();
            OnPackedStateChanged();
        }
    }

    public FixVec2 Facing
    {
        get;
        set
        {
            field = value;
            OnPackedStateChanged();
        }
    }

    public Fix Z
    {
        get;
        set
        {
            field = value;
            OnPackedStateChanged();
        }
    }

    /// <summary>
    /// Goes through the setters, so a reset notifies like three ordinary writes, OnMoved included.
    /// </summary>
    public override void ResetComponent()
    {
        Pos = default;
        Facing = default;
        Z = default;
    }

    public TransformCompPkg ToPkg(VillageObjectPkg villageObjectPkg, TransformCompPkg? convertPkg)
    {
        TransformCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.FacingX = (float)Facing.X;
        pkg.FacingY = (float)Facing.Y;
        pkg.PosX = (float)Pos.X;
        pkg.PosY = (float)Pos.Y;
        pkg.Z = (float)Z;
        return pkg;
    }
}
