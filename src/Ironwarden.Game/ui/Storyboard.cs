/*
 * Flies Camera1 through the way-points of the current entry in allScenes, with point as the index
 * of the one it is heading for. Update calls Fly while scenePlay is set; a finished flight clears
 * that flag, and the Pause routine sets it again two seconds later and moves scene on. The
 * characters keep walking through flights and pauses alike, until allow is cleared.
 */
using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A camera flight along way-points, shot after shot with a pause between, while two characters walk on.
/// </summary>
public sealed class Storyboard : Component
{
    /// <summary>One flight: the camera's way-points and its speed in metres per frame.</summary>
    public sealed class Scene
    {
        public string name = "";
        public List<SceneObject?> positions = new();
        public float camSpeed;
    }

    public SceneObject? player;
    public SceneObject? mate;
    public SceneObject? Camera1;
    public SceneObject? Camera2;
    public float cameraSpeed = 0.5f;
    public List<Scene> allScenes = new();
    public int scene;
    public int point;
    public bool allow = true;
    public bool scenePlay = true;
    public List<SceneObject?> playerPosition = new();
    public List<SceneObject?> matePosition = new();

    public override void Update()
    {
        if (!allow) return;
        if (scenePlay && Camera1 is not null && scene < allScenes.Count) Fly(allScenes[scene]);
        float step = 2f * Time.deltaTime;
        player?.GetComponent<CharacterController>()?.Move(Vec.forward * step);
        mate?.GetComponent<CharacterController>()?.Move(Vec.forward * step);
    }

    void Fly(Scene shot)
    {
        Transform cam = Camera1!.transform;
        // A null way-point ends the whole flight, so the ones after it are skipped.
        if (shot.positions.At(point) is not { } target)
        {
            EndFlight();
            return;
        }
        // The exact comparison relies on MoveTowards landing on the way-point: at speed 0.5 a gap
        // of 1.2 closes as 0.5, 0.5, 0.2, and the next frame only advances point.
        if (cam.position != target.transform.position)
        {
            if (player is not null) cam.LookAt(player.transform);
            cam.position = Vec.MoveTowards(cam.position, target.transform.position, shot.camSpeed);
            return;
        }
        point++;
        if (point >= shot.positions.Count) EndFlight();
    }

    void EndFlight()
    {
        point = 0;
        scenePlay = false;
        StartRoutine(Pause());
    }

    IEnumerator Pause()
    {
        yield return Wait.Seconds(2f);
        scenePlay = true;
        scene += 1;
        // After the last flight the camera stays where it is.
        if (scene < allScenes.Count && allScenes[scene].positions.At(0) is { } first && Camera1 is not null)
            Camera1.transform.position = first.transform.position;
        // Only the pause after the first flight moves the characters to their marks.
        if (scene != 1) yield break;
        Place(player, playerPosition.At(0));
        Place(mate, matePosition.At(0));
    }

    static void Place(SceneObject? who, SceneObject? at)
    {
        if (who is null || at is null) return;
        who.transform.SetPositionAndRotation(at.transform.position, at.transform.rotation);
    }
}
