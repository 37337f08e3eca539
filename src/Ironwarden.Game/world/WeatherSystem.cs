/*
 * Start hides the snow and begins a routine that waits, shows the snow above the player, waits
 * again and calls startCounter, which starts the next round.
 */
using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>An endless cycle of clear weather and snowfall over the spot where the hero stood when it began.</summary>
public sealed class WeatherSystem : Component
{
    public SceneObject? snow;
    public float delay = 20f;
    public SceneObject? player;

    public override void Start()
    {
        player = GetComponent<dogsactive>()?.germanshepherds;
        startCounter();
    }

    public void startCounter()
    {
        snow?.SetActive(false);
        StartRoutine(wait());
    }

    public IEnumerator wait()
    {
        yield return Wait.Seconds(delay);
        // Ending here skips startCounter, so no further round follows.
        if (!player.Exists()) yield break;
        if (snow is not null)
        {
            Vector3 at = player!.transform.position;
            snow.transform.position = new Vector3(at.X, snow.transform.position.Y, at.Z);
            snow.SetActive(true);
        }
        // With the default delay of 20, snow stays for 25 seconds.
        yield return Wait.Seconds(delay + 5f);
        startCounter();
    }
}
