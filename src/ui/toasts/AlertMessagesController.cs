/*
 * Gives each kind of message its colour and passes it to the view, where the plain methods fill
 * the stack and the UnStacked ones restart the single slot apart from it.
 */
namespace KJGame.UI;

/// <summary>Posts short messages that appear over the scene and fade away. The texts come localised.</summary>
public sealed class AlertMessagesController(AlertMessagesModel model, AlertMessagesView view)
{
    private static readonly Color Positive = VeyraInternalConstants.ColorLib.White;
    private static readonly Color Negative = VeyraInternalConstants.ColorLib.DarkRed;
    private static readonly Color Neutral = VeyraInternalConstants.ColorLib.Yellow;

    public AlertMessagesModel Model => model;

    public void PositiveMsg(string? text) => ShowMsg(text, Positive);

    public void NegativeMsg(string? text) => ShowMsg(text, Negative);

    public void NeutralMsg(string? text) => ShowMsg(text, Neutral);

    /// <summary>
    /// The view uses its four slots in turn, so a fifth message replaces the first even if that is
    /// still showing.
    /// </summary>
    public void ShowMsg(string? text, Color color) => view.AddStackMessage(text, color);

    public void PositiveMsgUnStacked(string? text) => view.SetMessage(text, Positive);

    public void NegativeMsgUnStacked(string? text) => view.SetMessage(text, Negative);

    public void NeutralMsgUnStacked(string? text) => view.SetMessage(text, Neutral);

    public void Clear() => view.Clear();
}
