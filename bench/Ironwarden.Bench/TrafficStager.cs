using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Bench;

/// <summary>
/// Once the opening is over, puts the hero on a street corner looking down the road, or sits it in the traffic
/// car nearest that corner (the driving camera then follows that car), or takes the traffic away; counts the cars
/// inside the camera's picture at the end.
/// </summary>
sealed class TrafficStager : Component
{
    public Vector3 corner;
    public Vector3 look;
    public bool drive;
    /// <summary>Takes the traffic away, for the same view without it.</summary>
    public bool empty;

    /// <summary>Cars in front of the camera and inside its picture, within sight, at the last frame of the last view.</summary>
    public static int carsInView;

    int frames = -1;

    public bool done => frames > 30;

    public override void Update()
    {
        QuestManager? qm = FindObjectOfType<QuestManager>();
        // A quest without a statement is under way at once.
        if (qm?.player is not { } hero || FindObjectOfType<OpeningCloser>()?.done != true && !qm.startQuest) return;
        frames++;
        if (frames == 0) Stage(qm, hero);
        if (Camera.main is { } cam) carsInView = CarsSeen(cam);
    }

    void Stage(QuestManager qm, SceneObject hero)
    {
        float yaw = MathF.Atan2(look.X - corner.X, look.Z - corner.Z) * 180f / MathF.PI;
        hero.transform.SetPositionAndRotation(corner + new Vector3(0f, 0.3f, 0f), Quat.Euler(0f, yaw, 0f));
        if (empty) SceneObject.Find("Traffic")?.SetActive(false);
        if (!drive) return;
        SceneObject? car = SceneObject.FindGameObjectsWithTag("Vehicle").Where(c => c.GetComponent<CarAI>()?.spline is not null)
            .OrderBy(c => Vector3.Distance(c.transform.position, corner)).FirstOrDefault();
        Tranformation? forms = qm.GetComponent<Tranformation>();
        if (car is null || forms is null) return;
        forms.showDriveButton(car);
        forms.sitInVehicle();
    }

    static int CarsSeen(Camera cam)
    {
        int seen = 0;
        foreach (SceneObject car in SceneObject.FindGameObjectsWithTag("Vehicle"))
        {
            if (!car.activeInHierarchy) continue;
            Vector3 v = cam.WorldToViewportPoint(car.transform.position);
            if (v.Z > 0f && v.Z < cam.farClipPlane && v.X is > 0f and < 1f && v.Y is > 0f and < 1f) seen++;
        }
        return seen;
    }
}
