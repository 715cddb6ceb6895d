namespace KJGame.Core;

/// <summary>The process's profiler, which does nothing until the application installs one.</summary>
public static class Profiler
{
    public static IProfiler Instance { get; set; } = new DummyProfiler();
}
