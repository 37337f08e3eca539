/*
 * Keeps a tree of local poses and works out world poses only when they are read. Setters store
 * local values and mark the transform and its descendants dirty; a world getter calls Refresh,
 * which brings the parent up to date first and then caches matrix, rotation and position.
 * World-space setters convert their value into the parent's space before storing it. Marking can
 * stop early because whatever hangs below a dirty transform is dirty too, and SetParent refuses
 * cycles so that walks up the tree end.
 */
using System.Numerics;

namespace Ironwarden.Engine;

public enum Space { World, Self }

/// <summary>Position, rotation and scale of a scene object, local to its parent, with the world pose cached.</summary>
public sealed class Transform
{
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;
    Transform? parentTransform;
    readonly List<Transform> children = new();

    /// <summary>
    /// True from the start, so the first read builds the cache. The three world fields below hold
    /// good only while this is false.
    /// </summary>
    bool worldDirty = true;
    Matrix4x4 worldMatrix;
    Quaternion worldRot;
    Vector3 worldPos;

    internal Transform(SceneObject owner) => gameObject = owner;

    public SceneObject gameObject { get; }

    /// <summary>
    /// Counts changes from clean to dirty, not writes: two setters in a row with no world read
    /// between them add one.
    /// </summary>
    int moves;

    /// <summary>Bumped whenever this transform or one of its ancestors moves; colliders use it to refresh.</summary>
    public int version
    {
        // Read clean, so that the next move is sure to bump it again.
        get { Refresh(); return moves; }
    }

    public Transform? parent
    {
        get => parentTransform;
        // Assigning keeps the world position and rotation. The local scale is left alone, so the
        // world size can change.
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// The live list, not a copy: World unlinks a destroyed object's transform through it.
    /// </summary>
    internal List<Transform> Children => children;

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        // Rotate multiplies onto the stored value, so without normalizing, rounding errors would
        // build up.
        set { localRot = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => Quat.ToEuler(localRot);
        set => localRotation = Quat.Euler(value);
    }

    public Vector3 position
    {
        get { Refresh(); return worldPos; }
        set
        {
            // Under an unrotated parent at (10,0,0) with scale 2, setting (14,0,0) stores (2,0,0).
            localPos = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        set
        {
            Quaternion q = Quaternion.Normalize(value);
            // World rotation is parent * local, so the local part is the parent's inverse * world.
            localRot = parentTransform is null ? q : Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * q);
            MarkDirty();
        }
    }

    public Vector3 eulerAngles
    {
        get => Quat.ToEuler(rotation);
        set => rotation = Quat.Euler(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            Vector3 s = localScl;
            // Multiplies axis by axis and ignores rotations between the levels: (1,2,1) under
            // (3,1,1) gives (3,2,1).
            for (Transform? p = parentTransform; p is not null; p = p.parentTransform) s *= p.localScl;
            return s;
        }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return worldMatrix; }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vec.forward, rotation);
        set => rotation = Quat.LookRotation(value);
    }

    public Vector3 right => Vector3.Transform(Vec.right, rotation);

    public Vector3 up
    {
        get => Vector3.Transform(Vec.up, rotation);
        // Turns from the world's up axis, not from the current up, so the previous heading is not
        // kept.
        set => rotation = Quat.FromToRotation(Vec.up, value);
    }

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        rotation = rot;
        position = pos;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        // A cycle would keep root, IsChildOf and Refresh from ever ending, so the new parent's
        // ancestors are checked before a link changes.
        for (Transform? p = newParent; p is not null; p = p.parentTransform)
            if (p == this) throw new InvalidOperationException($"'{gameObject.name}' cannot be parented under its own child");

        // Read while the old parent still defines the world pose. Reading also leaves this
        // transform clean, without which MarkDirty below would return early and not count the
        // move.
        Vector3 pos = position;
        Quaternion rot = rotation;
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            // When the world pose is not kept, the local values stay and the object jumps to the
            // same offset under its new parent.
            localPos = newParent is null ? pos : newParent.InverseTransformPoint(pos);
            localRot = newParent is null ? rot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * rot);
        }
        MarkDirty();
        gameObject.ParentChanged();
    }

    /// <summary>A child by name, or a path of names separated by '/'; inactive children count.</summary>
    public Transform? Find(string path)
    {
        // Walked part by part in place: HUD code looks its widgets up every frame.
        Transform t = this;
        ReadOnlySpan<char> rest = path;
        while (true)
        {
            int slash = rest.IndexOf('/');
            ReadOnlySpan<char> part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (Transform c in t.children)
            {
                // The first child with the name is taken and there is no going back: if only a
                // second "a" holds "b", the path "a/b" gives null.
                if (part.SequenceEqual(c.gameObject.name)) { next = c; break; }
            }
            if (next is null) return null;
            t = next;
            if (slash < 0) return t;
            rest = rest[(slash + 1)..];
        }
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (Transform? t = this; t is not null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        Refresh();
        // Undoes the steps of TransformPoint in reverse: position, then rotation, then scale.
        Vector3 local = Vector3.Transform(p - worldPos, Quaternion.Inverse(worldRot));
        Vector3 s = lossyScale;
        return new Vector3(Div(local.X, s.X), Div(local.Y, s.Y), Div(local.Z, s.Z));
    }

    /// <summary>
    /// Directions are only rotated, so scale does not change their length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    public void Translate(Vector3 delta, Space space = Space.Self) =>
        position += space == Space.Self ? TransformDirection(delta) : delta;

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        Quaternion q = Quat.Euler(eulerDegrees);
        // Multiplying on the right turns about the object's own axes; on the left, as for World,
        // about the world's axes.
        if (space == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        Quaternion q = Quat.AngleAxis(degrees, axis);
        if (space == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion q = Quat.AngleAxis(degrees, axis);
        // Swings the position round the point, then turns the object by the same amount: at
        // (3,0,0), half a turn about the up axis through (1,0,0) leads to (-1,0,0).
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vec.up);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        Vector3 dir = target - position;
        // Within 0.00001 units of the target there is no usable direction, so the rotation stays
        // as it is.
        if (dir.LengthSquared() > 1e-10f) rotation = Quat.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>
    /// An axis scaled to zero has no inverse; 0 keeps infinities and NaN out of stored positions.
    /// </summary>
    static float Div(float a, float b) => b == 0f ? 0f : a / b;

    void MarkDirty()
    {
        // A dirty transform's subtree is dirty already: a transform is only refreshed with its ancestors.
        if (worldDirty) return;
        worldDirty = true;
        moves++;
        foreach (Transform c in children) c.MarkDirty();
    }

    void Refresh()
    {
        if (!worldDirty) return;
        // Vectors are rows here, so the leftmost factor applies first: scale, rotation,
        // translation, and then the parent's matrix.
        Matrix4x4 local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parentTransform is null)
        {
            worldMatrix = local;
            worldRot = localRot;
            worldPos = localPos;
        }
        else
        {
            worldMatrix = local * parentTransform.localToWorldMatrix;
            worldRot = Quaternion.Normalize(parentTransform.rotation * localRot);
            // The parent's field can be read directly because the getters above have just
            // refreshed it.
            worldPos = Vector3.Transform(localPos, parentTransform.worldMatrix);
        }
        worldDirty = false;
    }
}
