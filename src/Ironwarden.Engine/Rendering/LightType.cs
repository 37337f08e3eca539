/*
 * Selects how a Light shines; Directional, the zero value, is Light's initial type.
 */
namespace Ironwarden.Engine;

public enum LightType { Directional, Point }
