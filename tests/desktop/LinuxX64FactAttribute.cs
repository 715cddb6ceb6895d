using System.Runtime.InteropServices;

namespace KJGame.Desktop.Tests;

/// <summary>A test of the Linux build on x64, the one platform whose window library is read for its symbols.</summary>
public sealed class LinuxX64FactAttribute : FactAttribute
{
    public LinuxX64FactAttribute()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
        {
            Skip = "Reads the Linux x64 window library.";
        }
    }
}
