/*
 * Covers finding objects and components, sending messages by method name, and building objects
 * from a Template. Each test makes its own world first, then creates objects that join it without
 * being handed over, and reads the result back through the static lookups or through fields on
 * small probe components. Being active matters throughout: inactive objects drop out of plain
 * lookups and receive no messages.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Scene;

public class SceneObjectTests
{
    const float Frame = 1f / 60f;

    sealed class Marker : Component { }

    sealed class FlinchReceiver : Component
    {
        public Vector3 lastFlinch;
        public int pings;
        /// <summary>
        /// Both handlers are private and no code calls them directly; only the message name reaches
        /// them.
        /// </summary>
        void Flinch(Vector3 direction) => lastFlinch = direction;
        void Ping() => pings++;
    }

    [Fact]
    public void Lookups_find_active_objects_by_name_tag_type_and_child_name()
    {
        using var world = new World();
        var player = new SceneObject("Hero") { tag = "Player" };
        var arrow = new SceneObject("Arrow", player.transform);
        arrow.AddComponent<Marker>();
        var e1 = new SceneObject("Wolf") { tag = "Enemy" };
        var e2 = new SceneObject("Wolf") { tag = "Enemy" };
        var hidden = new SceneObject("Hidden") { tag = "Enemy" };
        hidden.SetActive(false);

        Assert.Same(player, SceneObject.Find("Hero"));
        Assert.Same(arrow, SceneObject.Find("Hero/Arrow"));
        Assert.Same(player, SceneObject.FindWithTag("Player"));
        // The result comes in creation order and leaves out the inactive third enemy.
        Assert.Equal(new[] { e1, e2 }, SceneObject.FindGameObjectsWithTag("Enemy"));
        Assert.Null(SceneObject.Find("Hidden"));
        Assert.Same(arrow.transform, player.transform.Find("Arrow"));
        // Child names are matched by case, so "arrow" does not find "Arrow".
        Assert.Null(player.transform.Find("arrow"));
        Assert.Same(arrow.GetComponent<Marker>(), Component.FindObjectOfType<Marker>());
        Assert.Same(arrow.GetComponent<Marker>(), player.GetComponentInChildren<Marker>());

        // Only the parent is switched off, yet the marker on its child disappears from plain
        // searches too, since a child counts as active only while its ancestors are.
        player.SetActive(false);
        Assert.Null(Component.FindObjectOfType<Marker>());
        Assert.NotNull(Component.FindObjectOfType<Marker>(includeInactive: true));
        Assert.Null(player.GetComponentInChildren<Marker>());
        Assert.NotNull(player.GetComponentInChildren<Marker>(includeInactive: true));
    }

    [Fact]
    public void Messages_reach_the_components_that_handle_them_and_a_missing_receiver_is_fine()
    {
        using var world = new World();
        var obj = new SceneObject("Wolf");
        obj.AddComponent<Marker>();
        var r = obj.AddComponent<FlinchReceiver>();
        var child = new SceneObject("c", obj.transform).AddComponent<FlinchReceiver>();

        obj.SendMessage("Flinch", new Vector3(1, 2, 3));
        // No component has this method; the empty exception list at the end shows that the call
        // passed quietly.
        obj.SendMessage("NobodyListens", 5);
        obj.BroadcastMessage("Ping");
        Assert.Equal(new Vector3(1, 2, 3), r.lastFlinch);
        Assert.Equal(1, r.pings);
        Assert.Equal(1, child.pings);
        // SendMessage stays on the object itself, so the child keeps its zero vector, while
        // BroadcastMessage also went down to the child's Ping.
        Assert.Equal(Vector3.Zero, child.lastFlinch);

        obj.SetActive(false);
        obj.SendMessage("Ping");
        // The count stays at 1 because an inactive object gets no messages.
        Assert.Equal(1, r.pings);
        Assert.Empty(world.log.Exceptions);
    }

    [Fact]
    public void Templates_build_a_whole_graph_before_waking_it_and_name_copies_clone()
    {
        using var world = new World();
        var seen = new List<string>();
        var meat = new Template("Meat", root =>
        {
            root.tag = "Food";
            // The list is assigned after AddComponent returns, and Bone is added later still.
            // Awake therefore has to wait until the whole builder has run; waking inside
            // AddComponent would meet a null list and no Bone.
            root.AddComponent<SeesSibling>().seen = seen;
            new SceneObject("Bone", root.transform).AddComponent<Marker>();
        });

        SceneObject copy = SceneObject.Instantiate(meat, new Vector3(3, 0, 4), Quaternion.Identity);
        Assert.Equal("Meat(Clone)", copy.name);
        Assert.Equal("Food", copy.tag);
        Assert.Equal(new Vector3(3, 0, 4), copy.transform.position);
        Assert.Equal(new[] { "Bone found" }, seen);
        Assert.Same(copy, SceneObject.Find("Meat(Clone)"));
    }

    sealed class SeesSibling : Component
    {
        public List<string>? seen;
        public override void Awake() => seen!.Add(transform.Find("Bone") is null ? "Bone missing" : "Bone found");
    }
}
