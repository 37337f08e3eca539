namespace Ironwarden.Desktop.Input;

/// <summary>What an input binding listens to.</summary>
enum InputDevice { Key, Mouse, Pad }
