using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The gameplay scene "CrazyLevelScene": the open world, the game manager with the quest manager and its
/// neighbours, the walking hero and its family, the day and night set-ups, and the HUD.
/// </summary>
public static class CrazyLevelScene
{
    public const string Name = "CrazyLevelScene";

    public static void Build()
    {
        // Traffic and fights bump all the time; no callback here keeps its report.
        Physics.reuseCollisionCallbacks = true;
        var m = new WorldMaterials();
        var random = new System.Random(1205);
        DayNight dayNight = Sky();
        CityBuilder.Build(m, random);
        StreetShade.Build(SceneObject.Find("City")!.transform, SunRotation);
        OutskirtsBuilder.Build(m, random);
        LivelyWorldBuilder.Build(m, new System.Random(19));

        var manager = new SceneObject("GameManager");
        QuestManager qm = manager.AddComponent<QuestManager>();
        manager.AddComponent<Quests>().allQuests = QuestCatalogue.Build();
        manager.AddComponent<CLProgress>();
        CollectionQuest chain = manager.AddComponent<CollectionQuest>();
        manager.AddComponent<Tranformation>();
        manager.AddComponent<watchvideo>();
        manager.AddComponent<AudioSource>();
        manager.AddComponent<PointsAndDestinations>();
        manager.AddComponent<FreeQuests>();
        manager.AddComponent<FootprintSystem>();
        dogsactive dogs = manager.AddComponent<dogsactive>();
        manager.AddComponent<TimedQuestStarter>();
        manager.AddComponent<FreeQuestNotice>();
        manager.AddComponent<PlayerTriggerEvents>();

        SceneObject hero = HeroBuilder.Hero(m, manager, dogs);
        AmbienceBuilder.Build(m, manager, hero, dayNight);
        WildlifeBuilder.Build(random, hero);
        // One walker plays whichever hound was chosen, so every hero index finds it.
        qm.players = EveryIndex(hero);
        qm.playerList = EveryIndex(hero);
        qm.player = hero;
        QuestWorldBuilder.Build(m, qm, chain);
        SpawnPoints.Build();
        Family(m, qm, hero);
        QuestGiverBuilder.Build(m);
        dayNight.Cams = EveryIndex(dogs.cams);

        qm.CutSceneCam = QuestCutscenes.Build(qm);
        Celebration(hero);
        Overview(dogs, qm, hero);

        var home = new SceneObject("HomePanel").AddComponent<HomePopUp>();
        home.playerList = EveryIndex(hero);
        home.Mate = qm.mate;
        home.Child = qm.childHorse1;
        PlayerInputControllerC controls = hero.GetComponent<PlayerInputControllerC>()!;
        controls.HomePopUp = HomePanel.Build(home);

        HudObjects hud = HudContent.Build(qm, hero);
        GuideAndFightHud.Build(qm, hero, hud.minimap);
        FlightContent.Build(manager, hud);
        TrafficBuilder.Build(m, qm);
        PeopleBuilder.Build(hero);
        DrivingContent.Build(qm, hud);
        HeroPowers.Build(manager, hero, dogs, hud);
        PetBuilder.Build(m, hero, hud);
        HazardBuilder.Build();
        SceneSounds.Gameplay(qm, hero, controls.EatingAnim);
        HouseAdsBuilder.Build();
        new SceneObject("Banner").AddComponent<BannerService>();
        OutreachBuilder.QuestRateBox(qm);
        qm.Eat?.GetComponentInChildren<Button>(true)?.onClick.AddListener(controls.StartMeal);
    }

    /// <summary>
    /// Each call returns a new list with one entry per selectable hero, all pointing to the same
    /// object; changing one list leaves the others alone.
    /// </summary>
    static List<SceneObject?> EveryIndex(SceneObject? obj) => Enumerable.Repeat(obj, HudContent.Heroes).ToList();

    /// <summary>Where the day's sun shines from; the streets' shade is laid for it.</summary>
    static readonly Quaternion SunRotation = Quat.Euler(50f, -40f, 0f);

