using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The text of a panel that counts down before an advertisement loads: 3, 2, 1, then dots that cycle.</summary>
public sealed class IntersentialLoadingScrean : Component
{
    public Text? m_loadingMessage;
    public float m_time = 3f;

    public override void OnEnable() => m_time = 3f;

    public override void Update()
    {
        // Real time: the panel is shown while the game is paused.
        m_time -= Time.unscaledDeltaTime;
        int c = (int)MathF.Ceiling(m_time);
        if (m_loadingMessage is null) return;
        m_loadingMessage.text = c >= 1 ? "Loading ad in " + c : "Loading " + new string('.', Math.Abs(c % 4));
    }
}
