/*
 * Offers the amounts from 0 to MaxAmount in a list and applies the chosen one to the test attacker
 * through two scheduled commands, one for the capacity and one for the stock. Both stay on this
 * client and are not sent over the network.
 */
using System.Globalization;

namespace KJGame.DevTools;

/// <summary>Sets how much of the deploy resource the test attacker has, and can hold.</summary>
public sealed class EditorAttackerResourcesMenuController(EditorController editor)
{
    public const int MaxAmount = 100;

    public EditorController Editor { get; } = editor;

    private GameSceneController Scene => Editor.Scene;

    /// <summary>
    /// The range starts at 0, so an entry's index is its amount: index 0 reads "Amount: 0" and
    /// index 100 "Amount: 100". Choose relies on this and takes the index as the amount.
    /// </summary>
    public static IEnumerable<string> Entries() =>
        Enumerable.Range(0, MaxAmount + 1).Select(n => "Amount: " + n.ToString(CultureInfo.InvariantCulture));

    public void Show()
    {
        ResourceData deploy = ResourceData.GetDeployResourceData(Scene.Assets);
        AlertDialogController? dialog = null;
        dialog = ListDialog.Show(Scene, "Attacker " + deploy.Name, Entries(), amount => Choose(amount, deploy, dialog!));
    }

    private void Choose(int amount, ResourceData deploy, AlertDialogController dialog)
    {
        // Without a test attacker there is no avatar to address, so nothing is scheduled and the
        // list stays open.
        if (Editor.Record.AttackInfo is not { } attackInfo)
        {
            return;
        }

        long attacker = attackInfo.Attacker.Avatar.Id;
        var capacity = Command.GetInstance<EditorSetResourcesCapacityCommand>();
        (capacity.ResourceCapacity, capacity.ResourceDataID) = (amount, deploy.Id);
        Scene.Scheduler.ScheduleNextTick(capacity, attacker, sendMsgOverNetwork: false);
        var stock = Command.GetInstance<EditorSetResourcesAmountCommand>();
        (stock.ResourceAmount, stock.ResourceDataID) = (amount, deploy.Id);
        Scene.Scheduler.ScheduleNextTick(stock, attacker, sendMsgOverNetwork: false);
        dialog.Remove();
    }
}
