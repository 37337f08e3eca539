using Ironwarden.Desktop.Input;
using Ironwarden.Game;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>The gameplay scene in a window, opened at a quest and past its opening, as the form pictures start from.</summary>
static class QuestStage
{
    /// <summary>Loads the quest, lets its opening run, and closes the statement and the controls card as a player does.</summary>
    public static QuestManager Open(ShotWindow window, World world, int quest)
    {
        world.MakeCurrent();
        new BindingTable().ApplyTo(world.input.buttons);
        GameScenes.RegisterAll();
        SettingsStore.SetInt("newTutorial", 1);
        SettingsStore.SetInt("Quest", quest);
        world.LoadScene(CrazyLevelScene.Name);
        window.Seconds(world, 6.5f);
        QuestManager qm = Component.FindObjectOfType<QuestManager>()!;
        qm.StartOk();
        SceneObject.Find("ControlsCard")?.transform.Find("GotIt")?.gameObject.GetComponent<Button>()?.onClick.Invoke();
        return qm;
    }
}
