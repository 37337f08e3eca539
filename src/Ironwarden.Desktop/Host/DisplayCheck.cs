using System.Globalization;
using System.Net.Sockets;

namespace Ironwarden.Desktop.Host;

/// <summary>Tells, before anything is opened or written, whether a window can be had at all.</summary>
static class DisplayCheck
{
    public const string Message =
        "Ironwarden needs a display: run it in a desktop session, or under Xvfb (Xvfb :99 & export DISPLAY=:99).";

    static readonly TimeSpan answerTime = TimeSpan.FromSeconds(3);

    /// <summary>
    /// On Linux and the BSDs a window needs an X11 or Wayland display; Windows and macOS always have
    /// one. A DISPLAY that names an X server must name one that answers: the window library crashes
    /// the process on one that does not.
    /// </summary>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        string? display = environment("DISPLAY");
        if (!string.IsNullOrEmpty(display)) return XServerAnswers(display);
        return !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }

    /// <summary>Opens the X connection by hand and waits for the server's first reply (accepted or not: it answered).</summary>
    public static bool XServerAnswers(string display)
    {
        if (!TryParse(display, out string host, out int number)) return false;
        try
        {
            using Socket socket = Connect(host, number);
            // A connection set-up request: little-endian, protocol 11.0, no authorisation.
            byte[] setup = { (byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0 };
            socket.Send(setup);
            socket.ReceiveTimeout = (int)answerTime.TotalMilliseconds;
            var reply = new byte[8];
            return socket.Receive(reply) > 0 && reply[0] <= 2;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    static Socket Connect(string host, int number)
    {
        if (host is "" or "unix")
        {
            string path = $"/tmp/.X11-unix/X{number}";
            foreach (string name in new[] { "\0" + path, path })
            {
                var local = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                try
                {
                    local.Connect(new UnixDomainSocketEndPoint(name));
                    return local;
                }
                catch (SocketException)
                {
                    local.Dispose();
                }
            }
            if (host == "unix") throw new SocketException((int)SocketError.ConnectionRefused);
        }
        var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (!tcp.ConnectAsync(host is "" ? "localhost" : host, 6000 + number).Wait(answerTime))
                throw new SocketException((int)SocketError.TimedOut);
            return tcp;
        }
        catch (AggregateException e) when (e.InnerException is SocketException inner)
        {
            tcp.Dispose();
            throw inner;
        }
        catch
        {
            tcp.Dispose();
            throw;
        }
    }

    /// <summary>"[host]:number[.screen]"; the host may be empty, "unix", a name or an address.</summary>
    internal static bool TryParse(string display, out string host, out int number)
    {
        host = "";
        number = 0;
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out number) && number < 60000;
    }
}
