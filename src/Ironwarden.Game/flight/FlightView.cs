using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The chase camera of a flyer, trailing behind and a little above it and closing in faster the further it
/// lags; also the switcher between it and the flyer's other cameras (the cockpit).
/// </summary>
public sealed class FlightView : Component
{
    public SceneObject? Target;
    public List<SceneObject> Cameras = new();
    public float FollowSpeedMult = 0.5f;
    public float TurnSpeedMult = 5f;
    public int indexCamera;

    /// <summary>x: look-ahead distance; y: height factor; z: distance factor.</summary>
    public Vector3 Offset = new(10f, 0.5f, 10f);

    public Vector3 positionTargetUp;

    /// <summary>The first step after the view comes on puts the camera straight behind its target.</summary>
    bool placed;

    /// <summary>Its own camera comes first, the one shown at index 0, also when others were added before it woke.</summary>
    public override void Awake()
    {
        if (!Cameras.Contains(gameObject)) Cameras.Insert(0, gameObject);
    }

    public void AddCamera(SceneObject cam) => Cameras.Add(cam);

    public override void Start()
    {
        if (Target is null) Target = FindObjectOfType<PlayerManager>()?.gameObject;
    }

    public override void OnEnable() => placed = false;

    public override void Update()
    {
        foreach (SceneObject cam in Cameras)
            if (cam.GetComponent<Camera>() is { enabled: true }) return;
        Listen(gameObject, true);
    }

    public void SwitchCameras()
    {
        indexCamera++;
        if (indexCamera >= Cameras.Count) indexCamera = 0;
        foreach (SceneObject cam in Cameras) Listen(cam, false);
        if (indexCamera < Cameras.Count) Listen(Cameras[indexCamera], true);
    }

    static void Listen(SceneObject cam, bool on)
    {
        if (cam.GetComponent<Camera>() is { } camera) camera.enabled = on;
        if (cam.GetComponent<AudioListener>() is { } listener) listener.enabled = on;
    }

    public override void FixedUpdate()
    {
        if (!Target.Exists()) return;
        Transform t = Target!.transform;
        float h = Time.fixedDeltaTime;
        transform.LookAt(t.position + t.forward * Offset.X);
        positionTargetUp += (t.up * Offset.Y - t.forward - positionTargetUp) * Mathf.Clamp01(h * TurnSpeedMult);
        Vector3 chase = t.position + positionTargetUp * Offset.Z;
        if (!placed)
        {
            positionTargetUp = t.up * Offset.Y - t.forward;
            chase = t.position + positionTargetUp * Offset.Z;
            transform.position = chase;
            transform.LookAt(t.position + t.forward * Offset.X);
            placed = true;
        }
        float d = Vector3.Distance(transform.position, chase);
        transform.position += (chase - transform.position) * Mathf.Clamp01(h * d * FollowSpeedMult);
    }
}
