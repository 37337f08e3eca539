/*
 * Plain data for one skill, whose texts start empty rather than null while its assets start null.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>One skill of the skill list.</summary>
public sealed class Skil
{
    public string skillName = "";
    public Texture? icon;
    public Template? skillTemplate;
    public AnimationClip? skillAnimation;
    public int manaCost = 10;
    public string description = "";
}
