using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>On a spawn point: puts the hero already in the scene at its named spawn point, or creates one here.</summary>
public sealed class SpawnPlayerC : Component
{
    public Template? player;
    public Transform? mainCam;

    public override void Start()
    {
        SceneObject? hero = SceneObject.FindWithTag("Player");
        if (hero is not null)
        {
            string pointName = hero.GetComponent<StatusC>()?.spawnPointName ?? "";
            // A hero whose spawn point is not in this scene stays where it is.
            if (pointName.Length > 0 && SceneObject.Find(pointName) is { } point)
            {
                hero.transform.SetPositionAndRotation(point.transform.position, point.transform.rotation);
                Physics.SyncTransforms();
            }
            if (hero.GetComponent<AttackTriggerC>()?.Maincam is { } own)
                foreach (SceneObject cam in SceneObject.FindGameObjectsWithTag("MainCamera"))
                    if (cam != own.gameObject) SceneObject.Destroy(cam);
            return;
        }
        if (player is null)
        {
            DebugLog.Write("The spawn point has no hero to create");
            return;
        }
        SceneObject created = SceneObject.Instantiate(player, transform.position, transform.rotation);
        mainCam = SceneObject.FindWithTag("MainCamera")?.transform;
        Cursor.lockState = CursorLockMode.Locked;
        foreach (SceneObject enemy in SceneObject.FindGameObjectsWithTag("Enemy"))
            if (enemy.GetComponent<CombatAiC>() is { } ai) ai.followTarget = created.transform;
    }
}
