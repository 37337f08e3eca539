using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// Every action a player can have under way, cut short by everything that can cut it, on the real scene through
/// the keys and buttons: afterwards the hero is back on its feet through the controls (revive, landing, the exit
/// key, the statement's OK) and walks, jumps, swings, uses its power and turns the camera, with the walking
/// form's controls and no other's, the day's light, no stale marks and its own camera.
/// </summary>
public class InterruptionMatrixTests
{
    const string Walking = "Move_Turn_Joystick1";

    /// <summary>Something the hero is doing, started through the controls; the weapon it is done with.</summary>
    sealed record Act(string weapon, Action<Cell> start);

    static readonly Dictionary<string, Act> Acts = new()
    {
        ["swing"] = new("Hammer", c => { c.scene.input.Tap(KeyCode.LeftControl); c.scene.Frames(5); }),
        ["hammer"] = new("Hammer", c => { c.scene.Press(KeyCode.H); c.scene.Seconds(0.5f); }),
        ["shield"] = new("Shield", c => { c.scene.Press(KeyCode.J); c.scene.Seconds(0.5f); }),
        ["web"] = new("Web", c => { c.scene.Press(KeyCode.J); c.scene.Seconds(0.2f); }),
        ["rope aim"] = new("Hammer", c => { c.scene.Press(KeyCode.F); c.scene.Frames(3); }),
        ["furious marks"] = new("Hammer", c => { c.scene.input.TapButton("Furious"); c.scene.Frames(3); }),
        ["furious attack"] = new("Hammer", c => c.FuriousAttack()),
        ["eating"] = new("Hammer", c => c.Eat()),
        ["roll"] = new("Hammer", c => { c.scene.input.SetJoystick(Walking, new Vector2(1f, 0f)); c.scene.Press(KeyCode.R); c.scene.Frames(3); }),
        ["dash"] = new("Hammer", c => { c.scene.input.SetJoystick(Walking, new Vector2(0f, 1f)).Press(KeyCode.LeftShift); c.scene.Seconds(0.5f); }),
        ["sleep"] = new("Hammer", c => { InterruptionTests.SleepAtHome(c.scene); c.scene.Seconds(0.5f); }),
        ["driving"] = new("Hammer", c => { c.ParkACarBeside(); c.scene.input.TapButton("Vehicle"); c.scene.Seconds(1f); }),
        ["take-off"] = new("Hammer", c => { c.scene.Press(KeyCode.V); c.scene.Frames(3); }),
        ["flying"] = new("Hammer", c => { c.scene.Press(KeyCode.V); c.scene.Seconds(1f); }),
        ["landing"] = new("Hammer", c => { c.scene.Press(KeyCode.V); c.scene.Seconds(1f); c.scene.Press(KeyCode.V); c.scene.Frames(3); }),
        ["opening"] = new("Hammer", c => { }),
        ["statement"] = new("Hammer", c => c.scene.Seconds(5f)),
    };

    /// <summary>What cuts the action short, done through the controls where a player does it.</summary>
    static readonly Dictionary<string, Action<Cell>> Cuts = new()
    {
        ["take-off"] = c => { c.scene.Press(KeyCode.V); c.scene.Seconds(1f); },
        ["car"] = c => { c.ParkACarBeside(); c.scene.input.TapButton("Vehicle"); c.scene.Seconds(1f); },
        ["death and revive"] = c => c.DieAndRevive(),
        ["restart"] = c => c.FromThePause("Restart"),
        ["home"] = c => c.FromThePause("Home"),
        ["pause and resume"] = c => { c.scene.Press(KeyCode.Escape); c.scene.Seconds(0.5f); c.scene.Press(KeyCode.Escape); },
        ["time-up"] = c => c.TimeUp(),
        ["win"] = c => c.Win(),
        ["scene change and back"] = c => c.ThroughTheGate(),
    };

    public static TheoryData<string, string> Matrix()
    {
        var data = new TheoryData<string, string>();
        foreach (string act in Acts.Keys)
            foreach (string cut in Cuts.Keys)
                data.Add(act, cut);
        return data;
    }

