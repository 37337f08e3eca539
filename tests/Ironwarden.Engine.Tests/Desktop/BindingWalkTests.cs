using System.Numerics;
using Ironwarden.Desktop.Input;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// Every row of the binding table moved to a key no action uses: the old keys stop doing it, the new one
/// does it, by every way the game reads an action (its named button, the move axes, the tilt, the back key).
/// </summary>
public class BindingWalkTests
{
    static readonly KeyCode[] HostKeys = { KeyCode.F3, KeyCode.F10, KeyCode.F11, KeyCode.F12 };

    /// <summary>Keys that no action holds by default: each row gets one of its own.</summary>
    static readonly KeyCode[] Unused = Enum.GetValues<KeyCode>()
        .Where(k => k != KeyCode.None && k != KeyCode.Tab && Array.IndexOf(HostKeys, k) < 0)
        .Where(k => !BindingTable.Actions.Any(a => a.defaults.Contains(InputBinding.Key(k))))
        .ToArray();

    public static TheoryData<string> Rows()
    {
        var rows = new TheoryData<string>();
        foreach (BindingAction a in BindingTable.Actions) rows.Add(a.id);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_rebound_to_an_unused_key_answers_to_it_and_no_longer_to_its_old_keys(string id)
    {
        int index = BindingTable.IndexOf(id);
        BindingAction action = BindingTable.Actions[index];
        KeyCode fresh = Unused[index];
        KeyCode[] old = action.defaults.Where(b => b.device == InputDevice.Key).Select(b => (KeyCode)b.code).ToArray();

        using var f = new DesktopFixture();
        f.bindings.Rebind(index, InputBinding.Key(fresh));
        f.bindings.ApplyTo(f.world.input.buttons);

        foreach (KeyCode k in old)
        {
            Hold(f, k);
            Assert.DoesNotContain(true, Effects(f, index, action));
            Release(f, k);
        }
        Hold(f, fresh);
        Assert.All(Effects(f, index, action), Assert.True);
        Release(f, fresh);
        Assert.DoesNotContain(true, Effects(f, index, action));
    }

    [Fact]
    public void There_is_a_free_key_for_every_row() => Assert.True(Unused.Length >= BindingTable.Actions.Length);

    static void Hold(DesktopFixture f, KeyCode k)
    {
        // Two frames: the eased axes and the named buttons have settled.
        f.Frame(s => s.keys[(int)k] = true);
        f.Frame();
    }

    static void Release(DesktopFixture f, KeyCode k)
    {
        f.Frame(s => s.keys[(int)k] = false);
        f.Frame();
    }

    /// <summary>Each way the game reads the action: for the old keys none may answer, for the new one all must.</summary>
    static bool[] Effects(DesktopFixture f, int index, BindingAction a) => a.kind switch
    {
        // The host's own actions (the bug report) are read by the window from the table itself.
        ActionKind.Host => new[] { f.bindings.IsHeld(index, f.state) },
        ActionKind.Button => new[] { Engine.Input.GetButton(a.id), Engine.World.Current.input.Current.buttons.Contains(a.id) },
        ActionKind.BackKey => new[] { Engine.Input.GetKey(KeyCode.Escape), Engine.Input.GetButton("Cancel") },
        ActionKind.MoveUp => new[] { Engine.Input.GetAxisRaw("Vertical") > 0f, Engine.Input.GetButton(a.id), Joystick().Y > 0f },
        ActionKind.MoveDown => new[] { Engine.Input.GetAxisRaw("Vertical") < 0f, Engine.Input.GetButton(a.id), Joystick().Y < 0f },
        ActionKind.MoveLeft => new[] { Engine.Input.GetAxisRaw("Horizontal") < 0f, Engine.Input.GetButton(a.id), Joystick().X < 0f },
        ActionKind.MoveRight => new[] { Engine.Input.GetAxisRaw("Horizontal") > 0f, Engine.Input.GetButton(a.id), Joystick().X > 0f },
        ActionKind.TiltUp => new[] { Engine.Input.acceleration.Y > 0f },
        ActionKind.TiltDown => new[] { Engine.Input.acceleration.Y < 0f },
        ActionKind.TiltLeft => new[] { Engine.Input.acceleration.X < 0f },
        _ => new[] { Engine.Input.acceleration.X > 0f },
    };

    static Vector2 Joystick() => TouchControls.GetJoystickAxis(InputMapper.WalkingJoystick);
}
