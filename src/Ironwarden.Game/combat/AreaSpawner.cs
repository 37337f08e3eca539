/*
 * Switches groups of animals on and off according to the name of the trigger the hero enters.
 * Start turns off the five groups, then OnTriggerEnter picks one to show and Show applies the
 * change. Leaving a trigger does nothing, so a group stays on until a later entry hides it.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>On the hero: shows the animal group of the region it walks into and hides the others.</summary>
public sealed class AreaSpawner : Component
{
    public SceneObject? farmAnimals;
    public SceneObject? jungleAnimals;
    public SceneObject? jungle2Animals;
    public SceneObject? hillAnimals;
    public SceneObject? waterAnimals;

    public override void Start()
    {
        foreach (SceneObject? group in new[] { farmAnimals, jungleAnimals, jungle2Animals, hillAnimals, waterAnimals })
            group?.SetActive(false);
    }

    public override void OnTriggerEnter(Collider other)
    {
        // The match is exact and case-sensitive, so renaming a collider in the scene breaks its
        // case; a name not listed changes nothing.
        switch (other.gameObject.name)
        {
            case "Farm Collider":
                Show(farmAnimals, jungleAnimals, hillAnimals, waterAnimals);
                DebugLog.Write("spawn farm animals");
                break;
            case "Jungle Collider":
                Show(jungle2Animals, farmAnimals, hillAnimals, waterAnimals);
                break;
            case "Jungle Collider2":
                Show(jungleAnimals, farmAnimals, hillAnimals, waterAnimals);
                break;
            case "Hill Collider":
                Show(hillAnimals, farmAnimals, jungleAnimals, waterAnimals);
                DebugLog.Write("spawn Hill animals");
                break;
            case "Water Collider":
                Show(waterAnimals, farmAnimals, jungleAnimals, hillAnimals);
                DebugLog.Write("spawn water animals");
                break;
        }
    }

    /// <summary>
    /// Touches just the groups it is given: one missing from the call keeps its state, and an
    /// unassigned one is skipped.
    /// </summary>
    static void Show(SceneObject? shown, params SceneObject?[] hidden)
    {
        shown?.SetActive(true);
        foreach (SceneObject? group in hidden) group?.SetActive(false);
    }
}