    [Theory]
    [MemberData(nameof(Matrix))]
    public void After_the_cut_the_hero_is_whole(string act, string cut)
    {
        using var cell = new Cell(Acts[act].weapon, startPlaying: act is not ("opening" or "statement"));
        Acts[act].start(cell);
        Cuts[cut](cell);
        cell.scene.input.ReleaseJoystick(Walking).Release(KeyCode.LeftShift);
        List<string> faults = cell.BackOnFoot();
        if (faults.Count == 0) faults = cell.scene.WalkerFaults();
        Assert.True(faults.Count == 0, $"{act} cut by {cut}: {string.Join("; ", faults)}");
    }

    /// <summary>One cell's scene, which a restart, a trip home, a win or a gate replaces by a fresh one.</summary>
    sealed class Cell : IDisposable
    {
        public WorldScene scene;
        readonly List<Exception> earlier = new();

        public Cell(string weapon, bool startPlaying)
        {
            scene = new WorldScene();
            ChangeGadgets.weapon = weapon;
            SettingsStore.SetInt("Quest", 0);
            SettingsStore.SetInt("newTutorial", 1);
            scene.Load();
            Toughen();
            if (startPlaying) scene.StartPlaying();
            else scene.Seconds(1f);
        }

        QuestManager qm => scene.qm;
        Tranformation forms => qm.GetComponent<Tranformation>()!;

        /// <summary>The wolves nip at the hero through the whole cell; the check is of the seams, not of the fight.</summary>
        void Toughen() => scene.heroStatus.maxHealth = scene.heroStatus.health = 50000;

        /// <summary>A traffic car stopped beside the walker, in reach of its door.</summary>
        public void ParkACarBeside()
        {
            if (!scene.hero.activeInHierarchy || forms.driving) return;
            SceneObject car = Component.FindObjectsOfType<CarAI>().Select(a => a.gameObject).First(o => o.GetComponent<CarController>() is not null);
            if (car.GetComponent<CarAI>() is { } ai) ai.enabled = false;
            Transform hero = scene.hero.transform;
            Vector3 right = Vector3.Normalize(Vec.Flat(hero.right));
            car.transform.SetPositionAndRotation(hero.position - right * 2f, hero.rotation);
            if (car.GetComponent<Rigidbody>() is { } body) body.velocity = Vector3.Zero;
            Physics.SyncTransforms();
            scene.Frames(3);
        }

        public void FuriousAttack()
        {
            scene.input.TapButton("Furious");
            scene.Frames(3);
            StatusC wolf = qm.zone1enemies!.GetComponentsInChildren<StatusC>().Where(w => !w.dead)
                .OrderBy(w => Vector3.Distance(w.transform.position, scene.hero.transform.position)).First();
            Vector3 screen = Camera.main!.WorldToScreenPoint(wolf.transform.position + new Vector3(0f, 0.6f, 0f));
            scene.input.Click(new Vector2(screen.X, screen.Y));
            scene.Frames(3);
        }

        public void Eat()
        {
            Vector3 food = QuestWorldBuilder.FoodPoints[0];
            scene.hero.transform.position = food + new Vector3(0f, 0.1f, -5f);
            Physics.SyncTransforms();
            scene.WalkTo(food, 1.2f, 6f);
            scene.Frames(3);
            scene.Press(KeyCode.G);
            scene.Seconds(0.3f);
        }

        public void DieAndRevive()
        {
            if (forms.flying)
            {
                scene.heroStatus.health = 20;
                forms.flyingRobo[gameplay.count]!.GetComponent<FlyerDamage>()!.ApplyDamage(100, new SceneObject("Tower") { tag = "Scene" });
            }
            else if (forms.driving) qm.GameOver();
            else
            {
                // Blows keep coming: one that a roll dodges is followed by the next.
                for (int i = 0; i < 60 && !scene.heroStatus.dead; i++)
                {
                    scene.heroStatus.OnDamage(1_000_000, 0);
                    scene.Frames(1);
                }
            }
            scene.Seconds(3.5f);
            HeroProbe.Press(qm.gameOver, "Revive");
            scene.Frames(2);
        }

