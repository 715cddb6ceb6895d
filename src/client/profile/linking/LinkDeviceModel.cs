/*
 * Holds the current page of device linking and one model for each page. The controllers write the
 * replies' values into these models and then set LinkDeviceState to turn the page;
 * ResetContentArea brings it back to the first page.
 */
namespace KJGame.Client.Profile;

/// <summary>Which of the five pages of device linking is on show, and what each page shows.</summary>
public sealed class LinkDeviceModel : KJGameDialogContentModel
{
    public const int Kind = ContentKind.LinkDevice;

    public LinkDeviceModel(GameSceneModel scene)
        : base(scene)
    {
        // Must be set before the code request model below, which is given it.
        Clock = scene.App.Clock;
        Choice = new LinkDeviceChoiceModel(Locales);
        CodeRequest = new LinkDeviceCodeRequestModel(Locales, Clock);
        // The length of a code is read from the global game data and not fixed here.
        EnterCode = new LinkDeviceEnterCodeModel(Locales, Assets.Global("DEVICE_LINK_CODE_LENGTH").NumberValue);
        Confirm = new LinkDeviceConfirmModel(Locales);
        Message = new LinkDeviceMessageModel(Locales);
    }

    public enum ContentState
    {
        Choice = 0,
        CodeRequest = 1,
        EnterCode = 2,
        Message = 3,
        Confirm = 4,
    }

    public override int KindId => Kind;

    public TimeProvider Clock { get; }

    public ContentState LinkDeviceState { get; set => Set(ref field, value); }

    public LinkDeviceChoiceModel Choice { get; }

    public LinkDeviceCodeRequestModel CodeRequest { get; }

    public LinkDeviceEnterCodeModel EnterCode { get; }

    public LinkDeviceConfirmModel Confirm { get; }

    public LinkDeviceMessageModel Message { get; }

    /// <summary>
    /// Clears the code and the message as well as the state, so that the next use does not begin
    /// with those of the last one.
    /// </summary>
    public override void ResetContentArea()
    {
        base.ResetContentArea();
        LinkDeviceState = ContentState.Choice;
        CodeRequest.Clear();
        Message.Title = Message.Text = null;
    }
}
