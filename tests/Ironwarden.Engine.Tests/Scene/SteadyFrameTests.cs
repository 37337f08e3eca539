using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Scene;

/// <summary>
/// A small playing scene in its steady state allocates nothing a frame: every allocation a frame is work for the
/// collector that a long session pays for in pauses. The scene runs what game code runs every frame: a walker on
/// the ground steered by the on-screen joystick, an animator switching states, a looping particle effect, sounds,
/// the HUD's canvas and immediate-mode labels, tag and type searches into kept lists, and a routine.
/// </summary>
public class SteadyFrameTests
{
    const float Frame = 1f / 60f;

    sealed class Walker : Component
    {
        public readonly List<SceneObject> tagged = new();
        public readonly List<Animator> animators = new();
        public Vector2 stick;
        public int routineTicks, steps;
        CharacterController? body;
        Animator? animator;
        AudioSource? voice;

        public override void OnEnable() => TouchControls.onJoystickMove += Steer;
        public override void OnDisable() => TouchControls.onJoystickMove -= Steer;

        void Steer(JoystickReport report) => stick = report.axis;

        public override void Start()
        {
            body = GetComponent<CharacterController>();
            animator = GetComponent<Animator>();
            voice = GetComponent<AudioSource>();
            StartRoutine(Tick());
        }

        IEnumerator Tick()
        {
            while (true)
            {
                routineTicks++;
                yield return null;
            }
        }

        public override void Update()
        {
            body!.Move(new Vector3(stick.X, -1f, stick.Y) * (4f * Time.deltaTime));
            animator!.SetBool("run", Time.frameCount % 90 < 45);
            if (Time.frameCount % 30 == 0)
            {
                voice!.PlayOneShot(voice.clip);
                steps++;
            }
            SceneObject.FindGameObjectsWithTag("Player", tagged);
            FindObjectsOfType(animators);
        }
    }

    sealed class Labels : Component
    {
        public override void OnGUI(Gui gui)
        {
            gui.Label(new Rect(10f, 10f, 200f, 30f), "Coins");
            if (gui.Button(new Rect(10f, 50f, 100f, 40f), "Pause")) enabled = false;
        }
    }

    /// <summary>
    /// The bytes 120 frames allocate, and the methods this thread compiled meanwhile. A busy machine can leave
    /// the runtime compiling a path late, which allocates; a window in which this thread compiled code is
    /// measured again, so what is counted is the game's own allocation.
    /// </summary>
    static (long bytes, long compiled) SteadyBytes(World world)
    {
        (long bytes, long compiled) window = default;
        for (int tries = 0; tries < 5; tries++)
        {
            long methods = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 120; i++) world.Step(Frame);
            window = (GC.GetAllocatedBytesForCurrentThread() - before,
                System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - methods);
            if (window.bytes == 0 || window.compiled == 0) break;
        }
        return window;
    }

    [Fact]
    public void A_steady_frame_of_a_small_playing_scene_allocates_nothing()
    {
        var script = new ScriptedInput();
        using var world = new World(new WorldOptions { InputSource = script, Seed = 3 });
        var ground = new SceneObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);

        var hero = new SceneObject("Hero") { tag = "Player" };
        hero.AddComponent<CharacterController>().center = new Vector3(0f, 1f, 0f);
        Animator animator = hero.AddComponent<Animator>();
        animator.controller.AddState("idle");
        animator.controller.AddState("run");
        animator.controller.AddTransition("idle", "run", AnimatorCondition.True("run"));
        animator.controller.AddTransition("run", "idle", AnimatorCondition.False("run"));
        AudioSource voice = hero.AddComponent<AudioSource>();
        voice.clip = Synth.Silence("step", 0.2f);
        Walker walker = hero.AddComponent<Walker>();
        ParticleEmitter dust = new SceneObject("Dust", hero.transform).AddComponent<ParticleEmitter>();
        dust.kind = ParticleKind.Dust;

        Canvas canvas = new SceneObject("HUD").AddComponent<Canvas>();
        var stickObj = new SceneObject("Joystick", canvas.transform);
        stickObj.AddComponent<UIRect>().Place(UIAnchor.BottomLeft, new Vector2(50f, 50f), new Vector2(200f, 200f));
        stickObj.AddComponent<Image>();
        stickObj.AddComponent<Joystick>().joystickName = "Move_Turn_Joystick1";
        var textObj = new SceneObject("Score", canvas.transform);
        textObj.AddComponent<UIRect>().Place(UIAnchor.TopLeft, new Vector2(20f, -20f), new Vector2(300f, 40f));
        textObj.AddComponent<Text>().text = "Score 120";
        new SceneObject("Labels").AddComponent<Labels>();

        script.SetJoystick("Move_Turn_Joystick1", new Vector2(0.6f, 0.8f));
        script.MoveMouse(new Vector2(640f, 360f));
        for (int i = 0; i < 600; i++) world.Step(Frame);

        var (bytes, compiled) = SteadyBytes(world);
        Assert.True(bytes == 0, $"{bytes} bytes in 120 frames ({compiled} methods compiled meanwhile)");
        // It did play: the walker went somewhere, the sounds and the routine ran, the searches found what is there.
        Assert.True(Vec.Flat(hero.transform.position).Length() > 10f);
        Assert.True(walker.steps > 20 && walker.routineTicks > 700);
        Assert.True(dust.particleCount > 0);
        Assert.Equal(new[] { hero }, walker.tagged);
        Assert.Equal(new[] { animator }, walker.animators);
        Assert.Empty(world.log.Exceptions);
    }
}
