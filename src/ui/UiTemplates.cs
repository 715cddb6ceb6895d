namespace KJGame.UI;

/// <summary>The templates of the interface bundle, each under the name of its view's class.</summary>
public static class UiTemplates
{
    public const string Bundle = "ab/ui.ab";

    /// <summary>Registers the stock windows, tabs and pages.</summary>
    public static void Register()
    {
        Add<WindowView>(WindowView.Build);
        Add<DialogView>(DialogView.Build);
        Add<AlertDialogView>(AlertDialogView.Build);
        Add<MessageView>(MessageView.Build);
        Add<SingleChoiceListView>(SingleChoiceListView.Build);
        Add<ChoiceItemView>(ChoiceItemView.Build);
        Add<PopupWindowView>(PopupWindowView.Build);
        Add<TextPopupView>(TextPopupView.Build);
        Add<IconPopupView>(IconPopupView.Build);
        Add<KeyValuePairTextPopupView>(KeyValuePairTextPopupView.Build);
        Add<KeyValuePairIconTextPopupView>(KeyValuePairIconTextPopupView.Build);
        Add<TabView>(TabView.Build);
        Templates.Add<TabView>(Bundle, StockWindows.ShopTab, TabView.BuildTall);
        Templates.Add<TabView>(Bundle, StockWindows.EquipArmyTab, TabView.Build);
    }

    public static void Add<TView>(Func<TView, INodeHolder> build)
        where TView : NodeComponent, new() => Templates.Add(Bundle, typeof(TView).Name, build);

    /// <summary>Instantiates a view's template, at the top of the scene when no parent is given.</summary>
    public static TView Create<TView>(INodeHolder? parent = null)
        where TView : NodeComponent => Templates.Get(Bundle, typeof(TView).Name).Instantiate<TView>(parent);
}
