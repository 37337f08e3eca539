/*
 * Each accepted call stamps one print beside the current player, swaps the foot for the next one,
 * and starts trails. That coroutine holds allowTrail false for the length of the delay, so calls
 * arriving meanwhile are dropped.
 */
using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The hero's trail: the walk and run animations call <see cref="drawFootprint"/> as the paws come down.</summary>
public sealed class FootprintSystem : Component
{
    const float Side = 0.33f;

    public Template? footprint;
    public List<SceneObject?> players = new();
    public bool allowTrail = true;
    public int foot;
    public float time;

    public void drawFootprint(string state)
    {
        if (!allowTrail || footprint is null) return;
        // An index outside the list leaves no print, and the foot and delay stay as they were.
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
        SceneObject.Instantiate(footprint, at, Quat.Euler(0f, player.transform.eulerAngles.Y + 180f, 0f));
        // Any other state reuses the delay already held in the field.
        if (state == "Walking") time = 0.5f;
        else if (state == "Running") time = 0.3f;
        StartRoutine(trails(time));
    }

    public IEnumerator trails(float time)
    {
        allowTrail = false;
        yield return Wait.Seconds(time);
        allowTrail = true;
    }
}
