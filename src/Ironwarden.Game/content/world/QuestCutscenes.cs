using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The quest cutscene camera and its shots: for quests 0 to 10 a start up and behind the place the quest
/// sends the hero, on the side it comes from, looking at what there is to fight (or, where nobody waits, at
/// the quest's target point), gliding in.
/// </summary>
static class QuestCutscenes
{
    public const int Shots = 11;
    const float Back = 19f, Up = 7.5f;

    public static SceneObject Build(QuestManager qm)
    {
        var cam = new SceneObject("CutSceneCam");
        Camera camera = cam.AddComponent<Camera>();
        // Over the hero's camera rig, which the opening hides anyway.
        camera.depth = 4f;
        camera.fieldOfView = 55f;
        camera.farClipPlane = 700f;
        CutsceneManager cutscene = cam.AddComponent<CutsceneManager>();
        cutscene.speed = 2.5f;
        SceneObject?[] groups =
        {
            qm.zone1enemies, null, qm.zone3enemies, qm.zone4enemies, qm.zone5enemies, qm.zone6enemies, qm.zone7enemies,
            qm.zone8enemies, null, null, qm.freeQuestenemies,
        };
        var root = new SceneObject("CutscenePoints").transform;
        for (int quest = 0; quest < Shots; quest++)
        {
            SceneObject? actor = groups[quest] is { } g && g.transform.childCount > 0 ? g.transform.GetChild(0).gameObject : qm.points.At(quest)?.gameObject;
            Vector3 at = actor?.transform.position ?? Vector3.Zero;
            // The side the hero comes from: its start, or home for the free roam.
            Vector3 from = quest < QuestWorldBuilder.Quests.Length ? QuestWorldBuilder.Quests[quest].start : WorldLayout.Home;
            // The robbers stand in a street that runs north and south; blocks line the hero's side of it.
            Vector3 back = quest == 6 ? Vec.back : Vec.Normalized(Vec.Flat(from - at));
            Transform start = WorldKit.Marker($"CutsceneStart{quest}", root, at + back * Back + new Vector3(0f, Up, 0f));
            start.LookAt(at);
            cutscene.scene.Add(new CutsceneManager.Scenes { actor = actor, initialPoint = start.gameObject });
        }
        return cam;
    }
}
