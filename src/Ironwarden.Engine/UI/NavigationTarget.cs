namespace Ironwarden.Engine;

/// <summary>A button or toggle that keyboard navigation can move to, where it was last laid out (top-left pixels).</summary>
readonly record struct NavigationTarget(Selectable selectable, Canvas canvas, Rect screenRect);
