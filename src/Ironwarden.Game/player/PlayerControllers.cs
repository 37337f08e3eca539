using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The flying robot's controls. Steering by dragging: a drag that starts in the left half of the screen, the
/// mouse while it looks (cursor locked, or the right button held), the left stick and the steering keys all
/// push one stick. Steering by tilt reads the accelerometer (the tilt keys, the d-pad) and the left stick. The
/// throttle strip is a lever that the throttle keys and the pad's triggers move. Fire1 fires the guns, Fire2
/// the missiles, "Fire5" and the fire area the selected weapon.
/// </summary>
public sealed class PlayerControllers : Component
{
    /// <summary>Seconds the flyer hangs frozen after a brake.</summary>
    public const float BrakeTime = 3f;

    /// <summary>A drag of this many pixels is a full deflection.</summary>
    public const float DragUnit = 200f;

    /// <summary>Look-axis units (a tenth of a pixel each) for a full deflection of the mouse stick.</summary>
    public const float MouseUnit = 25f;

    /// <summary>How fast the mouse stick drifts back to the centre, in deflections per second.</summary>
    public const float MouseReturn = 2f;

    /// <summary>
    /// Back pressure in a banked turn, per unit of bank: the turn is taken about the robot's own up axis, which
    /// in a bank tips the nose down, and a pilot holds it up. Without it a turn on the keys sank about 5 m a second.
    /// It gives way as the pilot pitches: a steering input up or down takes over from it.
    /// </summary>
    public const float TurnLift = 1f;

    /// <summary>How fast the keys and triggers move the throttle lever, full travel per second.</summary>
    public const float LeverSpeed = 0.8f;

    public FlightSystem? flight;
    public FlightView? View;
    public bool allowFire = true;
    public bool Active = true;
    public bool SimpleControl;
    public bool Acceleration;
    public float AccelerationSensitivity = 5f;
    public TouchArea? controllerTouch, fireTouch, switchTouch, sliceTouch;
    public bool directVelBack;
    public GuiSkin? skin;
    public bool ShowHowto;

    /// <summary>The throttle lever, 0 to 1; handed to the flight system's SpeedUp every frame.</summary>
    public float throttle;

    /// <summary>Where the mouse has pushed the stick, each way -1 to 1.</summary>
    public Vector2 mouseStick;

    int brakes;

    public override void Start()
    {
        flight = GetComponent<FlightSystem>();
        View ??= FindObjectOfType<FlightView>();
        int w = Screen.width / 2, height = Screen.height;
        controllerTouch = new TouchArea(new Rect(0, 0, w, height - 100));
        fireTouch = new TouchArea(new Rect(w - 100, 0, w - 500, height - 500));
        switchTouch = new TouchArea(new Rect(0, height - 100, w, 100));
        sliceTouch = new TouchArea(new Rect(0, 0, w, 50));
        if (flight is not null) directVelBack = flight.DirectVelocity;
    }

    public override void Update()
    {
        if (flight is null || !Active) return;
        flight.SimpleControl = SimpleControl;
        if (Pressed("Fire3") || Pressed("NextWeapon")) SwitchWeapon();
        if (allowFire)
        {
            if (Input.GetButton("Fire5")) flight.WeaponControl?.LaunchWeapon();
            if (Held("Fire1")) flight.WeaponControl?.LaunchWeapon(0);
            if (Held("Fire2")) flight.WeaponControl?.LaunchWeapon(1);
        }
        // The pad's left trigger slows the flyer down; only the brake key and button brake.
        if (TouchControls.GetButtonDown("Brake") && !TouchControls.GetButton("SlowDown")) brake();
        if (Pressed("Camera")) View?.SwitchCameras();

        float s = AccelerationSensitivity;
        float turn;
        if (Acceleration)
        {
            Vector2 tilt = Tilt();
            flight.FixedX = false;
            flight.FixedY = false;
            flight.FixedZ = true;
            flight.AxisControl(new Vector2(tilt.X * s, (tilt.Y + 0.3f) * 0.5f * s));
            turn = tilt.X * s;
        }
        else
        {
            Vector2 d = Drag();
            flight.FixedX = true;
            flight.FixedY = false;
            flight.FixedZ = true;
            flight.AxisControl(new Vector2(d.X * s * 0.7f, d.Y * s * -0.7f - TurnLift * (1f - MathF.Abs(d.Y)) * MathF.Abs(Vector3.Dot(transform.right, Vec.up))));
            turn = d.X * s * 0.3f;
        }
        flight.TurnControl(turn);
        Throttle();
        if (fireTouch?.pressed == true && allowFire) flight.WeaponControl?.LaunchWeapon();
    }

