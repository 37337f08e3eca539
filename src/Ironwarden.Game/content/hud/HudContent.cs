using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Builds the gameplay scene's HUD and hands its panels to the quest manager: the play HUD and minimap, the
/// on-screen controls, the quest dialogs and the controls tutorial. Call it once the quest manager's
/// heroes, target point and catalogue are set; it adds minimap icons and the quest arrow to what it finds.
/// </summary>
public static class HudContent
{
    /// <summary>Hero indices the selection screen can choose.</summary>
    public const int Heroes = 4;

    public static HudObjects Build(QuestManager questManager, SceneObject hero)
    {
        QuestManager qm = questManager;
        var hud = new SceneObject("HUD") { layer = Layers.NameToLayer("UI") };
        hud.AddComponent<Canvas>().sortingOrder = 10;
        CanvasScript canvasScript = hud.AddComponent<CanvasScript>();
        canvasScript.player = hero;
        // On the hero: its meals and the potion's trigger reach the bars there.
        NewHealthBarC bars = hero.GetComponent<NewHealthBarC>() ?? hero.AddComponent<NewHealthBarC>();
        bars.player = hero;
        // The quest manager hides the play widgets behind its panels; the walk-through on the canvas runs on.
        var play = new SceneObject("Play", hud.transform) { layer = hud.layer };
        play.AddComponent<UIRect>().Stretch();
        qm.canvas = play;

        Minimap minimap = MinimapContent.Build(play, hero, Heroes);
        canvasScript.minimap = minimap.gameObject;
        Button pause = PlayHud.Build(play, qm, canvasScript, bars, TargetNames(qm));

        (SceneObject controls, ControlPanel.Forms forms) = ControlPanel.Build(out SceneObject joystick);
        qm.CFPP = controls;
        dogsactive? dogs = qm.GetComponent<dogsactive>();
        if (dogs is not null) dogs.joysticks ??= joystick;

        SceneObject panels = QuestPanels.Build(qm, canvasScript);
        SceneObject tutorial = ControlsTutorial.Build(qm, canvasScript.health!.gameObject, controls, pause.gameObject, canvasScript.infoButton!.gameObject);
        qm.tutorialPan = tutorial;

        MarkWorld(qm, hero);
        return new HudObjects
        {
            hud = hud, controls = controls, panels = panels, tutorial = tutorial,
            canvasScript = canvasScript, healthBar = bars, minimap = minimap, pause = pause,
            fly = forms.fly, walk = forms.walk, drive = forms.drive, walkFromDrive = forms.walkFromDrive, rope = forms.rope,
        };
    }

    /// <summary>One counter widget for every target name the catalogue can ask for.</summary>
    static IEnumerable<string> TargetNames(QuestManager qm)
    {
        List<AllQuests> catalogue = qm.GetComponent<Quests>()?.allQuests is { Count: > 0 } set && set.Any(q => q.targets.Count > 0)
            ? set
            : QuestCatalogue.Build();
        return catalogue.SelectMany(q => q.targets).Select(k => k.target).Where(t => t.Length > 0).Distinct();
    }

    /// <summary>The hero's minimap icon, the target point's icon and bobbing pointer, and the quest arrow.</summary>
    static void MarkWorld(QuestManager qm, SceneObject hero)
    {
        // The opening retags the hero before icons start, so its colour is set here.
        MinimapIcon own = hero.GetComponent<MinimapIcon>() ?? hero.AddComponent<MinimapIcon>();
        own.color ??= MinimapIcon.ColorFor("Player");
        own.rise = 2f;
        SceneObject? point = qm.TargetPoint;
        if (point is not null)
        {
            if (point.GetComponent<MinimapIcon>() is null) point.AddComponent<MinimapIcon>().color = HudStyle.Accent;
            Bobber(point);
        }
        if (qm.arrow.Count == 0) qm.arrow = Enumerable.Repeat((SceneObject?)QuestArrow(hero, point), Heroes).ToList();
    }

    /// <summary>An amber cone over the target point that bobs up and down.</summary>
    static void Bobber(SceneObject point)
    {
        var bob = new SceneObject("Pointer", point.transform);
        bob.transform.localPosition = new Vector3(0f, 4f, 0f);
        bob.transform.localRotation = Quat.Euler(180f, 0f, 0f);
        bob.transform.localScale = new Vector3(1.2f, 1.6f, 1.2f);
        MeshRenderer cone = bob.AddComponent<MeshRenderer>();
        cone.shape = MeshShape.Cone;
        cone.material = new Material(HudStyle.Accent) { name = "TargetPointer", emissionColor = HudStyle.Accent * 0.6f };
        Pointer pointer = bob.AddComponent<Pointer>();
        pointer.initPosition = new Vector3(0f, 3.5f, 0f);
        pointer.finalPosition = new Vector3(0f, 5f, 0f);
    }

    /// <summary>
    /// A solid amber chevron over the hero's head that turns towards the quest target, a smaller one trailing
    /// it, both thick enough to read from behind and from above.
    /// </summary>
    static SceneObject QuestArrow(SceneObject hero, SceneObject? destination)
    {
        var obj = new SceneObject("QuestArrow", hero.transform);
        obj.transform.localPosition = new Vector3(0f, 2.9f, 0f);
        arrow pointing = obj.AddComponent<arrow>();
        pointing.destination = destination;
        var glow = new Material(HudStyle.Accent) { name = "QuestArrow", emissionColor = HudStyle.Accent * 0.7f };
        // Nose down, so that its face turns up to the camera behind and above the hero.
        var face = new SceneObject("Face", obj.transform);
        face.transform.localRotation = Quat.Euler(35f, 0f, 0f);
        Chevron(face, "Head", 0.6f, 1.2f, glow);
        Chevron(face, "Tail", -0.25f, 0.85f, glow);
        return obj;
    }

    /// <summary>Two thick bars meeting in a point ahead, at <paramref name="tip"/> metres along the arrow.</summary>
    static void Chevron(SceneObject arrowObj, string name, float tip, float scale, Material material)
    {
        const float Spread = 42f;
        float length = 0.9f * scale;
        foreach (float side in new[] { -1f, 1f })
        {
            float a = Spread * MathF.PI / 180f;
            var centre = new Vector3(side * MathF.Sin(a) * length / 2f, 0f, tip - MathF.Cos(a) * length / 2f);
            ArrowPart(arrowObj, name + (side < 0f ? "Left" : "Right"), centre, Quat.Euler(0f, -side * Spread, 0f),
                new Vector3(0.26f * scale, 0.22f * scale, length), MeshShape.Box, material);
        }
    }

    static void ArrowPart(SceneObject arrowObj, string name, Vector3 at, Quaternion turn, Vector3 size, MeshShape shape, Material material)
    {
        var part = new SceneObject(name, arrowObj.transform);
        part.transform.localPosition = at;
        part.transform.localRotation = turn;
        part.transform.localScale = size;
        MeshRenderer mesh = part.AddComponent<MeshRenderer>();
        mesh.shape = shape;
        mesh.castShadows = false;
        mesh.sharedMaterial = material;
    }
}
