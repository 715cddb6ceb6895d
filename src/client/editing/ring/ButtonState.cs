namespace KJGame.Client.Editing;

/// <summary>How far the ring, or one of its buttons, has come out.</summary>
public enum ButtonState
{
    Inactive = 0,
    Active = 1,
    Activating = 2,
    Inactivating = 3,
}
