using Ironwarden.Engine;

namespace Ironwarden.Game.Tests;

static class SceneTree
{
    /// <summary>The object and everything under it, active or not, depth first.</summary>
    public static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        for (int i = 0; i < root.transform.childCount; i++)
            foreach (SceneObject o in Descendants(root.transform.GetChild(i).gameObject)) yield return o;
    }

    /// <summary>The active objects that show under the root: active themselves and under active parents.</summary>
    public static IEnumerable<SceneObject> Shown(SceneObject root) => Descendants(root).Where(o => o.activeInHierarchy);
}
