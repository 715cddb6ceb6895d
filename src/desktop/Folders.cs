namespace KJGame.Desktop;

/// <summary>Where the game finds its content and keeps its data.</summary>
public static class Folders
{
    private const string ContentMarker = "fingerprint.json";

    /// <summary>The one folder, under the user's local application data, that holds all the game keeps.</summary>
    public static string CreateData()
    {
        var applicationData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        return Directory.CreateDirectory(Path.Combine(applicationData, "Veyra")).FullName;
    }

    /// <summary>The built content: beside the program, or further up, where the build leaves it.</summary>
    public static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, ContentMarker)))
            {
                return content;
            }
        }

        throw new DirectoryNotFoundException(
            $"There is no built 'content' folder in or above {AppContext.BaseDirectory}. Build the game again.");
    }
}
