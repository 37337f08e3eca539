using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A promotion picture as it came out of its download and decoding: the texture, or why there is none.</summary>
/// <param name="retry">The download failed (no connection, a time-out): asked for again, it is fetched again. A refused picture is not.</param>
public sealed record PromoPicture(Texture? texture, string error, bool retry)
{
    public long bytes => texture is null ? 0 : (long)texture.width * texture.height * 4;
}
