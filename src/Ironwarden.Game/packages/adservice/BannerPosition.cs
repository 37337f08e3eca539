/*
 * Carries the caller's choice of screen edge in a banner request.
 */
namespace Ironwarden.Game;

public enum BannerPosition { Top, Bottom }
