namespace KJGame.Client.Profile;

/// <summary>The crowns panel of a profile: the seasons finished first, second and third, and the challenger medals.</summary>
public sealed class AvatarCrownsModel(GameSceneModel gameScene) : ObservableModel
{
    public const int NumberOfRoyalCrowns = 3;

    private static readonly string[] s_crownsExportNames = ["gui_golden_crown", "gui_silver_crown", "gui_bronze_crown"];

    private int[] _royalCrowns = new int[NumberOfRoyalCrowns];
    private int _prestigeMedals;
    private bool _active;

    /// <summary>A new array is announced as "Crowns" even when its counts are the same.</summary>
    public int[] RoyalCrowns
    {
        get => _royalCrowns;
        set
        {
            if (!ReferenceEquals(_royalCrowns, value))
            {
                _royalCrowns = value;
                Raise("Crowns");
            }
        }
    }

    public int PrestigeMedals { get => _prestigeMedals; set => Set(ref _prestigeMedals, value, "Medals"); }

    public bool Active { get => _active; set => Set(ref _active, value); }

    public string TitleText => gameScene.Locales.GetTextTID("TID_ROYAL_CROWNS_TITLE") ?? "";

    public string PrestigeMedalsLabel => gameScene.Locales.GetTextTID("TID_CHALLENGER_MEDALS_LABEL") ?? "";

    public Sprite? PrestigeMedalIcon => gameScene.Assets.SpriteIn(UiTemplates.Bundle, "gui_challenger_medal_icon");

    public Sprite? GetCrownIcon(int position) => gameScene.Assets.SpriteIn(UiTemplates.Bundle, s_crownsExportNames[position]);

    public void Reset()
    {
        _royalCrowns = new int[NumberOfRoyalCrowns];
        _prestigeMedals = 0;
        _active = false;
    }
}
