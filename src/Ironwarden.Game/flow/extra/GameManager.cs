/*
 * Keeps the points and kills since the scene started, one kill per AddScore call whatever its
 * points, and ends the game by switching the overlay's mode.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The score keeper of the flight-combat overlay.</summary>
public sealed class GameManager : Component
{
    public int Score;
    public int Killed;

    public override void Start()
    {
        Score = 0;
        Killed = 0;
    }

    public void AddScore(int score)
    {
        Score += score;
        Killed++;
    }

    public void GameOver()
    {
        GameUI? overlay = FindObjectOfType<GameUI>();
        if (overlay is not null) overlay.Mode = 1;
    }
}
