namespace Ironwarden.Engine;

/// <summary>What the game asks of the operating system.</summary>
public interface IPlatform
{
    /// <summary>Opens an http, https or mailto link; anything else is refused and logged. False when nothing was opened.</summary>
    bool OpenUrl(string url);

    /// <summary>Hands plain text to the system's share action. False when it could not be shared.</summary>
    bool Share(string text);

    /// <summary>Asks the host to end the program after this frame.</summary>
    void Quit();

    string OperatingSystemDescription { get; }

    /// <summary>Keep the screen from sleeping while set; the host applies it.</summary>
    bool KeepAwake { get; set; }

    /// <summary>Whether a network connection seems to be there; a request may still fail.</summary>
    bool InternetReachable { get; }
}
