using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The hero's trail: the walk and run animations call <see cref="drawFootprint"/> as the paws come down. Prints
/// that have faded come back here and are pressed again, so a long walk makes no new objects.
/// </summary>
public sealed class FootprintSystem : Component
{
    const float Side = 0.33f;

    public Template? footprint;
    public List<SceneObject?> players = new();
    public int foot;
    public float time;
    float quietUntil = float.NegativeInfinity;
    readonly Queue<SceneObject> resting = new();

    public void drawFootprint(string state)
    {
        if (Time.time < quietUntil || footprint is null) return;
        SceneObject? player = gameplay.count >= 0 && gameplay.count < players.Count ? players[gameplay.count] : null;
        if (!player.Exists()) return;
        Vector3 p = player!.transform.position;
        Vector3 at;
        if (foot == 0)
        {
            foot = 1;
            at = new Vector3(p.X + Side, p.Y, p.Z);
        }
        else
        {
            foot = 0;
            at = new Vector3(p.X - Side, p.Y, p.Z);
        }
        Quaternion facing = Quat.Euler(0f, player.transform.eulerAngles.Y + 180f, 0f);
        if (resting.TryDequeue(out SceneObject? print))
        {
            print.transform.SetPositionAndRotation(at, facing);
            print.SetActive(true);
        }
        else SceneObject.Instantiate(footprint, at, facing).GetComponent<Footprints>()!.home = this;
        if (state == "Walking") time = 0.5f;
        else if (state == "Running") time = 0.3f;
        quietUntil = Time.time + time;
    }

    /// <summary>A print that has faded out, put away until the next step.</summary>
    public void Rest(SceneObject print)
    {
        print.SetActive(false);
        resting.Enqueue(print);
    }
}
