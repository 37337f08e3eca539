namespace Ironwarden.Desktop.Input;

/// <summary>
/// What an action does when held: a named on-screen button; one direction of the walking joystick or of
/// the tilt; the phone's back key (Escape); or a key of the window itself, which the game never sees.
/// </summary>
enum ActionKind { Button, MoveUp, MoveDown, MoveLeft, MoveRight, TiltUp, TiltDown, TiltLeft, TiltRight, BackKey, Host }
