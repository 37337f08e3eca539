namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// The window tests share one display and run one class at a time: separate fixtures starting and stopping
/// servers of their own could take a display from under a window that is still open.
/// </summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<DisplayForTests>
{
    public const string Name = "Display";
}
