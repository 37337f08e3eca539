/*
 * Sets up a walk-in volume holding a visible post and board, and gives its QuestTriggerNewC a
 * two-quest list, one client object per quest and the textures and text style for its window.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The quest-giver's signpost by the home gate: walk up, press E, and it asks whether you are ready.</summary>
static class QuestGiverBuilder
{
    public static void Build(WorldMaterials m)
    {
        Vector3 at = WorldLayout.Home + new Vector3(9f, 0f, -22f);
        // Centred 1.5 up and 3 tall, the volume spans from the height of `at` to 3 above it; the
        // shapes below are also placed from `at`, not from this raised centre.
        SceneObject post = WorldKit.Volume("QuestGiver", null, at + new Vector3(0f, 1.5f, 0f), new Vector3(5f, 3f, 5f));
        WorldKit.Shape("Post", post.transform, MeshShape.Cylinder, at + new Vector3(0f, 1.3f, 0f), new Vector3(0.2f, 2.6f, 0.2f), m.wood);
        WorldKit.Shape("Board", post.transform, MeshShape.Box, at + new Vector3(0f, 2.4f, 0f), new Vector3(1.6f, 0.9f, 0.1f), m.amber);

        QuestTriggerNewC giver = post.AddComponent<QuestTriggerNewC>();
        var data = new SceneObject("QuestData", post.transform);
        // Order matters: Patrol is entry 0 and Guard entry 1, matching the ids handed to the
        // clients below.
        data.AddComponent<QuestDataC>().questData = new()
        {
            new() { questName = "Patrol", description = "Walk the city's ring road and come back.", finishProgress = 1 },
            new() { questName = "Guard", description = "Keep the farm safe tonight.", finishProgress = 1 },
        };
        giver.questData = data;
        giver.questClients = new()
        {
            Client(post, "Patrol Client", 0),
            Client(post, "Guard Client", 1),
        };
        // Alpha 0.9 lets about a tenth of the scene show through.
        giver.textWindow = Plain("quest window", new Color(0.1f, 0.09f, 0.08f, 0.9f));
        giver.button = Plain("quest button", Palette.Amber);
        giver.textStyle = new GuiStyle { fontSize = 22, textColor = Palette.White, wordWrap = true, alignment = TextAnchor.UpperLeft };
    }

    static SceneObject Client(SceneObject post, string name, int quest)
    {
        var client = new SceneObject(name, post.transform);
        client.AddComponent<QuestClientC>().questId = quest;
        return client;
    }

    /// <summary>
    /// One flat colour looks the same however far it is stretched, so 4 by 4 pixels are enough.
    /// </summary>
    static Texture Plain(string name, Color color)
    {
        var tex = new Texture(4, 4, name);
        tex.Fill(color);
        tex.Apply();
        return tex;
    }
}
