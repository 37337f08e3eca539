namespace Ironwarden.Engine;

/// <summary>
/// Makes one running copy of the game the owner of a data folder: a lock file held open, and locked,
/// for as long as the game runs. The system drops the lock when the process ends, however it ends.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string FileName = "ironwarden.lock";
    public const string HeldMessage = "Ironwarden is already running with this save";

    readonly FileStream stream;

    SaveLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock on <paramref name="folder"/> (which must exist); null when another copy holds it.
    /// Other failures (a read-only folder, a full disk) throw as the file system reports them.
    /// </summary>
    public static SaveLock? TryTake(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive lock on the file (flock on Linux and macOS).
            return new SaveLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();

    // A held lock: EWOULDBLOCK on Linux (11) and macOS (35), a sharing or lock violation on Windows.
    static bool IsSharingViolation(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35;
}
