using System.Collections;

namespace Ironwarden.Engine;

/// <summary>
/// Game logic attached to a scene object. The world calls the overridden callbacks: Awake on creation
/// (or first activation), OnEnable, Start once before the first frame, the per-frame and per-step calls,
/// contacts, and OnDisable/OnDestroy on the way out.
/// </summary>
public abstract class Component
{
    bool enabledFlag = true;
    SceneObject? owner;

    internal bool awoken;
    internal bool started;
    internal bool destroyRequested;
    internal bool destroyed;
    internal ComponentCallbacks callbacks;
    /// <summary>Awake, enabled and on an active object: among the frame's callers.</summary>
    internal bool inCallers;
    /// <summary>The order it was added in, across the world: the frame calls components in this order.</summary>
    internal long joinOrder;

    public SceneObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;

    internal void Bind(SceneObject obj) => owner = obj;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (owner is null || destroyed || !awoken || !owner.activeInHierarchy) return;
            World w = owner.world;
            w.Refresh(this);
            if (value) w.Call(this, ComponentCallbacks.OnEnable, static c => c.OnEnable());
            else w.Call(this, ComponentCallbacks.OnDisable, static c => c.OnDisable());
        }
    }

    public bool isActiveAndEnabled => enabledFlag && owner is not null && owner.activeInHierarchy && !destroyed;

    public bool CompareTag(string t) => gameObject.tag == t;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public void SendMessage(string method, object? argument = null) => gameObject.SendMessage(method, argument);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);

    /// <summary>The same search into a list the caller keeps, for code that searches often and must not allocate.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class => World.Current.FindObjectsOfType(results, includeInactive);

    // Timed routines and delayed calls; they end with this component's scene object.

    public Routine StartRoutine(IEnumerator body) => gameObject.world.routines.Start(this, body);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => gameObject.world.routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(Action action, float delay) => gameObject.world.routines.Invoke(this, action, delay, -1f);

    public void InvokeRepeating(Action action, float delay, float rate) => gameObject.world.routines.Invoke(this, action, delay, rate);
    public void CancelInvoke() => gameObject.world.routines.CancelInvoke(this, null);
    public void CancelInvoke(Action action) => gameObject.world.routines.CancelInvoke(this, action);
    public bool IsInvoking(Action action) => gameObject.world.routines.IsInvoking(this, action);
    public bool IsInvoking() => gameObject.world.routines.IsInvoking(this, null);

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void FixedUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnControllerColliderHit(ControllerColliderHit hit) { }
    public virtual void OnGUI(Gui gui) { }

    public override string ToString() => owner is null ? GetType().Name : $"{GetType().Name} on '{owner.name}'";
}
