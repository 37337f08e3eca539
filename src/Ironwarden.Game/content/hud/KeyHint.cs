using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Keeps a text's key names ("{Jump}") in step with the bindings, which the settings screen may change.</summary>
sealed class KeyHint : Component
{
    /// <summary>How often the bindings are looked at again, in frames.</summary>
    const int Every = 30;

    public string template = "";

    // The bindings the text was written from; the settings screen puts in new ones when it rebinds.
    readonly List<(string name, ButtonBinding? bound)> written = new();

    public override void OnEnable() => Refresh();

    public override void Update()
    {
        if (Time.frameCount % Every == 0 && Rebound()) Refresh();
    }

    bool Rebound()
    {
        Dictionary<string, ButtonBinding> buttons = World.Current.input.buttons;
        foreach ((string name, ButtonBinding? bound) in written)
            if (!ReferenceEquals(buttons.GetValueOrDefault(name), bound)) return true;
        return false;
    }

    void Refresh()
    {
        written.Clear();
        Dictionary<string, ButtonBinding> buttons = World.Current.input.buttons;
        foreach (string name in KeyNames.Placeholders(template)) written.Add((name, buttons.GetValueOrDefault(name)));
        Text? text = GetComponent<Text>();
        if (text is not null) text.text = KeyNames.Fill(template);
    }
}
