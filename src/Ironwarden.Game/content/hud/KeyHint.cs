using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Keeps a text's key names ("{Jump}") in step with the bindings, which the settings screen may change.</summary>
sealed class KeyHint : Component
{
    /// <summary>How often the bindings are looked at again, in frames.</summary>
    const int Every = 30;

    public string template = "";

    public override void OnEnable() => Refresh();

    public override void Update()
    {
        if (Time.frameCount % Every == 0) Refresh();
    }

    void Refresh()
    {
        Text? text = GetComponent<Text>();
        if (text is not null) text.text = KeyNames.Fill(template);
    }
}