    /// <summary>The sun and a warm sky by day, a cool moon and the view of the house by night.</summary>
    static DayNight Sky()
    {
        var dayNight = new SceneObject("DayNight").AddComponent<DayNight>();
        // Day and night each hold their own light and Ambience. Ambience writes the render
        // settings when it is enabled, so showing a group also brings its sky, haze and sun.
        var day = new SceneObject("Day", dayNight.transform);
        var sunObject = new SceneObject("Sun", day.transform);
        sunObject.transform.rotation = SunRotation;
        Light sun = sunObject.AddComponent<Light>();
        sun.color = new Color(1f, 0.95f, 0.84f);
        sun.intensity = 1.15f;
        Ambience dayLook = day.AddComponent<Ambience>();
        dayLook.sky = Palette.SkyTop;
        // A quarter of the way from the haze colour to the top of the sky.
        dayLook.haze = Color.Lerp(Palette.SkyHaze, Palette.SkyTop, 0.25f);
        dayLook.fogEnd = 560f;
        dayLook.ambient = new Color(0.45f, 0.47f, 0.52f);
        dayLook.sun = sun;

        var night = new SceneObject("Night", dayNight.transform);
        var moonObject = new SceneObject("Moon", night.transform);
        moonObject.transform.rotation = Quat.Euler(35f, 140f, 0f);
        Light moon = moonObject.AddComponent<Light>();
        moon.color = new Color(0.55f, 0.62f, 0.9f);
        moon.intensity = 0.35f;
        Ambience nightLook = night.AddComponent<Ambience>();
        // No haze is set, so the fog takes this sky colour. With fogEnd at 200 it starts at 200 *
        // 0.35 = 70 m, against 196 m by day.
        nightLook.sky = new Color(0.05f, 0.07f, 0.16f);
        nightLook.ambient = new Color(0.12f, 0.14f, 0.22f);
        nightLook.fogEnd = 200f;
        nightLook.sun = moon;
        var nightCam = new SceneObject("NightCamera", night.transform);
        nightCam.transform.position = WorldLayout.Home + new Vector3(14f, 9f, -22f);
        nightCam.transform.LookAt(WorldLayout.Home + new Vector3(0f, 3f, 4f));
        // A higher depth draws later: 5 puts this view over the celebration camera at 3, the
        // hero's action camera at 2 and the overview at -1.
        nightCam.AddComponent<Camera>().depth = 5f;
        // Hidden only once its contents exist. The reference kept below lets AmbienceBuilder add
        // street lights to the group while it is inactive.
        night.SetActive(false);

        dayNight.Day = day;
        dayNight.Night = night;
        dayNight.NightCam = nightCam;
        return dayNight;
    }

    /// <summary>The mate waits in the yard; the two young ones come when the quests bring them.</summary>
    static void Family(WorldMaterials m, QuestManager qm, SceneObject hero)
    {
        // Six metres in front of the hero's own starting place, which is at z -14 from the home.
        Vector3 yard = WorldLayout.Home + new Vector3(0f, 0.1f, -8f);
        // The scale also sets how closely a companion follows: 2.5 + 0.85 * 2 = 4.2 m for the
        // mate, 3.5 m for the young ones.
        qm.mate = HeroBuilder.Companion("mate", m, hero, yard + new Vector3(-4f, 0f, 0f), 0.85f, Palette.Clay * 0.85f);
        qm.childHorse1 = HeroBuilder.Companion("childHorse1", m, hero, yard + new Vector3(2f, 0f, 2f), 0.5f, Palette.Fur * 1.15f);
        qm.childHorse2 = HeroBuilder.Companion("childHorse2", m, hero, yard + new Vector3(4f, 0f, 2f), 0.5f, Palette.FurDark * 1.6f);
        qm.childHorse1.SetActive(false);
        qm.childHorse2.SetActive(false);
    }

    /// <summary>The camera that circles the hero when a quest is won.</summary>
    static void Celebration(SceneObject hero)
    {
        var celebration = new SceneObject("Celebration");
        QuestProgress progress = celebration.AddComponent<QuestProgress>();
        progress.player = hero;
        progress.rotatePoint = hero.transform;
        // On the hero, so that it circles where the quest is won and not where the hero started.
        progress.rotationCam = new SceneObject("RotationCam", hero.transform);
        progress.rotationCam.transform.localPosition = new Vector3(0f, 3f, -6f);
        progress.rotationCam.AddComponent<Camera>().depth = 3f;
        progress.rotationCam.SetActive(false);
    }

    static void Overview(dogsactive dogs, QuestManager qm, SceneObject hero)
    {
        var obj = new SceneObject("OverviewCamera");
        // Below the other cameras, so any of them that is on draws over this view.
        obj.AddComponent<Camera>().depth = -1f;
        OverviewCamera overview = obj.AddComponent<OverviewCamera>();
        overview.heroCameras = dogs.cams;
        // Stays null if no target point has been set by now, so the quest world must be built
        // first.
        overview.focus = qm.TargetPoint?.transform;
        overview.hero = hero.transform;
    }
}