    static bool Pressed(string button) => Input.GetButtonDown(button) || TouchControls.GetButtonDown(button);

    static bool Held(string button) => Input.GetButton(button) || TouchControls.GetButton(button);

    /// <summary>The tilt (x to the right, y forward) and the left stick, as the phone's tilt would read.</summary>
    static Vector2 Tilt()
    {
        Vector3 a = Input.acceleration;
        return new Vector2(a.X, a.Y) + Input.stick * new Vector2(1f, -1f);
    }

    /// <summary>The steering stick of the drag mode, no longer than 1: a drag up pulls the nose up, a key or stick forward pushes it down.</summary>
    Vector2 Drag()
    {
        Vector2 drag = (controllerTouch?.dragDirection ?? Vector2.Zero) / DragUnit;
        drag = ClampLength(drag);
        Vector2 look = new(TouchControls.GetAxis("Mouse X"), TouchControls.GetAxis("Mouse Y"));
        mouseStick = ClampLength(mouseStick + look / MouseUnit);
        if (look == Vector2.Zero) mouseStick = MoveTowards(mouseStick, MouseReturn * Time.deltaTime);
        Vector3 a = Input.acceleration;
        Vector2 keys = new(Input.GetAxisRaw("Horizontal") + a.X, -(Input.stick.Y + a.Y));
        return ClampLength(drag + mouseStick + keys);
    }

    void Throttle()
    {
        float lever = 0f;
        // A trigger moves the lever as fast as it is pulled.
        lever += Held("MoveForward") ? 1f : Pedals.Travel("Throttle");
        lever -= Held("MoveBack") ? 1f : Pedals.Travel("SlowDown");
        throttle = Math.Clamp(throttle + lever * LeverSpeed * Time.deltaTime, 0f, 1f);
        if (sliceTouch?.pressed == true) throttle = Math.Clamp(sliceTouch.slide.X, 0f, 1f);
        flight!.SpeedUp(throttle);
    }

    static Vector2 ClampLength(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;

    static Vector2 MoveTowards(Vector2 v, float step) => v.Length() <= step ? Vector2.Zero : v - Vector2.Normalize(v) * step;

    public void SwitchWeapon() => flight?.WeaponControl?.SwitchWeapon();

    public void brake() => StartRoutine(baraked());

    IEnumerator baraked()
    {
        Rigidbody? body = GetComponent<Rigidbody>();
        if (body is null) yield break;
        brakes++;
        body.constraints = RigidbodyConstraints.FreezeAll;
        yield return Wait.Seconds(BrakeTime);
        // Brakes may overlap; the last one to end lets go.
        if (--brakes == 0) body.constraints = RigidbodyConstraints.None;
    }

    public override void OnDisable() => brakes = 0;

    public override void OnGUI(Gui gui)
    {
        if (!ShowHowto) return;
        if (skin is not null) gui.skin = skin;
        if (gui.Button(new Rect(20, 150, 200, 40), "Gyroscope " + (Acceleration ? "True" : "False"))) Acceleration = !Acceleration;
        if (gui.Button(new Rect(20, 200, 200, 40), "Change View")) View?.SwitchCameras();
        if (gui.Button(new Rect(20, 250, 200, 40), "Change Weapons") && flight is not null) SwitchWeapon();
        if (gui.Button(new Rect(20, 300, 200, 40), "Simple Control " + (SimpleControl ? "True" : "False")) && flight is not null) SimpleControl = !SimpleControl;
    }
}
