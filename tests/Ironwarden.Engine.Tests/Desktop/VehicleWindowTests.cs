/*
 * Plays one continuous driving session in a real window and saves a picture at each stage. The
 * quest stage supplies the world, the taxi is placed and entered through Tranformation, and
 * ShotWindow steps and draws it. Each stage starts from what the last one left, so the order of
 * the steps matters. The check at the end only looks at the size of the files; the pictures
 * themselves are for a person to view.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>The driving form in a real window, saved as pictures: traffic in the city, the view behind the car, the hood view, a parked car and the broken plane.</summary>
[Collection(DisplayCollection.Name)]
public sealed class VehicleWindowTests
{
    readonly DisplayForTests display;

    public VehicleWindowTests(DisplayForTests display) => this.display = display;

    [WindowFact]
    public void Traffic_the_driving_views_a_parked_car_and_the_broken_plane_are_drawn()
    {
        display.Start();
        using var folder = new TempFolder();
        // The environment variable chooses where the pictures go; without it they go into the
        // test's temporary folder.
        string dir = Environment.GetEnvironmentVariable("IRONWARDEN_SCREENSHOTS") ?? folder.File("shots");
        using var window = new ShotWindow(display.display, 1280, 720);
        using var world = new World(new WorldOptions { Seed = 1 });
        QuestManager qm = QuestStage.Open(window, world, 11);
        Tranformation forms = qm.GetComponent<Tranformation>()!;

        SceneObject taxi = SceneObject.FindGameObjectsWithTag("Vehicle").First(o => o.name == "Taxi");
        // On the avenue, behind the traffic.
        taxi.GetComponent<Rigidbody>()!.position = new Vector3(33.5f, 0.72f, -120f);
        taxi.transform.rotation = Quaternion.Identity;
        // sitInVehicle takes no argument, so the taxi has to be offered through showDriveButton
        // first.
        forms.showDriveButton(taxi);
        forms.sitInVehicle();
        CarController car = taxi.GetComponent<CarController>()!;
        car.enabled = true;
        var saved = new List<string>();
        void Shot(string name) => saved.Add(window.Save(world, Path.Combine(dir, name)));
        for (int i = 0; i < 150; i++)
        {
            // Set before every step, so the car is under full throttle for all 150 frames, or 2.5
            // seconds.
            car.throttle = 1f;
            window.Step(world);
        }
        Shot("drive-follow.png");
        forms.drivingCam!.GetComponent<CarCamera>()!.view = CarCamera.View.Hood;
        // The view is changed between frames, so the world has to run on before the picture can
        // show it.
        window.Seconds(world, 0.3f);
        Shot("drive-hood.png");
        forms.drivingCam.GetComponent<CarCamera>()!.view = CarCamera.View.Follow;

        // Traffic seen from a street corner.
        var look = new SceneObject("Look") { tag = "MainCamera" };
        // This camera serves the remaining pictures too; later stages only move and turn its
        // object.
        Camera cam = look.AddComponent<Camera>();
        cam.depth = 20f;
        cam.farClipPlane = 600f;
        look.transform.position = new Vector3(-84f, 5f, 60f);
        look.transform.LookAt(new Vector3(-86.5f, 0f, 0f));
        window.Seconds(world, 1f);
        Shot("traffic-city.png");

        // The taxi left in the free bay of the lot, among the parked cars.
        forms.getOutOfVehicle();
        Rigidbody body = taxi.GetComponent<Rigidbody>()!;
        // Without clearing both velocities the taxi would carry its driving speed into the parking
        // bay and roll out of the picture.
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        body.position = new Vector3(-120f, 0.72f, -208f);
        taxi.transform.rotation = Quaternion.Identity;
        look.transform.position = new Vector3(-112f, 6f, -196f);
        look.transform.LookAt(new Vector3(-120f, 0f, -208f));
        window.Seconds(world, 2f);
        Shot("drive-parked.png");

        SmashyPlane plane = Component.FindObjectOfType<SmashyPlane>()!;
        plane.smashMiddle();
        // The camera is placed relative to the plane, so the view holds wherever the scene puts
        // it.
        look.transform.position = plane.transform.position + new Vector3(-14f, 6f, -16f);
        look.transform.LookAt(plane.transform.position);
        window.Seconds(world, 2f);
        Shot("plane-broken.png");
        // Each picture must exceed 10000 bytes, a rough sign that something was drawn, as an even
        // picture compresses to very little.
        Assert.All(saved, path => Assert.True(new FileInfo(path).Length > 10000));
    }
}
