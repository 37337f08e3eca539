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
        // A button shown but not pressable (no room to get out) is not pressed by its key either.
        if (leave is not null && leave.gameObject.activeInHierarchy)
        {
            if (leave.interactable) leave.onClick.Invoke();
        }
        else if (drive is not null && drive.gameObject.activeInHierarchy && drive.interactable) drive.onClick.Invoke();
    }
}
