namespace Ironwarden.Desktop.Rendering;

/// <summary>How many facets a shape is drawn with: fewer as it gets smaller on screen.</summary>
enum Detail { Full, Coarse, Far }
