namespace Ironwarden.Engine;

/// <summary>
/// The 32 layer names of the process. The built-in names sit where designers expect them; any other
/// name gets the next free layer from 8 up the first time it is asked for, and keeps it.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int FirstUserLayer = 8;

    static readonly object gate = new();
    static readonly string[] names = CreateBuiltIns();

    static string[] CreateBuiltIns()
    {
        var n = new string[Count];
        Array.Fill(n, "");
        n[0] = "Default";
        n[1] = "TransparentFX";
        n[2] = "Ignore Raycast";
        n[4] = "Water";
        n[5] = "UI";
        return n;
    }

    /// <summary>The layer of that name, allocated on first use; -1 for an empty name or when all layers are taken.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        lock (gate)
        {
            for (int i = 0; i < Count; i++)
                if (names[i] == name) return i;
            for (int i = FirstUserLayer; i < Count; i++)
            {
                if (names[i].Length != 0) continue;
                names[i] = name;
                return i;
            }
        }
        DebugLog.Write($"Layer '{name}' couldn't be created because all {Count - FirstUserLayer} user layers are taken");
        return -1;
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer)
    {
        if (layer < 0 || layer >= Count) return "";
        lock (gate) return names[layer];
    }
}
