/*
 * Checks that key bindings and host settings written to a settings store come back as expected
 * when loaded again. The restart test writes through a SQLite store in a temporary folder and
 * reopens it, while the others use an in-memory store. Both kinds of data share one store under
 * their own key prefixes, beside game progress such as Quest. The two theories plant raw values
 * directly in the store, so they test what loading does with bad data.
 */
using Ironwarden.Desktop.Host;
using Ironwarden.Desktop.Input;
using Ironwarden.Desktop.Settings;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Desktop;

public class BindingPersistenceTests
{
    [Fact]
    public void Rebound_keys_and_settings_survive_a_restart()
    {
        using var folder = new TempFolder();
        int jump = BindingTable.IndexOf("Jump");
        // This store is disposed at the end of the block, so the second one opened on the same
        // folder can only see what was saved.
        using (var store = new SqliteSettingsBackend(folder.path))
        {
            var bindings = BindingTable.Load(store);
            bindings.Rebind(jump, InputBinding.Key(KeyCode.J));
            // The order of the two calls matters: the latest binding goes first, so the list reads
            // back as pad B, then J, with the default Space and pad A gone.
            bindings.Rebind(jump, InputBinding.Pad(PadButton.B));
            bindings.Save(store);
            var settings = HostSettings.Load(store);
            settings.musicVolume = 35;
            settings.invertY = true;
            settings.renderScale = 70;
            settings.Save(store);
        }

        using (var store = new SqliteSettingsBackend(folder.path))
        {
            var bindings = BindingTable.Load(store);
            Assert.Equal(new[] { InputBinding.Pad(PadButton.B), InputBinding.Key(KeyCode.J) }, bindings.For(jump));
            // Each input holds one action only: B left Fire2, J left Tilt left.
            Assert.DoesNotContain(InputBinding.Pad(PadButton.B), bindings.For(BindingTable.IndexOf("Fire2")));
            Assert.DoesNotContain(InputBinding.Key(KeyCode.J), bindings.For(BindingTable.IndexOf("TiltLeft")));
            HostSettings settings = HostSettings.Load(store);
            Assert.Equal((35, true, 70), (settings.musicVolume, settings.invertY, settings.renderScale));
            Assert.All(new[] { BindingTable.KeyPrefix + "Jump", HostSettings.SavedMarker }, k => Assert.True(store.HasKey(k)));
        }
    }

    [Fact]
    public void The_games_progress_reset_does_not_take_the_desktop_settings_with_it()
    {
        var store = new MemorySettingsBackend();
        var settings = new HostSettings { effectsVolume = 20 };
        var bindings = new BindingTable();
        bindings.Rebind(BindingTable.IndexOf("Special"), InputBinding.Key(KeyCode.Q));
        Assert.True(GameWindow.KeepSettingsThroughReset(store, settings, bindings));
        // With the settings already in the store, a second call has nothing to write and returns
        // false; only after DeleteAll does it return true again.
        Assert.False(GameWindow.KeepSettingsThroughReset(store, settings, bindings));

        store.DeleteAll();
        store.SetInt("Quest", 0);
        Assert.True(GameWindow.KeepSettingsThroughReset(store, settings, bindings));
        Assert.Equal(20, HostSettings.Load(store).effectsVolume);
        Assert.Equal(InputBinding.Key(KeyCode.Q), BindingTable.Load(store).For(BindingTable.IndexOf("Special"))[0]);
        // The fallback of -1 tells a kept Quest of 0 from a missing key.
        Assert.Equal(0, store.GetInt("Quest", -1));
    }

    [Theory]
    [InlineData("Key:Nope", "Key:Space,Pad:A")]
    [InlineData("Key:J, Mouse:9", "Key:J")]
    [InlineData("", "")]
    public void Unreadable_stored_bindings_fall_back_to_what_can_be_read(string stored, string expected)
    {
        var store = new MemorySettingsBackend();
        store.SetString(BindingTable.KeyPrefix + "Jump", stored);
        BindingTable bindings = BindingTable.Load(store);
        Assert.Equal(expected, string.Join(",", bindings.For(BindingTable.IndexOf("Jump"))));
    }

    /// <summary>
    /// Width, volume and sensitivity are pulled to the bound they passed, but 55 as a frame cap
    /// reads as 0 and as a render scale as 100.
    /// </summary>
    [Theory]
    [InlineData("windowWidth", 99, 640)]
    [InlineData("frameCap", 55, 0)]
    [InlineData("musicVolume", 250, 100)]
    [InlineData("mouseSensitivity", 1, 25)]
    [InlineData("renderScale", 55, 100)]
    public void Out_of_range_settings_read_back_as_the_nearest_allowed(string key, int stored, int read)
    {
        var store = new MemorySettingsBackend();
        store.SetInt(HostSettings.Prefix + key, stored);
        HostSettings s = HostSettings.Load(store);
        // A key without its own arm is compared with mouseSensitivity, so a new data row needs a
        // new arm here.
        int value = key switch
        {
            "windowWidth" => s.windowWidth,
            "frameCap" => s.frameCap,
            "musicVolume" => s.musicVolume,
            "renderScale" => s.renderScale,
            _ => s.mouseSensitivity,
        };
        Assert.Equal(read, value);
    }
}
