/*
 * Fills a loading bar, waits, then swaps its own object for the main canvas. The static flag lets
 * just the first instance to wake in a run do this; a later one shows the canvas at once and turns
 * itself off.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The logo bar over the main menu, shown once per run of the program.</summary>
public sealed class LogoPresetation : Component
{
    public static bool firstLaunch = true;

    public bool execution;
    public SceneObject? mainCanvas;
    public float loadSceneAfter = 4f;
    public SceneObject? loadobj;
    public Image? loadingBarFiller;
    public float Speed = 0.2f;
    public float counter;

    float fill;
    bool finished;

    public override void Awake()
    {
        if (!firstLaunch)
        {
            mainCanvas?.SetActive(true);
            gameObject.SetActive(false);
            return;
        }
        firstLaunch = false;
        mainCanvas?.SetActive(false);
        execution = true;
    }

    public override void Start() => SetFill(0f);

    public override void Update()
    {
        if (!execution) return;
        // At the default Speed of 0.2 the bar needs 1 / 0.2 = 5 s of game time to fill.
        SetFill(fill + Speed * Time.deltaTime);
        if (fill < 1f) return;
        // Scheduled once: the bar stays full while the logo lingers.
        execution = false;
        loadobj?.SetActive(false);
        Invoke(StartMainCanvas, loadSceneAfter);
    }

    public void StartMainCanvas()
    {
        // A repeated call does nothing, so the scheduled one cannot reopen the canvas after an
        // earlier direct call.
        if (finished) return;
        finished = true;
        mainCanvas?.SetActive(true);
        gameObject.SetActive(false);
    }

    void SetFill(float value)
    {
        fill = Mathf.Clamp01(value);
        if (loadingBarFiller is not null) loadingBarFiller.fillAmount = fill;
    }
}
