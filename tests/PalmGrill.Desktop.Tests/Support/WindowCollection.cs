namespace PalmGrill.Desktop.Tests.Support;

/// <summary>The tests that open a window or an X display: one at a time, sharing one OpenGL session.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<RaylibSession>
{
    public const string Name = "Window";
}
