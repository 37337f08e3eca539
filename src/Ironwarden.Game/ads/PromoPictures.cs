using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The feed's pictures, each downloaded and decoded once a run and kept for the next visit of a menu. Decoding
/// runs off the main thread and touches no world: the main thread polls the task and takes the finished texture.
/// What the kept pictures take is bounded: past <see cref="MaxBytes"/> the least recently shown are let go.
/// </summary>
public sealed class PromoPictures
{
    /// <summary>What the kept pictures may take together: four of the largest a picture may be.</summary>
    public const long MaxBytes = 4 * LargestPicture;

    sealed class Entry(Task<PromoPicture> task)
    {
        public readonly Task<PromoPicture> task = task;
        public long lastAsked;
    }

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    long asks;

    /// <summary>The picture at <paramref name="link"/>: the kept one, or a download and decoding started now. Main thread only.</summary>
    public Task<PromoPicture> Get(string link, string name, float timeoutSeconds, int maxBytes)
    {
        if (entries.TryGetValue(link, out Entry? kept) && kept.task is { IsCompleted: true, Result.retry: true }) entries.Remove(link);
        if (!entries.TryGetValue(link, out kept))
        {
            HttpRequest download = Http.GetBytes(link, timeoutSeconds, maxBytes);
            kept = entries[link] = new Entry(download.task.ContinueWith(_ => Decode(download, name), TaskScheduler.Default));
        }
        kept.lastAsked = ++asks;
        // Room is made before a new picture comes, so it fits once it has.
        LetGoBeyondBudget(link);
        return kept.task;
    }

    /// <summary>What the kept pictures take, one still coming counted as the largest it may be.</summary>
    public long bytesKept => entries.Values.Sum(e => e.task.IsCompleted ? e.task.Result.bytes : LargestPicture);

    const long LargestPicture = ImageDecoder.MaxPixels * 4L;

    static PromoPicture Decode(HttpRequest download, string name)
    {
        HttpResult result = download.result!;
        if (result.isNetworkError || result.isHttpError) return new PromoPicture(null, result.error, retry: true);
        Texture? texture = ImageDecoder.Decode(result.bytes, name, out string error);
        return new PromoPicture(texture, texture is null ? $"The promotion picture of '{LogText.Escaped(name)}' was refused: {error}" : "", retry: false);
    }

    void LetGoBeyondBudget(string asked)
    {
        while (bytesKept > MaxBytes)
        {
            string? oldest = entries.Where(e => e.Key != asked && e.Value.task.IsCompleted && e.Value.task.Result.bytes > 0)
                .MinBy(e => e.Value.lastAsked).Key;
            if (oldest is null) return;
            entries.Remove(oldest);
        }
    }
}
