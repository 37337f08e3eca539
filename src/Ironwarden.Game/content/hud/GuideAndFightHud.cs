using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The HUD that shows the way and makes fights read: the compass strip, the minimap's rim pointers, the hit
/// feedback and the creatures' health bars; the hero's lock-on, and the cursor held for the mouse look in play.
/// </summary>
static class GuideAndFightHud
{
    public static void Build(QuestManager qm, SceneObject hero, Minimap minimap)
    {
        Texture white = GuideTextures.White();
        var obj = new SceneObject("GuideAndFight");

        QuestCompass compass = obj.AddComponent<QuestCompass>();
        compass.questM = qm;
        compass.white = white;
        compass.marker = GuideTextures.Marker();

        MinimapRim rim = obj.AddComponent<MinimapRim>();
        rim.minimap = minimap;
        rim.questM = qm;
        for (int i = 0; i < rim.pointers.Length; i++) rim.pointers[i] = GuideTextures.Pointer(i * 22.5f);
        rim.ring = GuideTextures.Ring();

        HitFeedback feedback = obj.AddComponent<HitFeedback>();
        feedback.edgeLeft = GuideTextures.Edge(GuideTextures.Side.Left);
        feedback.edgeRight = GuideTextures.Edge(GuideTextures.Side.Right);
        feedback.edgeTop = GuideTextures.Edge(GuideTextures.Side.Top);
        feedback.edgeBottom = GuideTextures.Edge(GuideTextures.Side.Bottom);

        PlayCursor cursor = obj.AddComponent<PlayCursor>();
        cursor.questM = qm;
        cursor.clickCards.Add(SceneObject.Find("ControlsCard"));
        cursor.clickCards.Add(SceneObject.Find("HomePopUp"));

        LockOn lockOn = hero.GetComponent<LockOn>() ?? hero.AddComponent<LockOn>();
        lockOn.orbit = qm.GetComponent<dogsactive>()?.cams?.GetComponent<OrbitCamera>();
        // No picture: the named button the desktop's Q key and the pad's stick click hold.
        obj.AddComponent<TouchButton>().buttonName = lockOn.button;
        CreatureHealthBars bars = obj.AddComponent<CreatureHealthBars>();
        bars.feedback = feedback;
        bars.lockOn = lockOn;
        bars.white = white;
    }
}
