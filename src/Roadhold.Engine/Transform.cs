using System.Numerics;

namespace Roadhold.Engine;

/// <summary>
/// Placement of a scene object: local position, rotation and scale under an optional parent.
/// Axes: +x right, +y up, +z forward (left-handed, as the game's content is authored).
/// The world matrix, rotation and scale are kept until this transform or a parent changes, so reading
/// them costs one lookup however deep the object hangs; under a parent that sits at the origin (as the
/// holders of spawned units do) or is only moved, a child's placement skips the parent's matrix. Children keep their order; one leaving its
/// parent leaves a gap that the next read of the children closes, so removal costs the same however
/// many siblings there are.
/// </summary>
public sealed class Transform
{
    private const int GapsBeforeClosing = 16;

    // A null entry is a child that has left; gaps are closed (in order) before any read.
    private readonly List<Transform?> children = [];
    private ChildList? childView;
    private int gaps;
    private int slot = -1;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // World placement, each part made when first read after a change. A part is only ever made from
    // the parent's, so a transform with nothing kept has descendants with nothing kept either.
    private Kept kept;
    private Quaternion inverseRotation;
    private Vector3 worldPosition;
    private Matrix4x4 localToWorld;
    private Matrix4x4 worldToLocal;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private Placement placement;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>The children in order; the view stays current as children come and go.</summary>
    public IReadOnlyList<Transform> Children => childView ??= new ChildList(this);

