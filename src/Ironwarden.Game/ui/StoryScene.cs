using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The opening story: staged shots, each with its actors, a camera placement and a caption typed letter by
/// letter; at the end, or on a skip, it hands over to the loading scene.
/// </summary>
public sealed class StoryScene : Component
{
    /// <summary>One shot: its actors (children in a fixed order), where the camera stands and looks, and how long it lasts.</summary>
    public sealed class Scenes
    {
        public string scene = "";
        public SceneObject? Actors;
        public Transform? camPosition;
        public Transform? lookPoint;
        public float time;
    }

    public const float LetterTime = 0.02f;

    /// <summary>A shot stays up at least as long as its caption takes to read; off, it keeps its own time exactly.</summary>
    public bool holdToRead = true;

    /// <summary>The caption of each shot, by index; other shots have none.</summary>
    public static readonly IReadOnlyList<string> Captions = new[]
    {
        "Center City was known as one of the most peaceful cities until the crime rate suddenly increased.",
        "Mafia and drug dealers took over the city; money corrupted some police members, and the innocent civilians were suffering.",
        "Advanced Research Laboratory was successful in preparing the enhanced soldier named 'Ironwarden'.",
        "The soldier was genetically enhanced, a highly trained fighter, and equipped with a jetpack.",
        "Project Ironwarden is met with applause and is now ready to be released.",
        "It's time to restore the peace...",
        "Out of curiosity, he opened the secret package.",
        "He got excited on seeing the dream gadget he had always wanted. It's time to be a vigilante.",
    };

    public SceneObject? Camera;
    public Image? panel;
    public SceneObject? multiCam;
    public List<AudioClip?> sounds = new();
    public SceneObject? daylight;
    public int lastingScene;
    public List<Scenes> SceneNum = new();
    public bool allow;
    public int scene;

    Routine? caption;
    Routine? timer;
    bool handedOver;

    /// <summary>Set once the story has been seen to its end or skipped; the first PLAY of a save opens the story until then.</summary>
    public const string SeenKey = "StorySeen";

    public override void Start()
    {
        foreach (Scenes shot in SceneNum) shot.Actors?.SetActive(false);
        lastingScene = 5;
        StartShot();
    }

    Scenes? Current => scene >= 0 && scene < SceneNum.Count ? SceneNum[scene] : null;

    void StartShot()
    {
        Scenes? shot = Current;
        if (shot is null)
        {
            DebugLog.Write($"The story has no shot {scene}; it ends here");
            skipStory();
            return;
        }
        shot.Actors?.SetActive(true);
        if (Camera is not null && shot.camPosition is not null) Camera.transform.position = shot.camPosition.position;
        if (Camera is not null && shot.lookPoint is not null) Camera.transform.LookAt(shot.lookPoint);
        // A shot that outlasts its caption leaves the rest untyped: the new shot's caption starts from empty.
        StopRoutine(caption);
        caption = StartRoutine(TypeCaption());
        timer = StartRoutine(ShotTimer(shot));
    }

    IEnumerator TypeCaption()
    {
        string text = missionStatement();
        Text? label = CaptionText;
        for (int i = 0; i < text.Length; i++)
        {
            yield return Wait.Seconds(LetterTime);
            if (label is not null) label.text += text[i];
        }
    }

    IEnumerator ShotTimer(Scenes shot)
    {
        allow = true;
        yield return Wait.Seconds(holdToRead ? NoticeTime.AtLeast(shot.time, missionStatement()) : shot.time);
        allow = false;
        shot.Actors?.SetActive(false);
        scene += 1;
        if (scene <= lastingScene)
        {
            StartShot();
        }
        else
        {
            yield return Wait.Seconds(0.2f);
            skipStory();
        }
    }

    Text? CaptionText => panel?.GetComponentInChildren<Text>(true);

    /// <summary>Clears the caption panel and gives the caption of the current shot.</summary>
    public string missionStatement()
    {
        if (CaptionText is { } label) label.text = "";
        return scene >= 0 && scene < Captions.Count ? Captions[scene] : "";
    }

    /// <summary>The skip control and the end of the story: on to the loading scene, once.</summary>
    public void skipStory()
    {
        if (handedOver) return;
        handedOver = true;
        allow = false;
        StopRoutine(caption);
        StopRoutine(timer);
        SettingsStore.SetString("Scene", "MainScene");
        DebugLog.Write($"Story handed over at shot {scene}");
        SettingsStore.SetInt(SeenKey, 1);
        Ironwarden.Engine.Scenes.Load("Loading");
    }

    public override void Update()
    {
        if (!allow || Current?.Actors is not { } actors) return;
        float dt = Time.deltaTime;
        switch (scene)
        {
            case 0:
                if (Camera is not null && Current.lookPoint is not null)
                    Camera.transform.position = Vec.MoveTowards(Camera.transform.position, Current.lookPoint.position, 0.1f);
                break;
            case 1:
                Walk(actors, 0, Vec.left * 0.6f * dt);
                Walk(actors, 1, Vec.right * 0.6f * dt);
                Walk(actors, 2, Vec.right * 0.6f * dt);
                break;
            case 3:
                multiCam?.SetActive(true);
                Camera?.SetActive(false);
                AnimatorOf(actors, 0)?.Play("punch");
                AnimatorOf(actors, 1)?.Play("blend_shoot_1");
                if (multiCam is not null && multiCam.transform.childCount > 2 && Actor(actors, 2) is { } centre)
                {
                    Transform eye = multiCam.transform.GetChild(2);
                    eye.LookAt(centre);
                    eye.RotateAround(centre.position, Vec.up, 60f * dt);
                }
                break;
            case 4:
                multiCam?.SetActive(false);
                Camera?.SetActive(true);
                Walk(actors, 0, Vec.right * dt);
                AnimatorOf(actors, 0)?.SetBool("walk", true);
                break;
            case 7:
                if (Camera is not null && Actor(actors, 0) is { } hero)
                {
                    Camera.transform.LookAt(hero);
                    Camera.transform.RotateAround(hero.position, Vec.up, 60f * dt);
                }
                break;
            case 8:
                Walk(actors, 0, Vec.forward * 4f * dt);
                break;
            case 9:
                Walk(actors, 0, Vec.forward * 6f * dt);
                break;
            case 10:
                Walk(actors, 0, Vec.right * 0.8f * dt);
                Walk(actors, 1, Vec.right * 4f * dt);
                break;
            case 11:
                for (int i = 0; i < 3; i++) Walk(actors, i, Vec.right * 5f * dt);
                break;
        }
    }

    static Transform? Actor(SceneObject actors, int index) =>
        index < actors.transform.childCount ? actors.transform.GetChild(index) : null;

    static Animator? AnimatorOf(SceneObject actors, int index) => Actor(actors, index)?.gameObject.GetComponentInChildren<Animator>();

    /// <summary>Actors move through their character controllers, so they stop against what stands in the way.</summary>
    static void Walk(SceneObject actors, int index, Vector3 motion)
    {
        if (Actor(actors, index) is not { } actor) return;
        if (actor.gameObject.GetComponent<CharacterController>() is { } body) body.Move(motion);
        else actor.position += motion;
    }
}
