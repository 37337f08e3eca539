using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Shows the name of the hound the selection screen presents.</summary>
public sealed class HeroNamePlate : Component
{
    Text? plate;
    string[] names = Array.Empty<string>();

    public void Bind(Text text, string[] heroNames)
    {
        plate = text;
        names = heroNames;
    }

    public override void Update()
    {
        if (plate is not null && gameplay.count >= 0 && gameplay.count < names.Length) plate.text = names[gameplay.count];
    }
}
