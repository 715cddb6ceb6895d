/*
 * Reads a command and an optional filter from the arguments and runs the matching job on a catalog
 * fresh from Manifest. The exit code is 0 for success, 1 for reported content mistakes and 2 for
 * an unknown command. Filter parsing happens inside the same try as the jobs, so a bad pattern is
 * reported like any other mistake.
 */
using System.Text.RegularExpressions;

namespace KJGame.Content;

/// <summary>The command line of the content build.</summary>
internal static class Program
{
    private const string Usage = """
        Usage: dotnet run -c Release --project tools/content -- [command]
          build [filter]             build what is out of date into artifacts/content (the default)
          names                      rewrite the name classes in src/generated/atlas
          sheets [filter] [options]  write contact sheets to artifacts/sheets
              --frames               show every sprite and frame instead of the assembled exports
              --zoom                 show them at twice their size
        A filter is a regular expression, tried on output paths by build and on bundle/name by sheets.
        """;

    private static int Main(string[] args)
    {
        // Options are taken out first, so they may stand anywhere: "sheets --zoom ui" leaves
        // "sheets" and "ui". A filter counts only as the second word, so a filtered build has to
        // spell out "build".
        string[] words = [.. args.Where(arg => !arg.StartsWith("--", StringComparison.Ordinal))];
        try
        {
            Regex? filter = words.Length > 1 ? ParseFilter(words[1]) : null;
            switch (words.FirstOrDefault("build"))
            {
                case "build":
                    // Runs before the build, so that if it throws, nothing is built.
                    NameClasses.Verify(Manifest.Create(), Repository.NameClasses);
                    new ContentBuild(Manifest.Create(), Repository.Root, Console.Out).Run(filter);
                    return 0;
                case "names":
                    NameClasses.Write(Manifest.Create(), Repository.NameClasses);
                    return 0;
                case "sheets":
                    new ContactSheets(args.Contains("--frames"), args.Contains("--zoom"))
                        .Write(Manifest.Create(), filter);
                    return 0;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        catch (Exception failure) when (ContentException.AllIn(failure) is [_, ..] mistakes)
        {
            // In this form MSBuild shows the line as an error of the build that ran us.
            mistakes.ForEach(mistake => Console.Error.WriteLine($"content : error : {mistake.Message}"));
            // Reached only if AllIn finds at least one mistake in the exception; the list pattern
            // lets any other exception pass through unhandled.
            return 1;
        }
    }

    private static Regex ParseFilter(string pattern)
    {
        try
        {
            return new Regex(pattern);
        }
        catch (RegexParseException failure)
        {
            // Main's catch looks for ContentException, so a pattern such as "(" ends as one error
            // line and not as a crash.
            throw new ContentException(failure.Message);
        }
    }
}
