namespace KJGame.Client.Dialogs;

/// <summary>The model, the view or the controller of one ability of a unit.</summary>
public interface IAbilityRowMember
{
    /// <summary>The column in the row; -1 outside one.</summary>
    int Id { get; set; }

    void ResetSlot();

    void PushToPool();
}
