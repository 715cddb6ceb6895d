/*
 * Shows the linking dialog as five page views stacked in one panel, of which ShowPage activates
 * the one that matches the model's LinkDeviceState. Constructor connects the page models to their
 * views, and InitLinkDeviceView then fills the pages and picks the visible one. After that a
 * change of state switches the page, a change in a page model rewrites that page, and UpdateView
 * keeps the remaining time running. ResetContentArea empties the pages again.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>Device linking: one of its five pages at a time, the one of the model's state.</summary>
public sealed class LinkDeviceView : KJGameDialogContentView<LinkDeviceModel>
{
    public LinkDeviceChoiceView LinkDeviceChoiceView { get; } = Embed<LinkDeviceChoiceView>(LinkDeviceChoiceView.Build);

    public LinkDeviceCodeRequestView LinkDeviceCodeRequestView { get; } =
        Embed<LinkDeviceCodeRequestView>(LinkDeviceCodeRequestView.Build);

    public LinkDeviceEnterCodeView LinkDeviceEnterCodeView { get; } =
        Embed<LinkDeviceEnterCodeView>(LinkDeviceEnterCodeView.Build);

    public LinkDeviceConfirmView LinkDeviceConfirmView { get; } =
        Embed<LinkDeviceConfirmView>(LinkDeviceConfirmView.Build);

    public LinkDeviceMessageView LinkDeviceMessageView { get; } =
        Embed<LinkDeviceMessageView>(LinkDeviceMessageView.Build);

    /// <summary>
    /// The pages all stretch over the same area, so they would cover one another if more than one
    /// were active.
    /// </summary>
    public static Node Build(LinkDeviceView view) =>
        Panel("LinkDeviceView",
            view.LinkDeviceChoiceView.Stretch(),
            view.LinkDeviceCodeRequestView.Stretch(),
            view.LinkDeviceEnterCodeView.Stretch(),
            view.LinkDeviceConfirmView.Stretch(),
            view.LinkDeviceMessageView.Stretch());

    /// <summary>
    /// Meant to run once for a view: the handlers added here are not removed, so a second run would
    /// make each change update its page twice.
    /// </summary>
    public override void Constructor(LinkDeviceModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        LinkDeviceConfirmView.Construct(model.Confirm);
        // The handler ignores which property changed. A new expiry date needs nothing here,
        // because UpdateView reads it at the next update.
        model.CodeRequest.PropertyChanged += (_, _) => LinkDeviceCodeRequestView.UpdateCode(model.CodeRequest);
        model.Confirm.PropertyChanged += (_, _) => LinkDeviceConfirmView.UpdateAccount(model.Confirm);
        model.Message.PropertyChanged += (_, _) => LinkDeviceMessageView.UpdateTexts(model.Message);
    }

    /// <summary>
    /// Pages that are not visible are filled as well, so a later change of state only has to switch
    /// nodes on and off.
    /// </summary>
    public void InitLinkDeviceView()
    {
        LinkDeviceChoiceView.Init(Model.Choice);
        LinkDeviceCodeRequestView.Init(Model.CodeRequest);
        LinkDeviceEnterCodeView.Init(Model.EnterCode);
        LinkDeviceConfirmView.Init(Model.Confirm);
        LinkDeviceMessageView.Init(Model.Message);
        ShowPage();
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        // The time is formatted anew at each call, so this is done only while the page that shows
        // it is open.
        if (Model.LinkDeviceState == LinkDeviceModel.ContentState.CodeRequest)
        {
            LinkDeviceCodeRequestView.UpdateTimeLeft(Model.CodeRequest);
        }
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        LinkDeviceChoiceView.Clear();
        LinkDeviceCodeRequestView.Clear();
        LinkDeviceEnterCodeView.Clear();
        LinkDeviceConfirmView.Clear();
        LinkDeviceMessageView.Clear();
        // Reads the state once more, so that the active page agrees with the model as it stands
        // after the reset.
        ShowPage();
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        if (args.PropertyName == nameof(Model.LinkDeviceState))
        {
            ShowPage();
        }
    }

    /// <summary>
    /// Sets all five nodes each time, so the page of the previous state is switched off without
    /// having to be remembered.
    /// </summary>
    private void ShowPage()
    {
        var state = Model.LinkDeviceState;
        LinkDeviceMessageView.Node.Active = state == LinkDeviceModel.ContentState.Message;
        LinkDeviceCodeRequestView.Node.Active = state == LinkDeviceModel.ContentState.CodeRequest;
        LinkDeviceChoiceView.Node.Active = state == LinkDeviceModel.ContentState.Choice;
        LinkDeviceEnterCodeView.Node.Active = state == LinkDeviceModel.ContentState.EnterCode;
        LinkDeviceConfirmView.Node.Active = state == LinkDeviceModel.ContentState.Confirm;
    }
}
