using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// What instances must share to be drawn in one call: the mesh (a primitive, a terrain or a made mesh, and the detail it is drawn in), the
/// texture and its tiling, and whether they blend. Of a terrain, a run of neighbouring blocks in view (see <see cref="TerrainBlocks"/>).
/// </summary>
readonly record struct BatchKey(MeshShape shape, Heightfield? terrain, Texture? texture, Vector2 textureScale, bool transparent, Detail detail = Detail.Full, CustomMesh? custom = null, int firstBlock = 0, int blockCount = 0);
