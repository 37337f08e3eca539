using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>On a model shown after death or in a cutscene: of its one model per hero, only the chosen hero's shows.</summary>
public sealed class PlayerDeathModel : Component
{
    public List<SceneObject?> models = new();

    public override void Start()
    {
        foreach (SceneObject? model in models) model?.SetActive(false);
        models.At(gameplay.count)?.SetActive(true);
    }
}
