namespace Ironwarden.Engine;

/// <summary>Handlers bound to a widget's event (a button's click). A handler that throws is logged and the rest still run.</summary>
public sealed class UIEvent
{
    readonly List<Action> listeners = new();
    readonly Component owner;

    internal UIEvent(Component owner) => this.owner = owner;

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (Action listener in listeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) { owner.gameObject.world.log.Exception(e, owner, listener.Method.Name); }
        }
    }
}
