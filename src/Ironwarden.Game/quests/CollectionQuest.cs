using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The food pick-up chain of quest 8: one item at a time, each at the next position.</summary>
public sealed class CollectionQuest : Component
{
    public Template? Meat;
    public List<Transform> positions = new();

    /// <summary>Index of the next position.</summary>
    public int counter;

    /// <summary>Started by the scene content for quest 8.</summary>
    public void StartQuest() => StartRoutine(starter());

    IEnumerator starter()
    {
        yield return Wait.Seconds(1f);
        counter = 0;
        if (positions.Count == 0) yield break;
        Place(positions[0]);
        counter = 1;
    }

    /// <summary>The player picked up <paramref name="obj"/>; the quest manager has already counted it.</summary>
    public void gotOne(SceneObject obj)
    {
        SceneObject.Destroy(obj);
        if (counter >= positions.Count) return;
        Place(positions[counter]);
        counter++;
    }

    /// <summary>
    /// Called when the countdown runs out: the quest starts again from its first item, so the one lying in the
    /// world goes and the chain begins anew.
    /// </summary>
    public void removeOnTimeUp()
    {
        if (lying.Exists()) SceneObject.Destroy(lying);
        lying = null;
        counter = 0;
    }

    SceneObject? lying;

    /// <summary>The item lying in the world now, if any; the minimap points the way to it.</summary>
    public SceneObject? Lying => lying.Exists() ? lying : null;

    void Place(Transform at)
    {
        GetComponent<QuestManager>()?.setArrowDirection(at);
        if (Meat is not null) lying = SceneObject.Instantiate(Meat, at.position, Quaternion.Identity);
    }
}
