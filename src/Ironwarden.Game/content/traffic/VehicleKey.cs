using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The "Vehicle" key does what the drive or the exit button shown does.</summary>
sealed class VehicleKey : Component
{
    public Button? drive;
    public Button? leave;

    public override void Update()
    {
        if (!TouchControls.GetButtonDown("Vehicle")) return;
        if (leave is not null && leave.gameObject.activeInHierarchy) leave.onClick.Invoke();
        else if (drive is not null && drive.gameObject.activeInHierarchy) drive.onClick.Invoke();
    }
}
