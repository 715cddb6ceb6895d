using System.Text.RegularExpressions;

namespace KJGame.Content;

/// <summary>
/// A sheet's sprites sorted into singles and animations: a name that ends in "_" and digits is a frame.
/// </summary>
internal sealed partial class SheetMembers
{
    public SheetMembers(SheetPlan sheet)
    {
        Name = sheet.Name;
        ILookup<string, string> byAnimation =
            sheet.Sprites.ToLookup(s => Frame().Match(s.Name).Groups[1].Value, s => s.Name);
        Singles = [.. sheet.MemberOrder(byAnimation[string.Empty])];
        Animations =
        [
            .. sheet.MemberOrder(byAnimation.Select(group => group.Key).Where(name => name.Length > 0))
                .Select(name =>
                (name, byAnimation[name].OrderBy(frame => int.Parse(frame[(name.Length + 1)..])).ToArray())),
        ];
    }

    public string Name { get; }

    public IReadOnlyList<string> Singles { get; }

    public IReadOnlyList<(string Name, string[] Frames)> Animations { get; }

    [GeneratedRegex("^(.+)_[0-9]+$")]
    private static partial Regex Frame();
}
