using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Someone out for a walk: follows the walkway from corner to corner, crosses only at the crossings and only
/// when no car is coming, makes way for the hero, and runs from a fight or a car coming at it. It has no
/// status and no collider: nothing can hurt it, so it never counts for a quest.
/// </summary>
public sealed class Pedestrian : Component
{
    const float Aside = 1.1f;
    const float ScaredTime = 5f;

    public Walkway? walkway;
    public Crowd? crowd;
    public ClipAnimation? clips;

    /// <summary>The drawn figure, shown only while the camera is near enough to make it out.</summary>
    public SceneObject? model;
    public float walkSpeed = 1.4f;
    public float runSpeed = 4.8f;
    public int seed;

    /// <summary>The corner it comes from and the one it walks to, and how far along it is.</summary>
    public int from;
    public int to;
    public float along;

    public float scared;
    public float lateral;
    public bool waiting;

    const float SeenSquared = 90f * 90f;

    System.Random random = new(0);
    float nextLook;
    float groundY;

    public override void Start()
    {
        random = new System.Random(seed);
        nextLook = (seed % 10) * 0.02f;
        groundY = transform.position.Y;
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (walkway is null || dt <= 0f) return;
        Vector3 a = walkway.points[from], b = walkway.points[to];
        Vector3 way = Vec.Flat(b - a);
        float length = way.Length();
        if (length < 0.01f)
        {
            Arrive();
            return;
        }
        way /= length;
        var right = new Vector3(way.Z, 0f, -way.X);
        Vector3 here = Vector3.Lerp(a, b, along / length);

        scared = MathF.Max(0f, scared - dt);
        if (Time.time >= nextLook && crowd is not null)
        {
            nextLook = Time.time + 0.2f;
            if (crowd.Danger(here, 14f) is { } danger)
            {
                // Away from it, back the way it came if the danger lies ahead.
                if (scared <= 0f && Vector3.Dot(way, Vec.Flat(danger - here)) > 0f) TurnBack(length);
                scared = ScaredTime;
            }
        }

        float target = 0f, speed = scared > 0f ? runSpeed : walkSpeed;
        if (crowd?.hero is { } hero && hero.Exists() && scared <= 0f)
        {
            Vector3 off = Vec.Flat(hero.position - here);
            if (off.LengthSquared() < 9f)
            {
                // Step to the side away from the hero, if there is pavement there; else stand and let it pass.
                float side = Vector3.Dot(off, right) > 0f ? -1f : 1f;
                if (walkway.Walkable(here + right * side * Aside)) target = side * Aside;
                else if (walkway.Walkable(here - right * side * Aside) && MathF.Abs(Vector3.Dot(off, right)) > 0.8f) target = -side * Aside;
                else if (Vector3.Dot(off, way) > 0f) speed = 0f;
            }
        }
        waiting = scared <= 0f && along < 0.05f && walkway.IsCrossing(from, to) && crowd is not null && crowd.CarNear(Vector3.Lerp(a, b, 0.5f), 18f);
        if (waiting) speed = 0f;

        lateral = Mathf.MoveTowards(lateral, target, 2.5f * dt);
        // Round a corner the side it stepped to may be a wall or the street: back onto the line.
        if (!walkway.Walkable(here + right * lateral)) lateral = 0f;
        along += speed * dt;
        if (along >= length)
        {
            along -= length;
            Arrive();
        }
        Place(here, right, way, dt);
        Animate(speed);
        if (model is not null && Camera.main is { } eye)
        {
            bool near = Vector3.DistanceSquared(eye.transform.position, transform.position) < SeenSquared;
            if (near != model.activeSelf) model.SetActive(near);
        }
    }

    void Arrive()
    {
        int next = walkway!.Next(to, from, random);
        from = to;
        to = next;
    }

    void TurnBack(float length)
    {
        (from, to) = (to, from);
        along = MathF.Max(0f, length - along);
    }

    void Place(Vector3 here, Vector3 right, Vector3 way, float dt)
    {
        Vector3 p = here + right * lateral;
        // Kerbs and crossings: stand on whatever still ground is underfoot, never on a car or a creature passing.
        if (Physics.Raycast(new Vector3(p.X, groundY + 1.2f, p.Z), -Vec.up, out RaycastHit hit, 2.5f) && hit.rigidbody is null) groundY = hit.point.Y;
        transform.position = new Vector3(p.X, groundY, p.Z);
        Quaternion facing = Quat.LookRotation(way);
        transform.rotation = Quat.RotateTowards(transform.rotation, facing, 360f * dt);
    }

    void Animate(float speed)
    {
        if (clips is null) return;
        if (speed <= 0f)
        {
            if (!clips.IsPlaying(CreatureClips.Idle)) clips.CrossFade(CreatureClips.Idle, 0.2f);
            return;
        }
        if (!clips.IsPlaying(CreatureClips.Walk)) clips.CrossFade(CreatureClips.Walk, 0.2f);
        if (clips[CreatureClips.Walk] is { } walk) walk.speed = speed / walkSpeed * 0.9f;
    }
}
