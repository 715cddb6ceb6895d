namespace KJGame.Content;

/// <summary>
/// One area of the content, such as the buildings or the sounds. It is listed in <see cref="Manifest"/>.
/// </summary>
public interface IContentSource
{
    /// <summary>
    /// The folders or files, from the repository root, that decide what this source makes: its own code, and any other
    /// source's code or data that it uses. Its output is rebuilt when one of them, or the shared tooling, changes.
    /// </summary>
    IEnumerable<string> Inputs { get; }

    /// <summary>Names what there is and how to make it. It runs on every build, so it must make nothing yet.</summary>
    void Declare(Catalog catalog);
}
