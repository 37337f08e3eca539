/*
 * Assembles a lit outdoor scene from code, with a player, a follow camera, wandering capsules, two
 * canvases and music. Build sets the render settings first, then places scenery, then the walker
 * and camera, and last the panel, which needs references to the walker, sun, sparks, crate
 * material and lamps made before it. One seeded Random is passed through the placing methods, so
 * the order of its draws is part of the layout. Canvas, Widget and Label are the small helpers the
 * interface code is built on. The only fields are constant size and colour data; the rest lives in
 * the scene objects.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A small scene that shows the engine at work before the game's own scenes exist: boxes on a lawn under a
/// sun, a capsule walking under the joystick, lamps, sparks, a path line, a panel with a bar, a dial, text and
/// a button, and the on-screen controls. The benchmark builds bigger ones with <see cref="Build(int, int)"/>.
/// </summary>
static class EngineDemoScene
{
    /// <summary>
    /// Side of the square lawn, centred on the origin, so its edge is 70 from the middle. PlaceBox
    /// derives its widest ring from this too, so the boxes follow when it changes.
    /// </summary>
    const float GroundSize = 140f;

    /// <summary>
    /// One material is made per colour, and Build picks among them by the array's length, so
    /// entries can be added or removed as long as one remains. A different length changes which
    /// colours the seeded draws give.
    /// </summary>
    static readonly Color[] BoxColors =
    {
        new(0.85f, 0.45f, 0.25f), new(0.9f, 0.75f, 0.35f), new(0.35f, 0.6f, 0.85f),
        new(0.55f, 0.75f, 0.4f), new(0.8f, 0.8f, 0.78f), new(0.65f, 0.4f, 0.6f),
    };

    /// <summary>
    /// The default size: 300 boxes and 12 wanderers.
    /// </summary>
    public static void Build() => Build(300, 12);

    public static void Build(int boxes, int wanderers)
    {
        // The fixed seed gives the same layout on each run for the same counts. Adding, removing
        // or reordering a draw shifts everything placed after it.
        var random = new Random(7);
        RenderSettings.skyColor = new Color(0.52f, 0.72f, 0.95f);
        RenderSettings.ambientLight = new Color(0.42f, 0.44f, 0.5f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        // Fog takes the sky's colour, so distant things fade into the background. It is full at
        // 130, well inside the camera's far plane of 250, which hides the cut.
        RenderSettings.fogColor = RenderSettings.skyColor;
        RenderSettings.fogStartDistance = 45f;
        RenderSettings.fogEndDistance = 130f;

        var sunObject = new SceneObject("Sun");
        sunObject.transform.rotation = Quat.Euler(48f, -35f, 0f);
        Light sun = sunObject.AddComponent<Light>();
        sun.color = new Color(1f, 0.95f, 0.85f);
        sun.intensity = 1.1f;
        RenderSettings.sun = sun;

        var ground = new SceneObject("Ground");
        // The slab is 1 thick and centred at -0.5, so the lawn's surface is y = 0. Boxes, lamps,
        // path and walker are all placed from that height.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.transform.localScale = new Vector3(GroundSize, 1f, GroundSize);
        // 35 repeats over 140 units make one repeat 4 units wide. The ground texture is two
        // squares across, so each checker square is 2 units.
        ground.AddComponent<MeshRenderer>().sharedMaterial = new Material { name = "Lawn", color = new Color(0.62f, 0.7f, 0.6f), mainTexture = DemoTextures.Ground(), mainTextureScale = new Vector2(35f, 35f) };
        ground.AddComponent<BoxCollider>();

        var crate = new Material { name = "Crate", color = new Color(0.78f, 0.6f, 0.38f), mainTexture = DemoTextures.Crate() };
        Material[] painted = BoxColors.Select(c => new Material(c)).ToArray();
        // Boxes 0, 3, 6 and so on are crates and draw no colour. The others take one draw here,
        // before PlaceBox makes its own, so the rule for crates also affects the random sequence.
        // With zero boxes the loop never runs, and PlaceBox never divides by a zero count.
        for (int i = 0; i < boxes; i++) PlaceBox(i, boxes, random, i % 3 == 0 ? crate : painted[random.Next(painted.Length)]);

        var lampGlow = new Material { name = "Lamp", color = new Color(1f, 0.9f, 0.6f), emissionColor = new Color(1f, 0.8f, 0.45f) };
        var post = new Material(new Color(0.25f, 0.25f, 0.28f));
        // The index picks a corner: 0 is (-6, -4), 1 is (6, -4), 2 is (-6, 8) and 3 is (6, 8) in x
        // and z. ToArray runs the placing once and keeps the lights for the panel.
        Light[] lamps = Enumerable.Range(0, 4)
            .Select(i => PlaceLamp(new Vector3(i % 2 == 0 ? -6f : 6f, 0f, i < 2 ? -4f : 8f), post, lampGlow)).ToArray();

        var body = new Material(new Color(0.95f, 0.55f, 0.2f));
        for (int i = 0; i < wanderers; i++) PlaceWanderer(i, random, body);
        PathLine();

        // Walker and camera need each other: the camera follows the walker's transform, and the
        // walker steers by the camera's. The walker is made first and gets its view once the
        // camera exists; with no view it would steer by the world's forward.
        DemoWalker walker = Walker();
        Camera camera = FollowCamera(walker.transform);
        walker.view = camera.transform;

        var sparks = new SceneObject("Sparks").AddComponent<ParticleEmitter>();
        sparks.kind = ParticleKind.Sparks;
        // The emitter neither plays on waking nor loops, so it waits to be triggered through the
        // reference handed to the panel. The campfire below keeps its own defaults.
        sparks.playOnAwake = false;
        sparks.loop = false;

        var fire = new SceneObject("Campfire");
        fire.transform.position = new Vector3(3f, 0.1f, 5f);
        fire.AddComponent<ParticleEmitter>().kind = ParticleKind.Fire;

        // Comes after all the objects it takes as arguments; the controls and music depend on
        // nothing built here.
        Panel(walker, sun, sparks, crate, lamps);
        ControlPanel();
        Music();
    }

    /// <summary>Boxes in loose rows round an open square, some stacked, turned a little each.</summary>
    static void PlaceBox(int i, int count, Random random, Material material)
    {
        // The same spread for any count, inside the lawn's edge: more boxes stand closer together.
        float ring = 10f + MathF.Sqrt((float)i / count) * (GroundSize * 0.5f - 16f);
        // Each box turns 2.399 radians, about 137 degrees, past the one before, so neighbours in
        // number land far apart. With 300 boxes the ring grows from 10 for the first to just under
        // 64 for the last, and the square root slows that growth so the outer area is not left
        // sparse.
        float angle = i * 2.399f;
        float size = 0.7f + (float)random.NextDouble() * 1.1f;
        // One box in four, on average, is twice as tall as it is wide: a size of 1.2 gives a
        // height of 2.4. It is still a single object with one collider.
        float height = size * (random.Next(4) == 0 ? 2f : 1f);
        var box = new SceneObject($"Box {i}");
        // Half the height lifts the box's centre so that its base rests on the lawn at y = 0.
        box.transform.position = new Vector3(MathF.Cos(angle) * ring, height * 0.5f, MathF.Sin(angle) * ring);
        box.transform.rotation = Quat.Euler(0f, random.Next(90), 0f);
        box.transform.localScale = new Vector3(size, height, size);
        box.AddComponent<MeshRenderer>().sharedMaterial = material;
        box.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Makes a post and a glowing bulb above the ground point foot, and returns the bulb's point
    /// light. The post and glow materials are shared by all the lamps, so changing one changes them
    /// all.
    /// </summary>
    static Light PlaceLamp(Vector3 foot, Material post, Material glow)
    {
        var pole = new SceneObject("Lamp post");
        pole.transform.position = foot + Vec.up * 1.5f;
        pole.transform.localScale = new Vector3(0.15f, 3f, 0.15f);
        MeshRenderer stand = pole.AddComponent<MeshRenderer>();
        stand.shape = MeshShape.Cylinder;
        stand.sharedMaterial = post;

        var bulb = new SceneObject("Lamp");
        bulb.transform.position = foot + Vec.up * 3.2f;
        bulb.transform.localScale = Vector3.One * 0.5f;
        MeshRenderer r = bulb.AddComponent<MeshRenderer>();
        r.shape = MeshShape.Sphere;
        r.sharedMaterial = glow;
        Light light = bulb.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.8f, 0.5f);
        light.intensity = 1.2f;
        light.range = 9f;
        // The light starts switched off, though the bulb's emissive material gives it a glow of
        // its own. Whoever holds the returned light has to enable it.
        light.enabled = false;
        return light;
    }

    static void PlaceWanderer(int i, Random random, Material body)
    {
        var capsule = new SceneObject($"Wanderer {i}");
        MeshRenderer r = capsule.AddComponent<MeshRenderer>();
        r.shape = MeshShape.Capsule;
        r.sharedMaterial = body;
        capsule.transform.localScale = new Vector3(0.8f, 0.9f, 0.8f);
        DemoWanderer w = capsule.AddComponent<DemoWanderer>();
        // The circle's centre lies 12 to 42 from the middle and its radius is 2 to 5, so a
        // wanderer can come as near as 7 and go as far as 47, still within the lawn.
        float spot = 12f + (float)random.NextDouble() * 30f, angle = (float)random.NextDouble() * MathF.Tau;
        w.center = new Vector3(MathF.Cos(angle) * spot, 0.9f, MathF.Sin(angle) * spot);
        w.radius = 2f + (float)random.NextDouble() * 3f;
        // Where on its circle the wanderer starts, separate from the local angle that placed the
        // centre. No position is set here, because DemoWanderer works it out from center, radius
        // and angle on every update.
        w.angle = (float)random.NextDouble() * MathF.Tau;
        w.speed = 1f + (float)random.NextDouble() * 1.5f;
    }

    /// <summary>A ring of line round the open square, where the walker starts.</summary>
    static void PathLine()
    {
        LineRenderer line = new SceneObject("Path").AddComponent<LineRenderer>();
        const int points = 48;
        line.positionCount = points;
        for (int i = 0; i < points; i++)
        {
            // 48 points stand 7.5 degrees apart; point 12 is a quarter turn, at x = 0 and z = 8.
            // The height of 0.05 keeps the line just clear of the lawn so the two don't flicker
            // through each other.
            float a = i * MathF.Tau / points;
            line.SetPosition(i, new Vector3(MathF.Cos(a) * 8f, 0.05f, MathF.Sin(a) * 8f));
        }
        // Joins the last point back to the first, so the loop above stops one step short of a full
        // turn and doesn't repeat point 0.
        line.loop = true;
        line.startWidth = line.endWidth = 0.25f;
        line.color = new Color(0.95f, 0.9f, 0.7f);
    }

    /// <summary>
    /// Builds the player's capsule and returns its DemoWalker with view still unset; Build fills
    /// that in. The CharacterController must sit on this same object, because DemoWalker looks it
    /// up in Start and does nothing without it.
    /// </summary>
    static DemoWalker Walker()
    {
        var hero = new SceneObject("Walker");
        hero.tag = "Player";
        // The capsule is 2 high and its origin is in the middle, so y = 1 stands it on the lawn.
        hero.transform.position = new Vector3(0f, 1f, 0f);
        CharacterController body = hero.AddComponent<CharacterController>();
        body.radius = 0.5f;
        body.height = 2f;
        MeshRenderer r = hero.AddComponent<MeshRenderer>();
        r.shape = MeshShape.Capsule;
        r.sharedMaterial = new Material(new Color(0.25f, 0.55f, 0.95f));

        var visor = new SceneObject("Visor", hero.transform);
        // Set forward along local z, so the visor shows which way the otherwise round capsule is
        // facing.
        visor.transform.localPosition = new Vector3(0f, 0.55f, 0.42f);
        visor.transform.localScale = new Vector3(0.6f, 0.2f, 0.2f);
        visor.AddComponent<MeshRenderer>().sharedMaterial = new Material { color = new Color(0.1f, 0.1f, 0.12f), emissionColor = new Color(0.1f, 0.5f, 0.8f) };
        return hero.AddComponent<DemoWalker>();
    }

    static Camera FollowCamera(Transform target)
    {
        var eye = new SceneObject("Main Camera") { tag = "MainCamera" };
        eye.transform.position = target.position + new Vector3(-3f, 5.5f, -9f);
        eye.transform.LookAt(target.position + Vec.up);
        Camera camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        // The lawn's diagonal is about 198, so 250 takes in the far corner from anywhere above it.
        camera.farClipPlane = 250f;
        eye.AddComponent<AudioListener>();
        eye.AddComponent<DemoFollowCamera>().target = target;
        return camera;
    }

    /// <summary>
    /// Builds the information card widget by widget, then adds DemoPanel to the canvas and hands it
    /// the parts it works with. A widget the panel should drive needs both steps: made here and
    /// assigned below.
    /// </summary>
    static void Panel(DemoWalker walker, Light sun, ParticleEmitter sparks, Material crate, Light[] lamps)
    {
        SceneObject canvas = Canvas("Demo canvas", 0);
        Sprite disc = Sprite.Create(DemoTextures.Disc());

        SceneObject card = Widget("Panel", canvas, UIAnchor.TopLeft, new Vector2(24f, -24f), new Vector2(400f, 236f));
        card.AddComponent<Image>().color = new Color(0.06f, 0.08f, 0.12f, 0.72f);

        Label(card, "Title", "Ironwarden engine demo", new Vector2(20f, -16f), new Vector2(360f, 34f), 26, bold: true);
        Text status = Label(card, "Status", "", new Vector2(20f, -54f), new Vector2(360f, 24f), 17, bold: false);
        status.color = new Color(0.8f, 0.86f, 0.95f);

        Label(card, "Stamina label", "Stamina", new Vector2(20f, -90f), new Vector2(120f, 22f), 16, bold: false);
        SceneObject track = Widget("Stamina track", card, UIAnchor.TopLeft, new Vector2(110f, -92f), new Vector2(200f, 18f));
        track.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.5f);
        // The bar is a child of the track with the same size, so the dark track shows wherever the
        // horizontal fill stops short.
        SceneObject fill = Widget("Stamina bar", track, UIAnchor.TopLeft, Vector2.Zero, new Vector2(200f, 18f));
        Image bar = fill.AddComponent<Image>();
        bar.color = new Color(0.35f, 0.85f, 0.45f);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;

        SceneObject dialBack = Widget("Day dial back", card, UIAnchor.TopRight, new Vector2(-20f, -82f), new Vector2(56f, 56f));
        Image back = dialBack.AddComponent<Image>();
        back.sprite = disc;
        back.color = new Color(0f, 0f, 0f, 0.5f);
        // The dial is 48 across inside a 56 backing, which leaves an even dark rim of 4. It fills
        // by angle instead of by width.
        SceneObject dialFill = Widget("Day dial", dialBack, UIAnchor.Center, Vector2.Zero, new Vector2(48f, 48f));
        Image dial = dialFill.AddComponent<Image>();
        dial.sprite = disc;
        dial.color = new Color(1f, 0.8f, 0.3f);
        dial.type = ImageType.Filled;
        dial.fillMethod = FillMethod.Radial360;

        SceneObject press = Widget("Drop crate", card, UIAnchor.TopLeft, new Vector2(20f, -150f), new Vector2(180f, 46f));
        Image face = press.AddComponent<Image>();
        face.color = new Color(0.93f, 0.62f, 0.22f);
        Button button = press.AddComponent<Button>();
        Text caption = Label(press, "Caption", "Drop a crate", Vector2.Zero, new Vector2(180f, 46f), 19, bold: true);
        caption.alignment = TextAnchor.MiddleCenter;
        caption.color = new Color(0.12f, 0.08f, 0.04f);
        Text hint = Label(card, "Hint", "F10 settings  ·  F3 stats", new Vector2(216f, -162f), new Vector2(170f, 24f), 15, bold: false);
        hint.color = new Color(0.7f, 0.74f, 0.8f);

        var sounds = new SceneObject("Demo sounds");
        AudioSource effects = sounds.AddComponent<AudioSource>();
        effects.playOnAwake = false;

        DemoPanel panel = canvas.AddComponent<DemoPanel>();
        canvas.AddComponent<BackToMenu>();
        panel.walker = walker;
        panel.sun = sun;
        panel.staminaBar = bar;
        panel.dayDial = dial;
        panel.status = status;
        panel.sparks = sparks;
        panel.effects = effects;
        panel.crateMaterial = crate;
        panel.lamps = lamps;
        panel.sparkSound = Synth.Envelope(Synth.Sweep("demo spark", 1400f, 500f, 0.18f, Waveform.Square, 0.35f), 0.005f, 0.05f, 0.4f, 0.1f);
        panel.dropSound = Synth.Envelope(Synth.Sweep("demo drop", 320f, 120f, 0.25f, Waveform.Triangle, 0.8f), 0.005f, 0.08f, 0.5f, 0.12f);
        // The panel must exist before its DropCrate can be attached. The hook comes last, when the
        // fields have all been assigned.
        button.onClick.AddListener(panel.DropCrate);
    }

    /// <summary>The on-screen controls: the walking joystick on the left, Jump, Fire1 and Special on the right.</summary>
    static void ControlPanel()
    {
        // Order 10 puts the controls above the demo canvas, which has order 0, where the two
        // overlap.
        SceneObject canvas = Canvas("Controls", 10);
        Sprite disc = Sprite.Create(DemoTextures.Disc());

        SceneObject pad = Widget("Walk joystick", canvas, UIAnchor.BottomLeft, new Vector2(60f, 50f), new Vector2(200f, 200f));
        Image padFace = pad.AddComponent<Image>();
        padFace.sprite = disc;
        padFace.color = new Color(1f, 1f, 1f, 0.22f);
        Joystick stick = pad.AddComponent<Joystick>();
        // DemoWalker reads its axis by this same constant; a different name here would leave the
        // walker standing still.
        stick.joystickName = DemoWalker.JoystickName;
        SceneObject knob = Widget("Knob", pad, UIAnchor.Center, Vector2.Zero, new Vector2(84f, 84f));
        Image knobFace = knob.AddComponent<Image>();
        knobFace.sprite = disc;
        knobFace.color = new Color(1f, 1f, 1f, 0.6f);
        // The knob lies over the pad, so it ignores raycasts and a touch in the middle still
        // reaches the joystick.
        knobFace.raycastTarget = false;
        stick.knob = knob.GetComponent<UIRect>();

        // The first string is the button's name in code and the second is what the player sees.
        // "Jump" must match the name DemoWalker asks TouchControls for.
        RoundButton(canvas, disc, "Jump", "Jump", new Vector2(-60f, 60f), 120f, new Color(0.3f, 0.75f, 0.45f, 0.75f));
        RoundButton(canvas, disc, "Fire1", "Fire", new Vector2(-200f, 50f), 96f, new Color(0.9f, 0.35f, 0.3f, 0.75f));
        RoundButton(canvas, disc, "Special", "Day", new Vector2(-90f, 200f), 96f, new Color(0.95f, 0.75f, 0.25f, 0.75f));
    }

    static void RoundButton(SceneObject canvas, Sprite disc, string buttonName, string caption, Vector2 offset, float size, Color color)
    {
        SceneObject control = Widget(buttonName + " button", canvas, UIAnchor.BottomRight, offset, new Vector2(size, size));
        Image face = control.AddComponent<Image>();
        face.sprite = disc;
        face.color = color;
        control.AddComponent<TouchButton>().buttonName = buttonName;
        // The label has the button's size and no offset, so centred text sits in the middle of the
        // disc. Its font follows the size: 120 gives 26 and 96 gives 21, the fraction being
        // dropped.
        Text label = Label(control, "Caption", caption, Vector2.Zero, new Vector2(size, size), (int)(size * 0.22f), bold: true);
        label.alignment = TextAnchor.MiddleCenter;
        label.outline = true;
    }

    /// <summary>A quiet looping chord under the music volume.</summary>
    static void Music()
    {
        // The three tones have the same length of 4 and the same envelope, so they swell and fade
        // together. Change one and the others need the same change to stay in step when the clip
        // loops.
        AudioClip chord = Synth.Mix("demo music",
            Synth.Envelope(Synth.Tone("demo a", 220f, 4f, Waveform.Sine, 0.3f), 1.5f, 0.5f, 0.8f, 1.5f),
            Synth.Envelope(Synth.Tone("demo c", 277.2f, 4f, Waveform.Sine, 0.22f), 1.5f, 0.5f, 0.8f, 1.5f),
            Synth.Envelope(Synth.Tone("demo e", 329.6f, 4f, Waveform.Triangle, 0.15f), 1.5f, 0.5f, 0.8f, 1.5f));
        AudioSource music = new SceneObject("Music").AddComponent<AudioSource>();
        music.clip = chord;
        music.loop = true;
        music.volume = 0.35f;
        music.category = AudioCategory.Music;
    }

    static SceneObject Canvas(string name, int order)
    {
        var canvas = new SceneObject(name);
        canvas.AddComponent<Canvas>().sortingOrder = order;
        return canvas;
    }

    /// <summary>
    /// Makes a child object with a placed UIRect and nothing to draw; callers add the image, text
    /// or control. Offsets are measured from the chosen anchor, so from a top anchor a negative y
    /// goes down.
    /// </summary>
    static SceneObject Widget(string name, SceneObject parent, UIAnchor anchor, Vector2 offset, Vector2 size)
    {
        var widget = new SceneObject(name, parent.transform);
        widget.AddComponent<UIRect>().Place(anchor, offset, size);
        return widget;
    }

    /// <summary>
    /// Text is always anchored to the parent's top left and starts out white; callers change colour
    /// or alignment on the returned Text.
    /// </summary>
    static Text Label(SceneObject parent, string name, string text, Vector2 offset, Vector2 size, int fontSize, bool bold)
    {
        Text label = Widget(name, parent, UIAnchor.TopLeft, offset, size).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.bold = bold;
        label.color = Color.white;
        return label;
    }
}
