using Ironwarden.Engine;

namespace Ironwarden.Desktop;

/// <summary>
/// Test-only (the hidden --inject-fault option): a component that throws on a given frame and every one after, or a host that throws once,
/// standing for a bug the crash report and the session's replay must catch. The message carries a draw of
/// the seeded random numbers, so a replay that reproduces it ran on the recorded seed.
/// </summary>
sealed class InjectedFault : Component
{
    public int frame;

    public override void Update()
    {
        if (Time.frameCount >= frame) throw new InvalidOperationException(Message(Time.frameCount, World.Current));
    }

    public static string Message(int frame, World world) => $"Injected fault on frame {frame} (draw {world.random.Next(1_000_000)})";

    /// <summary>Puts the component into <paramref name="world"/> for the whole run when asked.</summary>
    public static void Install(World world, LaunchOptions options)
    {
        if (options.InjectFault is not { InHost: false } plan) return;
        var holder = new SceneObject(nameof(InjectedFault));
        SceneObject.DontDestroyOnLoad(holder);
        holder.AddComponent<InjectedFault>().frame = plan.Frame;
    }
}
