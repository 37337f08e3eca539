using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The city's cars: three traffic cars on each loop in each direction, the quest cars ("MafiaCar" circling
/// a quiet block in quest 1 before it makes off to the "DeadPoint", the robbers' getaway car parked downtown in quest 6, the taxi at home for quest 11),
/// the cars parked on the lot, and the breakable plane on the airfield.
/// </summary>
static class TrafficBuilder
{
    public const int CarsPerRoute = 3;

    /// <summary>Times the mafia car goes round its block before it makes off (about 25 s a lap).</summary>
    public const int MafiaLaps = 7;

    /// <summary>South down the city's west street, east along its south street, across the ring and down the airfield road.</summary>
    static readonly Vector2[] MafiaGetaway =
    {
        new(-153.5f, 86.5f), new(-153.5f, -153.5f), new(146.5f, -153.5f), new(146.5f, DriveGoals.Dead.Z - 10f),
    };

    public static readonly CarModels.Kind[] TrafficKinds = { CarModels.Kind.Saloon, CarModels.Kind.Hatch, CarModels.Kind.Van, CarModels.Kind.Sports, CarModels.Kind.Taxi };

    public static void Build(WorldMaterials m, QuestManager qm)
    {
        var traffic = WorldKit.Group("Traffic");
        var routes = WorldKit.Group("Routes");
        int car = 0;
        foreach (var (name, x0, z0, x1, z1) in TrafficRoutes.Loops)
        foreach (bool anticlockwise in new[] { true, false })
        {
            SceneObject route = TrafficRoutes.Route(routes.transform, $"{name} {(anticlockwise ? "Anticlockwise" : "Clockwise")}", x0, z0, x1, z1, anticlockwise);
            int count = route.transform.childCount;
            for (int i = 0; i < CarsPerRoute; i++, car++)
            {
                CarModels.Kind kind = TrafficKinds[car % TrafficKinds.Length];
                Color paint = kind == CarModels.Kind.Taxi ? Palette.Amber : CarModels.Paints[(car * 3) % CarModels.Paints.Length];
                OnRoute(m, $"Car{car}", kind, paint, route, i * count / CarsPerRoute + 1, traffic.transform);
            }
        }
        QuestCars(m, qm, routes.transform);
        AirfieldPlane.Build(m);
    }

    static CarAI OnRoute(WorldMaterials m, string name, CarModels.Kind kind, Color paint, SceneObject route, int index, Transform parent)
    {
        (Vector3 at, float yaw, int next) = TrafficRoutes.Start(route, index);
        SceneObject obj = CarModels.Car(m, name, kind, paint, at, yaw, parent);
        CarAI ai = obj.GetComponent<CarAI>()!;
        ai.spline = route;
        ai.currentIndx = next;
        return ai;
    }

    static void QuestCars(WorldMaterials m, QuestManager qm, Transform routes)
    {
        SceneObject manager = qm.gameObject;
        if (qm.zone2enemies is not null)
        {
            // Round the quiet north-west corner block, where no traffic loop runs, then off to the airfield: a
            // mafia car nobody stops reaches the "DeadPoint" at the end of its road, and the quest is lost.
            SceneObject corner = TrafficRoutes.OneWay(TrafficRoutes.Route(routes, "Mafia Route", -150f, 90f, -90f, 150f, true), MafiaLaps, MafiaGetaway);
            CarAI mafia = OnRoute(m, "MafiaCar", CarModels.Kind.Sports, new Color(0.1f, 0.1f, 0.12f), corner, 2, qm.zone2enemies.transform);
            mafia.maxVelocity = 9f;
            mafia.gameObject.AddComponent<Manager>().gameManager = manager;
        }
        if (qm.zone7enemies is not null)
        {
            SceneObject robbers = CarModels.Car(m, "RobbersCar", CarModels.Kind.Van, new Color(0.3f, 0.32f, 0.28f), new Vector3(-86.5f, 0f, 132f), 0f, qm.zone7enemies.transform);
            robbers.AddComponent<Manager>().gameManager = manager;
        }
        SceneObject taxi = CarModels.Car(m, "Taxi", CarModels.Kind.Taxi, Palette.Amber, WorldLayout.Home + new Vector3(-12f, 0f, -24f), 270f);
        taxi.AddComponent<Manager>().gameManager = manager;
        foreach (Vector3 bay in DriveGoals.TakenBays)
            CarModels.Car(m, "Parked Car", CarModels.Kind.Hatch, CarModels.Paints[(int)MathF.Abs(bay.X) % CarModels.Paints.Length], bay, 0f);
    }
}
