using static KJGame.Engine.Elements;

namespace KJGame.Engine;

/// <summary>A modal message above everything else. It needs no bundle, so it works when nothing else does.</summary>
public sealed class SystemAlert(string title, string message)
{
    private const int SortingOrder = 1_000_000;
    private const float Width = 1040;
    private const float Rim = 6;
    private const float Rounding = 36;

    private static readonly List<SystemAlert> Showing = [];

    private readonly List<(string Caption, Action? Action)> _buttons = [];
    private Node? _view;

    public static bool IsAnyShowing => Showing.Count > 0;

    /// <summary>The alert that takes the player's answer.</summary>
    public static SystemAlert? Top => Showing.LastOrDefault();

    /// <summary>The alert shown last, whether it still is or was answered.</summary>
    public static SystemAlert? Last { get; private set; }

    /// <summary>The title and the words of the alert, on one line.</summary>
    public string Said => $"{title}: {OneLine(message)}";

    public string Title => title;

    public string Message => message;

    /// <summary>Whether the back key dismisses the alert without an answer.</summary>
    public bool IsCancelable { get; set; }

    public bool IsShowing => _view is not null;

    /// <summary>Adds a button that dismisses the alert and then acts. The first is the positive one.</summary>
    public SystemAlert AddButton(string caption, Action? action = null)
    {
        _buttons.Add((caption, action));
        return this;
    }

    public SystemAlert Show()
    {
        if (_view is null)
        {
            TextField.Focused?.Blur();
            _view = Build();
            _view.SetParent(null);
            Showing.Add(this);
            Last = this;
            EngineLog.Info($"Alert shown: {title}");

            // Its words too, on one line: whoever helps the player reads in the log what stopped the game.
            EngineLog.Info($"Alert says: {OneLine(message)}");
        }

        return this;
    }

    public void Dismiss()
    {
        Showing.Remove(this);
        _view?.DestroyNow();
        _view = null;
    }

    private static string OneLine(string text) =>
        string.Join(' ', text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    internal static void Press(Key key)
    {
        if (key == Key.Back && Top is { IsCancelable: true } alert)
        {
            alert.Dismiss();
        }
    }

    internal static void DismissAll()
    {
        while (Top is { } alert)
        {
            alert.Dismiss();
        }
    }

    private Node Build() =>
        ScreenCanvas("SystemAlert", SortingOrder,
            Box("Shade", Theme.Shade),
            Column("Frame", Theme.WideGap,
                Box("Rim", Theme.Ink, Rounding + Rim).Stretch(-Rim).IgnoreLayout(),
                Box("Paper", Theme.Paper, Rounding).IgnoreLayout(),
                Label("Title", Theme.Title, title),
                Label("Message", Theme.Body, message),
                Row("Buttons", Theme.WideGap, [.. _buttons.Select(BuildButton).Reverse()]))
            .Size(Width, 0).Padding(2 * Theme.Padding));

    private Node BuildButton((string Caption, Action? Action) answer, int index)
    {
        var button = new TapButton();
        button.Tapped += () =>
        {
            EngineLog.Info($"Alert answered: {answer.Caption}");
            Dismiss();
            answer.Action?.Invoke();
        };
        return Panel($"Button{index}", Theme.WideButtonSize,
            Box("Rim", Theme.Ink, Rounding / 2 + Rim).Stretch(new Insets(-Rim, -Rim, -Rim, -2 * Rim)),
            Box("Face", index == 0 ? Theme.Green : Theme.Orange, Rounding / 2).With(button),
            Label("Text", Theme.Button, answer.Caption).Stretch(Theme.Gap));
    }
}
