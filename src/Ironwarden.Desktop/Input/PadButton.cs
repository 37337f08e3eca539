namespace Ironwarden.Desktop.Input;

/// <summary>A gamepad's buttons by their usual labels (the A button is the bottom face button).</summary>
enum PadButton { A, B, X, Y, LB, RB, LT, RT, Back, Start, LeftStick, RightStick, DPadUp, DPadDown, DPadLeft, DPadRight }
