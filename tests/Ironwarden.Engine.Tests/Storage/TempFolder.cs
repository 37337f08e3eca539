namespace Ironwarden.Engine.Tests;

/// <summary>A fresh folder under the system's temp folder, deleted with everything in it.</summary>
sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(path);

    public string path { get; } = Path.Combine(Path.GetTempPath(), "ironwarden-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => Path.Combine(path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere: leave it to the system's temp clean-up.
        }
    }
}
