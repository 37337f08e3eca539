/*
 * Holds the look and fighting values of each creature as shared, read-only records, with All
 * listing them and Find looking one up by name. A value left out of an entry takes the default in
 * CreatureKind, so changing a default there changes several creatures here. Names have to stay
 * unique, because Find returns the first match and CreatureMeshes uses the name in its cache key.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The creatures of the world: the fighters the quests count and the animals that flee. This is the one table
/// of their fighting values too: with the hero's bite of 30, wolves take three, a bear ten and a real fight
/// with rolls out of its slow swipes, and no pack of a quest kills a hero who stands still inside 5 s.
/// </summary>
public static class CreatureKinds
{
    /// <summary>
    /// With 85 health the third bite of 30 is the one that kills: 60 after two, 90 after three. Its
    /// ears, leg thickness, approach distance and attack delay are the defaults.
    /// </summary>
    public static readonly CreatureKind Wolf = new()
    {
        name = "Wolf", plan = BodyPlan.FourLegged, fighter = true,
        coat = new(0.42f, 0.42f, 0.45f), belly = new(0.72f, 0.7f, 0.66f), dark = new(0.14f, 0.13f, 0.14f),
        bodyLength = 1.1f, bodyHeight = 0.42f, bodyWidth = 0.36f, legLength = 0.48f, headSize = 0.3f, snoutLength = 0.26f, tailLength = 0.5f,
        health = 85, atk = 10, speed = 5.5f, detectRange = 14f, windUp = 0.45f,
    };

    /// <summary>
    /// The ten bites named above fit a def taken off each one: 30 - 4 = 26, and 10 x 26 is exactly
    /// 260. On that reckoning one more point of health costs the player an eleventh bite. The
    /// longest windUp of the table, 0.75 s, goes with its highest atk.
    /// </summary>
    public static readonly CreatureKind Bear = new()
    {
        name = "Bear", plan = BodyPlan.FourLegged, fighter = true,
        coat = new(0.36f, 0.23f, 0.14f), belly = new(0.5f, 0.35f, 0.22f), dark = new(0.12f, 0.08f, 0.06f),
        bodyLength = 1.6f, bodyHeight = 0.8f, bodyWidth = 0.75f, legLength = 0.5f, legThickness = 0.26f, headSize = 0.46f, snoutLength = 0.18f, tailLength = 0.12f,
        ears = CreatureKind.Ears.Round, hump = true, health = 260, atk = 24, def = 4, speed = 4.5f, approachDistance = 2.2f, attackDelay = 1.9f, windUp = 0.75f,
    };

    /// <summary>
    /// The fastest kind in the table. The iris colour replaces the white of the eyes, which would
    /// otherwise stand out on a nearly black coat.
    /// </summary>
    public static readonly CreatureKind Panther = new()
    {
        name = "Panther", plan = BodyPlan.FourLegged, fighter = true,
        coat = new(0.13f, 0.13f, 0.15f), belly = new(0.2f, 0.2f, 0.22f), dark = new(0.05f, 0.05f, 0.06f), iris = new Color(0.95f, 0.75f, 0.2f),
        bodyLength = 1.3f, bodyHeight = 0.4f, bodyWidth = 0.34f, legLength = 0.46f, headSize = 0.3f, snoutLength = 0.1f, tailLength = 0.9f,
        ears = CreatureKind.Ears.Round, health = 110, atk = 16, speed = 6.5f, detectRange = 15f, attackDelay = 1.2f, windUp = 0.5f,
    };

    /// <summary>
    /// The scutes flag does more than add plates: it also selects the long jaws in Head and the
    /// heavy tail in Tail. The snout is longer than the head, and the approachDistance is the
    /// largest here.
    /// </summary>
    public static readonly CreatureKind Croc = new()
    {
        name = "Croc", plan = BodyPlan.FourLegged, fighter = true,
        coat = new(0.3f, 0.38f, 0.2f), belly = new(0.62f, 0.6f, 0.42f), dark = new(0.16f, 0.2f, 0.1f),
        bodyLength = 2.2f, bodyHeight = 0.34f, bodyWidth = 0.55f, legLength = 0.22f, legThickness = 0.14f, headSize = 0.3f, snoutLength = 0.7f, tailLength = 1.6f,
        ears = CreatureKind.Ears.None, scutes = true, health = 150, atk = 18, def = 3, speed = 3.5f, approachDistance = 2.4f, attackDelay = 1.6f, windUp = 0.7f,
    };

    /// <summary>
    /// The meshes for people use fixed measures, so the body sizes are left out and height is
    /// always 1.8. Without stripes, belly colours the trousers and detail the cloth over the lower
    /// face.
    /// </summary>
    public static readonly CreatureKind Thug = new()
    {
        name = "Thug", plan = BodyPlan.TwoLegged, fighter = true,
        coat = new(0.22f, 0.24f, 0.3f), belly = new(0.3f, 0.3f, 0.34f), dark = new(0.1f, 0.1f, 0.12f), detail = new(0.75f, 0.16f, 0.12f),
        handItem = CreatureKind.HandItem.Club, health = 100, atk = 12, speed = 4.5f, windUp = 0.55f,
    };

    /// <summary>
    /// With stripes the colours change their roles: belly paints the bands of the jersey, dark the
    /// trousers, and detail the strip at eye height.
    /// </summary>
    public static readonly CreatureKind Robber = new()
    {
        name = "Robber", plan = BodyPlan.TwoLegged, fighter = true,
        coat = new(0.12f, 0.12f, 0.13f), belly = new(0.9f, 0.88f, 0.84f), dark = new(0.08f, 0.08f, 0.09f), detail = new(0.1f, 0.1f, 0.1f),
        handItem = CreatureKind.HandItem.Crowbar, stripes = true, health = 90, atk = 11, speed = 5f, windUp = 0.5f,
    };

    /// <summary>
    /// Fighter is not set, so it flees, and the default atk of 8 remains on the record. One bite of
    /// 30 equals its whole health.
    /// </summary>
    public static readonly CreatureKind Sheep = new()
    {
        name = "Sheep", plan = BodyPlan.FourLegged,
        coat = new(0.93f, 0.91f, 0.85f), belly = new(0.85f, 0.83f, 0.77f), dark = new(0.16f, 0.14f, 0.13f),
        bodyLength = 0.9f, bodyHeight = 0.5f, bodyWidth = 0.5f, legLength = 0.36f, legThickness = 0.09f, headSize = 0.26f, snoutLength = 0.12f, tailLength = 0.1f,
        ears = CreatureKind.Ears.Floppy, woolly = true, health = 30, speed = 4f,
    };

    public static readonly CreatureKind Goat = new()
    {
        name = "Goat", plan = BodyPlan.FourLegged,
        coat = new(0.62f, 0.5f, 0.36f), belly = new(0.8f, 0.72f, 0.6f), dark = new(0.2f, 0.16f, 0.12f),
        bodyLength = 0.85f, bodyHeight = 0.4f, bodyWidth = 0.34f, legLength = 0.42f, legThickness = 0.08f, headSize = 0.24f, snoutLength = 0.16f, tailLength = 0.12f,
        ears = CreatureKind.Ears.Floppy, horns = true, health = 40, speed = 4.5f,
    };

    /// <summary>
    /// Has the widest detectRange of the table, 18, and is the fastest of the animals that flee.
    /// </summary>
    public static readonly CreatureKind Deer = new()
    {
        name = "Deer", plan = BodyPlan.FourLegged,
        coat = new(0.6f, 0.4f, 0.24f), belly = new(0.86f, 0.78f, 0.66f), dark = new(0.18f, 0.12f, 0.08f),
        bodyLength = 1.1f, bodyHeight = 0.42f, bodyWidth = 0.34f, legLength = 0.7f, legThickness = 0.08f, headSize = 0.26f, snoutLength = 0.18f, tailLength = 0.12f,
        horns = true, health = 45, speed = 6f, detectRange = 18f,
    };

    /// <summary>
    /// For birds, dark colours the beak and legs, detail the comb and wattle, and belly the breast
    /// and wings. Leg thickness, snout and tail length are not read by the bird meshes.
    /// </summary>
    public static readonly CreatureKind Chicken = new()
    {
        name = "Chicken", plan = BodyPlan.Bird,
        coat = new(0.95f, 0.93f, 0.88f), belly = new(0.9f, 0.87f, 0.8f), dark = new(0.92f, 0.62f, 0.18f), detail = new(0.85f, 0.15f, 0.12f),
        bodyLength = 0.34f, bodyHeight = 0.28f, bodyWidth = 0.24f, legLength = 0.16f, headSize = 0.14f, health = 10, speed = 3.5f, detectRange = 10f,
    };

    /// <summary>
    /// With flatBeak set, detail colours the whole head and neck, and there is no comb.
    /// </summary>
    public static readonly CreatureKind Duck = new()
    {
        name = "Duck", plan = BodyPlan.Bird,
        coat = new(0.55f, 0.46f, 0.32f), belly = new(0.7f, 0.62f, 0.48f), dark = new(0.95f, 0.6f, 0.15f), detail = new(0.15f, 0.42f, 0.3f),
        bodyLength = 0.4f, bodyHeight = 0.24f, bodyWidth = 0.26f, legLength = 0.1f, headSize = 0.15f, flatBeak = true, health = 15, speed = 3.5f, detectRange = 10f,
    };

    /// <summary>
    /// Has to stay below the kinds: static fields are initialised in the order they are written, so
    /// a kind declared after this line would enter the list as null. A new kind must be added here
    /// too, or Find will not know it.
    /// </summary>
    public static readonly IReadOnlyList<CreatureKind> All = new[] { Wolf, Bear, Panther, Croc, Thug, Robber, Sheep, Goat, Deer, Chicken, Duck };

    /// <summary>The kind of that name, any case, or null.</summary>
    public static CreatureKind? Find(string name) =>
        All.FirstOrDefault(k => string.Equals(k.name, name, StringComparison.OrdinalIgnoreCase));
}
