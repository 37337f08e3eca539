using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Puts a food item on each of the first seven spawn points when the scene starts.</summary>
public sealed class StarterSettings : Component
{
    public List<Template> Mushrooms = new();
    public SceneObject? FoodPoints;

    public override void Start()
    {
        if (Mushrooms.Count == 0 || FoodPoints is null) return;
        int points = Math.Min(7, FoodPoints.transform.childCount);
        for (int i = 0; i < points; i++)
        {
            Transform point = FoodPoints.transform.GetChild(i);
            SceneObject.Instantiate(Mushrooms[0], point.position, point.rotation);
        }
    }
}
