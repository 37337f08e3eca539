namespace Ironwarden.Engine;

/// <summary>The lighting and atmosphere of one world's scene; read by the host every frame.</summary>
public sealed class RenderSettingsState
{
    public Color ambientLight = new(0.35f, 0.35f, 0.4f);
    public bool fog;
    public Color fogColor = new(0.5f, 0.5f, 0.5f);
    public FogMode fogMode = FogMode.Exponential;
    public float fogDensity = 0.01f;
    public float fogStartDistance;
    public float fogEndDistance = 300f;

    /// <summary>The sky drawn by cameras whose clear flags are <see cref="CameraClearFlags.Skybox"/>.</summary>
    public Color skyColor = new(0.45f, 0.65f, 0.9f);

    /// <summary>The light that stands for the sun, if the scene names one.</summary>
    public Light? sun;
}