    public int ChildCount => Live.Count;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Changed(Kept.Position);
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            Changed(Kept.Rotation | Kept.InverseRotation);
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Changed(Kept.Scale);
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent == null)
            {
                return localPosition;
            }

            if ((kept & Kept.Position) == 0)
            {
                worldPosition = Parent.PointToWorld(localPosition);
                kept |= Kept.Position;
            }

            return worldPosition;
        }

        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }

            LocalPosition = Parent.PointToLocal(value);

            // Kept as given: turned back through the parent it would come out the same, give or take rounding.
            // A parent that cannot be inverted (scaled to nothing) leaves the child nowhere, as reading it then shows.
            if (float.IsFinite(localPosition.X) && float.IsFinite(localPosition.Y) && float.IsFinite(localPosition.Z))
            {
                worldPosition = value;
                kept |= Kept.Position;
            }
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            if ((kept & Kept.Rotation) == 0)
            {
                worldRotation = Parent == null || !Parent.Transforms ? localRotation : Quaternion.Normalize(Quaternion.Concatenate(localRotation, Parent.Rotation));
                kept |= Kept.Rotation;
            }

            return worldRotation;
        }

        set
        {
            var q = Quaternion.Normalize(value);
            if (Parent == null)
            {
                LocalRotation = q;
                return;
            }

            LocalRotation = Parent.Transforms ? Quaternion.Concatenate(q, Parent.InverseRotation) : q;
            worldRotation = q;
            kept |= Kept.Rotation;
        }
    }

    // The inverse of the world rotation, for turning world rotations into this object's children's local ones.
    private Quaternion InverseRotation
    {
        get
        {
            if ((kept & Kept.InverseRotation) == 0)
            {
                inverseRotation = Quaternion.Inverse(Rotation);
                kept |= Kept.InverseRotation;
            }

            return inverseRotation;
        }
    }

    /// <summary>World scale, ignoring shear.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if ((kept & Kept.Scale) == 0)
            {
                worldScale = Parent == null || !Parent.Transforms ? localScale : localScale * Parent.LossyScale;
                kept |= Kept.Scale;
            }

            return worldScale;
        }
    }

    /// <summary>Local Euler angles in degrees (x pitch, y yaw, z roll), applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.FromEuler(value);
    }

    /// <summary>World Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.FromEuler(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Matrix from this object's local space to world space (row vectors, as System.Numerics uses).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if ((kept & Kept.Matrix) == 0)
            {
                Refresh();
            }

            return localToWorld;
        }
    }

    /// <summary>Matrix from world space to this object's local space (the inverse of <see cref="LocalToWorld"/>).</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            if ((kept & Kept.Matrix) == 0)
            {
                Refresh();
            }

            if ((kept & Kept.Inverse) == 0)
            {
                Matrix4x4.Invert(localToWorld, out worldToLocal);
                kept |= Kept.Inverse;
            }

            return worldToLocal;
        }
    }

    public Transform GetChild(int index) => Live[index]!;

    /// <summary>Index among the parent's children (or among the scene's roots order when unparented: 0).</summary>
    public int SiblingIndex
    {
        get
        {
            if (Parent == null)
            {
                return 0;
            }

            _ = Parent.Live;
            return slot;
        }
    }

    // The children with every gap closed.
    private List<Transform?> Live
    {
        get
        {
            if (gaps > 0)
            {
                CloseGaps();
            }

            return children;
        }
    }

    /// <summary>Finds a direct child by name.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in Live)
        {
            if (c!.SceneObject.Name == name)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Re-parents this object. With <paramref name="keepWorld"/> the world placement is kept.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        for (var p = parent; p != null; p = p.Parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant.");
            }
        }

        var worldPos = Position;
        var worldRot = Rotation;
        var scale = LossyScale;
        Reparent(parent);
        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }

        SceneObject.OnParentChanged();
    }

    /// <summary>Moves by <paramref name="delta"/>, measured in world axes or this object's own axes.</summary>
    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        if (space == Space.World)
        {
            Position += delta;
        }
        else
        {
            Position += Vector3.Transform(delta, Rotation);
        }
    }

    /// <summary>Rotates by Euler angles in degrees, about world axes or own axes.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = MathX.FromEuler(eulerDegrees);
        Rotation = space == Space.Self ? Quaternion.Concatenate(q, Rotation) : Quaternion.Concatenate(Rotation, q);
    }

    /// <summary>Rotates by an angle in degrees about an axis.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathX.Deg2Rad);
        Rotation = space == Space.Self ? Quaternion.Concatenate(q, Rotation) : Quaternion.Concatenate(Rotation, q);
    }

    /// <summary>Turns so that forward points at <paramref name="target"/>; nothing happens when it is here.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = MathX.LookRotation(dir, worldUp);
    }

    internal void SetParentDormant(Transform? parent)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        Reparent(parent);
    }

    internal void DetachFromParentDormant() => Reparent(null);

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    // Leaves the old parent (in constant time) and joins the new one at the end of its children.
    private void Reparent(Transform? parent)
    {
        Parent?.Leave(this);
        Parent = parent;
        if (parent != null)
        {
            slot = parent.children.Count;
            parent.children.Add(this);
        }

        Invalidate();
    }

    private void Leave(Transform child)
    {
        var at = child.slot;
        child.slot = -1;
        if (at == children.Count - 1)
        {
            children.RemoveAt(at);
            return;
        }

        children[at] = null;
        gaps++;
        if (gaps >= GapsBeforeClosing && gaps * 2 > children.Count)
        {
            CloseGaps();
        }
    }

    private void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c != null)
            {
                c.slot = kept;
                children[kept++] = c;
            }
        }

        children.RemoveRange(kept, children.Count - kept);
        gaps = 0;
    }

    // True when the world placement turns or scales (not just moves); read with the kept matrix.
    private bool Transforms => WorldPlacement >= Placement.Rigid;

    private Placement WorldPlacement
    {
        get
        {
            if ((kept & Kept.Matrix) == 0)
            {
                Refresh();
            }

            return placement;
        }
    }

    // A point of this transform's local space in world space.
    private Vector3 PointToWorld(Vector3 point) => WorldPlacement switch
    {
        Placement.Identity => point,
        Placement.Translation => point + localToWorld.Translation,
        _ => Vector3.Transform(point, localToWorld),
    };

    // A world point in this transform's local space.
    private Vector3 PointToLocal(Vector3 point) => WorldPlacement switch
    {
        Placement.Identity => point,
        Placement.Translation => point - localToWorld.Translation,
        _ => Vector3.Transform(point, WorldToLocal),
    };

    // Forgets this placement and every descendant's; one that keeps nothing has descendants that keep nothing.
    private void Invalidate()
    {
        if (kept != 0)
        {
            Forget();
        }
    }

    // One local part changed: this transform forgets what is made from it, every descendant all it keeps.
    private void Changed(Kept parts)
    {
        if (kept != 0)
        {
            kept &= ~(parts | Kept.Matrix | Kept.Inverse);
            ForgetChildren();
        }
    }

    private void Forget()
    {
        kept = 0;
        ForgetChildren();
    }

    private void ForgetChildren()
    {
        for (var i = 0; i < children.Count; i++)
        {
            children[i]?.Invalidate();
        }
    }

    private void Refresh()
    {
        var above = Parent?.WorldPlacement ?? Placement.Identity;
        const Kept WorldParts = Kept.Position | Kept.Rotation;
        if (above == Placement.Rigid && (kept & WorldParts) == WorldParts)
        {
            // Under a parent that only moves and turns, the world rotation and position (kept, as a unit
            // that walks and turns sets them) give the matrix without multiplying by the parent's.
            localToWorld = Compose(worldRotation, localScale, worldPosition);
        }
        else if (above >= Placement.Rigid)
        {
            localToWorld = Compose(localRotation, localScale, localPosition) * Parent!.localToWorld;
        }
        else
        {
            localToWorld = Compose(localRotation, localScale, localPosition);

            // Multiplying by a parent that only moves adds its offset and nothing else.
            if (above == Placement.Translation)
            {
                localToWorld.Translation += Parent!.localToWorld.Translation;
            }
        }

        placement = above == Placement.General || localScale != Vector3.One ? Placement.General
            : above == Placement.Rigid || localRotation != Quaternion.Identity ? Placement.Rigid
            : above == Placement.Identity && localPosition == Vector3.Zero ? Placement.Identity
            : Placement.Translation;
        kept = (kept | Kept.Matrix) & ~Kept.Inverse;
    }

    // Scale, then rotation, then translation, written out: the same numbers as multiplying the three matrices.
    private static Matrix4x4 Compose(Quaternion rotation, Vector3 scale, Vector3 translation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.M11 *= scale.X;
        m.M12 *= scale.X;
        m.M13 *= scale.X;
        m.M21 *= scale.Y;
        m.M22 *= scale.Y;
        m.M23 *= scale.Y;
        m.M31 *= scale.Z;
        m.M32 *= scale.Z;
        m.M33 *= scale.Z;
        m.Translation = translation;
        return m;
    }

    /// <summary>A live view of a transform's children, closing gaps before each read.</summary>
    private sealed class ChildList(Transform owner) : IReadOnlyList<Transform>
    {
        public int Count => owner.Live.Count;

        public Transform this[int index] => owner.Live[index]!;

        public IEnumerator<Transform> GetEnumerator()
        {
            for (var i = 0; i < Count; i++)
            {
                yield return this[i];
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    // What the world matrix does: nothing, only moves, moves and turns, or anything else (scales).
    private enum Placement
    {
        Identity,
        Translation,
        Rigid,
        General,
    }

    // Which parts of the world placement are up to date.
    [Flags]
    private enum Kept
    {
        Matrix = 1,
        Inverse = 2,
        Rotation = 4,
        InverseRotation = 8,
        Scale = 16,
        Position = 32,
    }
}
