using System.Diagnostics.CodeAnalysis;

namespace KJGame.Logic.Objects;

/// <summary>Keeps the snapshot of a component that an object lacks, so that the next object can reuse it.</summary>
internal static class AbsentPkg
{
    [return: NotNullIfNotNull(nameof(pkg))]
    public static TPkg? Absent<TPkg>(this TPkg? pkg)
        where TPkg : CompPkg
    {
        pkg?.IsNullFlag = true;
        return pkg;
    }
}
