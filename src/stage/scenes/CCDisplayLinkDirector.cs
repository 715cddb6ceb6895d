namespace KJGame.Stage;

/// <summary>The kind of the shared director: the director stepped once per displayed frame.</summary>
public sealed class CCDisplayLinkDirector : CCDirector;
