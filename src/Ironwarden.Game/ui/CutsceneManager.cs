using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The quest cutscene on its own camera: from the quest's start point it keeps the quest's actor in view and
/// glides forward, stops half a second before the quest manager's wait is over, and hides a second later.
/// </summary>
public sealed class CutsceneManager : Component
{
    /// <summary>Where quest n's shot starts and what it keeps in view.</summary>
    public sealed class Scenes
    {
        public SceneObject? actor;
        public SceneObject? initialPoint;
    }

    public bool started;
    public int questNo;
    public float speed;
    public List<Scenes> scene = new();

    Routine? running;

    Scenes? Shot => questNo >= 0 && questNo < scene.Count ? scene[questNo] : null;

    /// <summary>The quest manager waits <paramref name="time"/> itself.</summary>
    public void StartCutscene(int quest, float time)
    {
        gameObject.SetActive(true);
        questNo = quest;
        if (Shot?.initialPoint is { } start) transform.SetPositionAndRotation(start.transform.position, start.transform.rotation);
        else DebugLog.Write($"Quest {quest} has no cutscene start point; the camera stays where it is");
        StopRoutine(running);
        running = StartRoutine(Play(time));
    }

    IEnumerator Play(float time)
    {
        started = true;
        yield return Wait.Seconds(time - 0.5f);
        started = false;
        yield return Wait.Seconds(1f);
        gameObject.SetActive(false);
    }

    public override void Update()
    {
        if (!started) return;
        if (Shot?.actor is { } actor && actor.Exists()) transform.LookAt(actor.transform);
        transform.position += transform.forward * speed * Time.deltaTime;
    }
}