        /// <summary>Escape, then the pause window's button; the scene it leads to is built again as the loading scene would.</summary>
        public void FromThePause(string button)
        {
            if (Time.timeScale != 0f) scene.Press(KeyCode.Escape);
            HeroProbe.Press(qm.pauseWindow, button);
            scene.Frames(2);
            Reload();
        }

        public void TimeUp()
        {
            qm.timerCount = 2;
            qm.allowTimer = true;
            scene.Seconds(4f);
        }

        public void Win()
        {
            foreach (StatusC wolf in qm.zone1enemies!.GetComponentsInChildren<StatusC>()) wolf.OnDamage(1_000_000, 0);
            scene.Seconds(10f);
            if (qm.successBox?.activeSelf != true)
            {
                earlier.Add(new Exception("no success panel after the win"));
                return;
            }
            HeroProbe.Press(qm.successBox, "Next");
            scene.Frames(2);
            Reload();
        }

        public void ThroughTheGate()
        {
            Scenes.Register(Level1Scene.Name, Level1Scene.Build);
            string before = Scenes.ActiveName;
            SceneObject walker = qm.GetComponent<dogsactive>()!.germanshepherds!;
            // Only the walker in play goes through a gate; in the air, at the wheel or held by an opening there is no scene change to make.
            if (!walker.activeInHierarchy || !walker.CompareTag("Player")) return;
            walker.transform.position = LivelyWorldBuilder.Gate + new Vector3(0f, 0.1f, 0f);
            Physics.SyncTransforms();
            for (int i = 0; i < 30 && Scenes.ActiveName == before; i++) scene.Frames(1);
            if (Scenes.ActiveName != Level1Scene.Name)
            {
                earlier.Add(new Exception("the gate led nowhere"));
                return;
            }
            scene.Seconds(1f);
            TeleporterC back = Component.FindObjectsOfType<TeleporterC>().Single();
            Component.FindObjectOfType<PlayerInputControllerC>()!.transform.position = back.transform.position;
            Physics.SyncTransforms();
            for (int i = 0; i < 120 && Scenes.ActiveName != CrazyLevelScene.Name; i++) scene.Frames(1);
            scene.Load();
            Toughen();
            scene.StartPlaying();
        }

        void Reload()
        {
            Scenes.Load(CrazyLevelScene.Name);
            scene.Frames(1);
            scene.Load();
            Toughen();
            scene.StartPlaying();
        }

        /// <summary>
        /// Brings the hero back to its feet the way a player would: the statement's OK, REVIVE, WALK, the exit key.
        /// What a player could not get past is a fault.
        /// </summary>
        public List<string> BackOnFoot()
        {
            var faults = earlier.Select(e => e.Message).ToList();
            for (int step = 0; step < 12 && faults.Count == 0; step++)
            {
                if (qm.pauseWindow?.activeSelf == true) scene.Press(KeyCode.Escape);
                else if (scene.hero.GetComponent<FuriousAttack>() is { enableAttack: true }) scene.input.TapButton("Furious");
                else if (qm.gameOver?.activeSelf == true) HeroProbe.Press(qm.gameOver, "Revive");
                else if (qm.infoBox?.activeSelf == true && qm.infoBoxOk?.activeInHierarchy == true) HeroProbe.Press(qm.infoBox, "Ok");
                else if (qm.infoBox?.activeSelf == true || qm.gameOverPanel?.activeInHierarchy == true && !forms.flying && !forms.driving) scene.Seconds(1f);
                else if (forms.flying) scene.Press(KeyCode.V);
                else if (forms.driving) scene.LeaveCar();
                else break;
                scene.Seconds(1f);
            }
            return faults;
        }

        public void Dispose() => scene.Dispose();
    }
}
