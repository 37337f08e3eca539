namespace Ironwarden.Engine;

/// <summary>Handlers told the new value when a toggle changes. A handler that throws is logged and the rest still run.</summary>
public sealed class ToggleEvent
{
    readonly List<Action<bool>> listeners = new();
    readonly Component owner;

    internal ToggleEvent(Component owner) => this.owner = owner;

    public void AddListener(Action<bool> listener) => listeners.Add(listener);
    public void RemoveListener(Action<bool> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(bool value)
    {
        foreach (Action<bool> listener in listeners.ToArray())
        {
            try { listener(value); }
            catch (Exception e) { owner.gameObject.world.log.Exception(e, owner, listener.Method.Name); }
        }
    }
}
