namespace Ironwarden.Desktop.Input;

/// <summary>The headings the Controls page sorts its actions under, in its order.</summary>
enum ActionGroup { Walking, Fighting, Powers, Driving, Flying, Menus }
