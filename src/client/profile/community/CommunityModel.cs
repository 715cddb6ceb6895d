/*
 * Supplies the label, icon and button text of each channel row, and the address lookup used on a
 * tap. Texts and icons are looked up at each read and not stored; CommunityView reads them while
 * it builds its rows, so the rows hold the values of that moment.
 */
namespace KJGame.Client.Profile;

/// <summary>The game's five social channels. Their addresses are data, read when a row is tapped.</summary>
public sealed class CommunityModel(GameSceneModel scene) : KJGameDialogContentModel(scene)
{
    /// <summary>
    /// A constant beside the override, because CommunityController.GetInstance needs the kind
    /// before it has a model to ask.
    /// </summary>
    public const int Kind = ContentKind.Community;

    public override int KindId => Kind;

    public string DiscordLabelText => Text("TID_COMMUNITY_DISCORD_LABEL");

    public Sprite? DiscordLabelIcon => Icon("gui_discord_icon");

    public string DiscordButtonText => Text("TID_COMMUNITY_DISCORD_BUTTON");

    public string FacebookLabelText => Text("TID_COMMUNITY_FACEBOOK_LABEL");

    public Sprite? FacebookLabelIcon => Icon("gui_facebook_icon");

    public string FacebookButtonText => Text("TID_COMMUNITY_FACEBOOK_BUTTON");

    public string InstagramLabelText => Text("TID_COMMUNITY_INSTAGRAM_LABEL");

    public Sprite? InstagramLabelIcon => Icon("gui_instagram_icon");

    public string InstagramButtonText => Text("TID_COMMUNITY_INSTAGRAM_BUTTON");

    public string TwitterLabelText => Text("TID_COMMUNITY_TWITTER_LABEL");

    public Sprite? TwitterLabelIcon => Icon("gui_twitter_icon");

    public string TwitterButtonText => Text("TID_COMMUNITY_TWITTER_BUTTON");

    public string YoutubeLabelText => Text("TID_COMMUNITY_YOUTUBE_LABEL");

    public Sprite? YoutubeLabelIcon => Icon("gui_youtube_icon");

    public string YoutubeButtonText => Text("TID_COMMUNITY_YOUTUBE_BUTTON");

    /// <summary>The address in a client global's text.</summary>
    public string? Address(string global) => Assets.ClientGlobal(global).TextValue;

    private string Text(string tid) => Locales.GetTextTID(tid);

    /// <summary>
    /// Looks the sprite up in the UI templates' bundle. The result may be null, and CommunityView
    /// hands it to SetLabelIcon unchecked.
    /// </summary>
    private Sprite? Icon(string name) => Assets.SpriteIn(UiTemplates.Bundle, name);
}
