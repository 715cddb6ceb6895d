/*
 * Supplies the rating page with its picture and texts, looked up anew at each read, and holds the
 * level given to InitRateAppModel until the page is reset.
 */
namespace KJGame.Client.Profile;

/// <summary>The question whether the player would rate the game, with the character smiling beside it.</summary>
public sealed class RateAppModel(GameSceneModel scene) : KJGameDialogContentModel(scene)
{
    public const int Kind = ContentKind.RateApp;

    private const string CharactersBundle = "ab/tutorial_characters.ab";
    private const string SmilingPicture = "gordon_smile_big";

    public override int KindId => Kind;

    /// <summary>
    /// Null until InitRateAppModel has run, and again after a reset.
    /// </summary>
    public LevelModel? Level { get; private set; }

    public Sprite? BigPictureSprite => Assets.SpriteIn(CharactersBundle, SmilingPicture);

    public string MessageText => Locales.GetTextTID("TID_RATE_APP_MESSAGE");

    public string ConfirmButtonText => Locales.GetTextTID("TID_RATE_APP_CONFIRM_BUTTON");

    public string DeclineButtonText => Locales.GetTextTID("TID_RATE_APP_DECLINE_BUTTON");

    public void InitRateAppModel(LevelModel level) =>
        Level = level ?? throw new ArgumentNullException(nameof(LevelModel));

    /// <summary>
    /// Lets go of the level, so that a page no longer in use does not keep it alive.
    /// </summary>
    public override void ResetContentArea()
    {
        base.ResetContentArea();
        Level = null;
    }
}
