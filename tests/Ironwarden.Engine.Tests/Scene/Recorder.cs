/*
 * Turns engine callbacks into entries such as "a.Start" through Note, so tests can compare their
 * order with an expected list.
 */
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Scene;

/// <summary>Writes every callback it receives into a shared journal, tagged with its object's name.</summary>
sealed class Recorder : Component
{
    /// <summary>
    /// Begins as a private list, which takes the Awake and OnEnable that run inside AddComponent
    /// before a test can assign its own.
    /// </summary>
    public List<string> journal = new();

    void Note(string what) => journal.Add($"{gameObject.name}.{what}");

    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void FixedUpdate() => Note("FixedUpdate");
    public override void Update() => Note("Update");
    public override void LateUpdate() => Note("LateUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
    public override void OnGUI(Gui gui) => Note("OnGUI");
}
