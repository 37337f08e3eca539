using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The speed of the car the driving camera follows, in km/h, on the driving controls.</summary>
public sealed class CarDashboard : Component
{
    public CarCamera? view;
    public Text? speedText;

    int shown = -1;

    public override void Update()
    {
        CarController? car = view?.target?.gameObject.GetComponent<CarController>();
        int kmh = (int)MathF.Round(car?.speed ?? 0f);
        if (kmh == shown || speedText is null) return;
        shown = kmh;
        speedText.text = kmh.ToString();
    }
}
