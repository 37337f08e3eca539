using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>An entity of the scene: name, tag, layer, active flag, a transform and components.</summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    bool activeSelfFlag = true;

    public SceneObject(string name = "SceneObject", Transform? parent = null)
    {
        world = World.Current;
        this.name = name;
        transform = new Transform(this);
        activeInHierarchy = true;
        world.Register(this);
        if (parent is not null) transform.SetParent(parent, false);
    }

    internal World world { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }
    public bool activeSelf => activeSelfFlag;
    public bool activeInHierarchy { get; private set; }
    public bool dontDestroyOnLoad { get; internal set; }

    /// <summary>Destroy was asked for; the object goes at the end of the frame.</summary>
    internal bool destroyRequested;
    /// <summary>Gone: removed from the scene. Exists() is false from here on.</summary>
    internal bool destroyed;

    public bool CompareTag(string t) => tag == t;

    public override string ToString() => name;

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || destroyed) return;
        activeSelfFlag = value;
        RefreshActive();
    }

    internal void ParentChanged() => RefreshActive();

    void RefreshActive()
    {
        Transform? p = transform.parent;
        bool now = activeSelfFlag && (p is null || p.gameObject.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now) world.Activated(this);
        else world.Deactivated(this);
        using var children = new Snapshot<Transform>(transform.Children);
        foreach (Transform child in children) child.gameObject.RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        world.Attach(this, c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (Component c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list;
    }

    /// <summary>This object's component, else the first one found depth-first among its (active) children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        foreach (Transform child in transform.Children)
        {
            T? found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The same into a list the caller keeps (cleared first), so a lookup made often allocates nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (Component c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (Transform child in transform.Children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            T? found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls the method of that name on every component of this object that has one; no receiver is fine.</summary>
    public void SendMessage(string method, object? argument = null)
    {
        if (!activeInHierarchy || destroyed) return;
        using var all = new Snapshot<Component>(components);
        foreach (Component c in all) Messages.Deliver(c, method, argument);
    }

    /// <summary>SendMessage to this object and every active child below it.</summary>
    public void BroadcastMessage(string method, object? argument = null)
    {
        if (!activeInHierarchy || destroyed) return;
        SendMessage(method, argument);
        using var children = new Snapshot<Transform>(transform.Children);
        foreach (Transform child in children) child.gameObject.BroadcastMessage(method, argument);
    }

    // Scene-wide lookups and object life, here so game code reads like the designers wrote it.

    public static SceneObject? Find(string name) => World.Current.Find(name);
    public static SceneObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);
    public static SceneObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);

    /// <summary>The same search into a list the caller keeps, for code that searches every frame and must not allocate.</summary>
    public static void FindGameObjectsWithTag(string tag, List<SceneObject> results) => World.Current.FindAllWithTag(tag, results);

    public static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);

    public static SceneObject Instantiate(Template template) => template.Instantiate(Vector3.Zero, Quaternion.Identity, null);

    /// <summary>Destroys the object at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed) return;
        obj.world.RequestDestroy(obj, delay);
    }

    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component is null || component.destroyed) return;
        component.gameObject.world.RequestDestroy(component, delay);
    }

    /// <summary>Keeps the object (moved to the top of the hierarchy) across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        if (obj.transform.parent is not null) obj.transform.SetParent(null, true);
        obj.dontDestroyOnLoad = true;
    }
}
