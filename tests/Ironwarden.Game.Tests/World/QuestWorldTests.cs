/*
 * Loads the real world at a chosen quest and checks that its objects are wired up and placed as
 * the quest code expects. The first tests only inspect the loaded scene; the later ones run
 * frames, walk the hero or press keys, then look at what changed. Quest number, zone group, start
 * place and target point are tied together by index, so a shift in one list breaks several tests
 * at once. Settings such as free roam are written before play starts, because the quest set-up
 * depends on them.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The quest set-up on the real scene and the references the scene must hand the Parts.</summary>
public class QuestWorldTests
{
    /// <summary>
    /// The order matters: index n is the group of quest n, so quest 3 finds its enemies in
    /// zone4enemies. Free roam's group comes last, at index 10, which lets a test slice off the
    /// first ten as the ordinary quests.
    /// </summary>
    static SceneObject?[] Zones(QuestManager qm) => new[]
    {
        qm.zone1enemies, qm.zone2enemies, qm.zone3enemies, qm.zone4enemies, qm.zone5enemies,
        qm.zone6enemies, qm.zone7enemies, qm.zone8enemies, qm.zone9enemies, qm.zone10enemies, qm.freeQuestenemies,
    };

    [Fact]
    public void The_scene_hands_every_reference_the_quests_need()
    {
        using WorldScene scene = WorldScene.Loaded(0);
        QuestManager qm = scene.qm;
        Assert.All(Zones(qm), zone => Assert.NotNull(zone));
        // Ten entries cover indices 0 to 9, the same span as the numbered zone groups; a null
        // among them would only show when its quest started.
        Assert.True(qm.zonePositions.Count >= 10 && qm.zonePositions.All(p => p is not null));
        Assert.True(qm.points.Count >= 10 && qm.points.All(p => p is not null));
        Assert.NotNull(qm.TargetPoint!.transform.Find("Area"));
        Assert.NotNull(qm.successTargetPoint);
        Assert.Equal(16, qm.GetComponent<Quests>()!.allQuests.Count);
        Assert.NotNull(qm.mate);
        Assert.NotNull(qm.childHorse1);
        Assert.NotNull(qm.childHorse2);
        Assert.NotNull(qm.infoBox);
        Assert.NotNull(scene.hero.transform.Find("Particle"));
        Assert.NotNull(scene.hero.transform.Find("ActionCamera"));
        foreach (string volume in new[] { "HomeCollider", "WaterCollide", "Water Collider", "Farm Collider", "Jungle Collider", "Jungle Collider2", "Hill Collider", "WalkToFly", "Roof", "SuccessDestination", "DeadPoint", "Destination" })
            Assert.True(SceneObject.Find(volume) is not null, $"no '{volume}' in the world");
        Assert.NotEmpty(SceneObject.FindGameObjectsWithTag("Food"));
        Assert.NotEmpty(SceneObject.FindGameObjectsWithTag("Building"));
        // The tag and the layer are set separately, so an object could carry one without the
        // other; this keeps the two in step.
        Assert.All(SceneObject.FindGameObjectsWithTag("Building"), b => Assert.Equal(Layers.NameToLayer("Building"), b.layer));
        dogsactive dogs = qm.GetComponent<dogsactive>()!;
        Assert.Equal((6, 3, 5), (dogs.models.Count, dogs.HeadObjects.Count, dogs.Weapons.Count));
    }

    [Fact]
    public void Each_zone_group_holds_the_enemies_its_quest_counts_where_the_quest_sends_the_hero()
    {
        using WorldScene scene = WorldScene.Loaded(0);
        List<AllQuests> catalogue = scene.qm.GetComponent<Quests>()!.allQuests;
        SceneObject?[] zones = Zones(scene.qm);
        foreach (int quest in new[] { 0, 2, 3, 4, 5, 7 })
        {
            // Passing true takes in inactive objects too, so enemies of a group that is still
            // asleep are counted.
            List<StatusC> enemies = zones[quest]!.GetComponentsInChildren<StatusC>(true);
            // Enemies are matched by exact object name, so renaming one in the world makes its
            // quest fall short here. More than the needed amount is allowed, fewer is not.
            foreach (Kill kill in catalogue[quest].targets)
                Assert.True(enemies.Count(e => e.name == kill.target) >= kill.amount, $"quest {quest} lacks {kill.amount} '{kill.target}'");
            Vector3 point = scene.qm.points[quest]!.position;
            // Height is flattened out of both positions, so only the distance over the ground
            // counts and a slope does not matter.
            Assert.All(enemies, e => Assert.True(Vector3.Distance(Vec.Flat(e.transform.position), Vec.Flat(point)) < 20f, $"{e.name} of quest {quest} stands far from its point"));
        }
    }

    [Fact]
    public void Quest_3_starts_at_its_place_facing_its_way_with_the_target_at_point_3_and_no_arrow()
    {
        using WorldScene scene = WorldScene.Loaded(3);
        scene.Frames(1);
        Transform start = scene.qm.zonePositions[3]!;
        Assert.True(Vector3.Distance(start.position, scene.hero.transform.position) < 0.5f);
        Assert.True(Quat.Angle(start.rotation, scene.hero.transform.rotation) < 1f);
        Assert.Equal(scene.qm.points[3]!.position, scene.qm.TargetPoint!.transform.position);
        Assert.False(scene.qm.arrow[0]!.activeSelf);
        // Quest 3's own group, one higher in name than the quest's number.
        Assert.True(scene.qm.zone4enemies!.activeSelf);
    }

    [Fact]
    public void Free_roam_wakes_only_its_own_enemies_shows_no_target_and_no_arrow_and_keeps_the_heros_rotation()
    {
        // The scene is built without loading, so that the free roam setting is already in place
        // when Load and StartPlaying run.
        using var scene = new WorldScene();
        SettingsStore.SetInt("FreeMode", 1);
        SettingsStore.SetInt("newTutorial", 1);
        scene.Load();
        // Taken between loading and the start of play, since the start is the step that could turn
        // the hero; quest 3, by contrast, does turn it to its start place.
        Quaternion before = scene.hero.transform.rotation;
        scene.StartPlaying();
        Assert.Equal(10, scene.qm.questId);
        Assert.All(Zones(scene.qm)[..10], zone => Assert.False(zone!.activeSelf));
        Assert.True(scene.qm.freeQuestenemies!.activeSelf);
        Assert.False(scene.qm.TargetPoint!.activeSelf);
        Assert.False(scene.qm.arrow[0]!.activeSelf);
        Assert.True(Quat.Angle(before, scene.hero.transform.rotation) < 1f);
    }

    [Fact]
    public void Quest_12_ends_at_its_trigger_with_quest_13_saved_and_the_loading_scene_opened()
    {
        using WorldScene scene = WorldScene.Loaded(12);
        SettingsStore.SetInt("newTutorial", 1);
        scene.Frames(2);
        SceneObject trigger = SceneObject.FindWithTag("Trigger")!;
        // Sets the hero 8 units short of the trigger and 1.4 below its centre, so it enters the
        // volume by walking rather than by appearing inside it.
        scene.hero.transform.position = trigger.transform.position + new Vector3(0f, -1.4f, -8f);
        // The target turns null once the trigger goes inactive, which gives the walk nothing more
        // to head for.
        scene.WalkTo(() => trigger.activeSelf ? trigger.transform.position : null, 0.5f, 10f);
        scene.Frames(2);
        Assert.False(trigger.activeSelf);
        // The trigger is already off two frames after the walk, but the saved quest and the scene
        // change are only looked for after this wait of just over a second.
        scene.Seconds(1.1f);
        Assert.Equal(13, SettingsStore.GetInt("Quest"));
        Assert.Equal("CutScene", SettingsStore.GetString("Scene"));
        Assert.Equal("Loading", Scenes.ActiveName);
    }

    [Fact]
    public void Hiding_the_controls_and_showing_them_again_within_half_a_second_still_stops_the_run()
    {
        using WorldScene scene = WorldScene.Loaded(0);
        scene.Frames(1);
        dogsactive dogs = scene.qm.GetComponent<dogsactive>()!;
        Animator animator = dogs.MainModel!.GetComponent<Animator>()!;
        animator.SetBool("run", true);
        dogs.disableComponents();
        // 0.2 s falls inside the half second, so the controls return while the stop is still
        // pending. The later 0.4 s brings the total to 0.6 s, past the point where the run must
        // have ended.
        scene.Seconds(0.2f);
        dogs.enableComponents();
        Assert.True(dogs.joysticks!.activeSelf);
        Assert.True(animator.GetBool("run"));
        scene.Seconds(0.4f);
        Assert.False(animator.GetBool("run"));
    }

    [Fact]
    public void The_opening_hides_the_heros_camera_and_the_statements_ok_brings_it_back()
    {
        using WorldScene scene = WorldScene.Loaded(0);
        dogsactive dogs = scene.qm.GetComponent<dogsactive>()!;
        scene.Seconds(1f);
        Assert.False(dogs.cams!.activeSelf);
        // With the hero's camera off, some other camera must still be the main one, or the opening
        // would have no view.
        Assert.NotNull(Camera.main);
        scene.StartPlaying();
        Assert.True(dogs.cams.activeSelf);
        Assert.Equal("HeroCamera", Camera.main!.gameObject.name);
    }

    [Fact]
    public void The_quest_giver_opens_its_window_on_e_only_with_a_player_inside_but_u_always_opens_the_success_window()
    {
        using WorldScene scene = WorldScene.Loaded(0);
        scene.Frames(1);
        // This giver is made on the spot and no player has entered it, so E must do nothing, while
        // U works once the shortcuts are enabled.
        var giver = new SceneObject("QuestGiver").AddComponent<QuestTriggerNewC>();
        scene.Press(KeyCode.E);
        Assert.False(giver.showWindow);
        DevShortcuts.Enable(World.Current.input);
        scene.Press(KeyCode.U);
        Assert.True(giver.showWindow && giver.showSuccess);
        Assert.Equal("Congratz you won\nwithout any hussle !", giver.questDescription);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void At_the_signpost_e_opens_the_quest_window_and_handed_in_quests_move_the_giver_on_to_the_last_client()
    {
        using WorldScene scene = WorldScene.Playing(15);
        QuestTriggerNewC giver = SceneObject.Find("QuestGiver")!.GetComponent<QuestTriggerNewC>()!;
        Assert.True(scene.WalkTo(giver.transform.position, 0.8f, 20f));
        scene.Frames(2);
        // The flag shows that the walk brought the hero into the giver's volume; without it the E
        // below would open nothing.
        Assert.True(giver.enter);
        scene.Press(KeyCode.E);
        Assert.True(giver.showWindow);
        Assert.Equal(0f, Time.timeScale);
        giver.getQuest();
        // Opening the window stopped time, and closing it has to set the scale back to 1 or the
        // game would stay frozen.
        giver.deactivateGui();
        Assert.Equal(1f, Time.timeScale);

        QuestLogC log = scene.hero.GetComponent<QuestLogC>()!;
        // Slots and progress are parallel lists: the entry at one index of each describes the same
        // quest, so both must grow together.
        log.questSlot.AddRange(new[] { 0, 1 });
        log.questProgress.AddRange(new[] { 1 + 8, 0 });
        giver.CheckQuestSequence();
        Assert.Equal(0, giver.questStep);
        // Progress 9 left the giver at step 0; 10 moves it to step 1.
        log.questProgress[0] = 1 + 9;
        giver.CheckQuestSequence();
        Assert.Equal(1, giver.questStep);
        // Even with the second quest far along, the step stays at 1, because that is the last
        // client and there is none to move on to.
        log.questProgress[1] = 50;
        giver.CheckQuestSequence();
        Assert.Equal(1, giver.questStep);
    }
}
