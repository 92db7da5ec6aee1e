/*
 * Links transforms into a tree and keeps three things in step with it: the parent's child list,
 * the scene's list of roots and the cached world placement. An object without a parent is listed
 * by its scene, otherwise by its parent, so relinking has to leave one list and join the other.
 * Changes of place end in MarkMoved, which makes cached world values stale, and changes of order
 * or parent call LayoutChanged, which stamps the ancestors as they are linked at that moment.
 */
using System.Numerics;

namespace OutpostStrike.Platform;

public sealed partial class Transform
{
    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (or to the scene root). With
    /// <paramref name="worldPositionStays"/> the world placement is kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // The walk starts at the new parent itself, so parenting to oneself is refused too; a loop
        // would keep every climb to the root from ending.
        for (var t = newParent; t is not null; t = t._parent)
            if (t == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant.");

        // World values derive from the parent chain, so they are read before the link changes.
        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;

        var owner = gameObject;
        // Stamps the old ancestors while the link still leads to them; the call near the end
        // stamps the new ones.
        _parent?.LayoutChanged();
        if (_parent is null) owner.Scene?.RemoveRoot(owner);
        else ListByIdentity.Remove(_parent._children, this);

        _parent = newParent;
        if (newParent is null) owner.Scene?.AddRoot(owner);
        else
        {
            newParent._children.Add(this);
            SetSceneRecursively(newParent.gameObject.Scene);
        }

        if (worldPositionStays)
        {
            _localPosition = newParent is null ? worldPosition : newParent.InverseTransformPoint(worldPosition);
            _localRotation = newParent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRotation);
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // World scale 6 under a parent scale of 2 gives local 3.
            _localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        MarkMoved();
        LayoutChanged();

        if (owner.IsLive) Engine.Current.Lifecycle.RefreshActivation(owner);
        else owner.RefreshActivationQuietly();
    }

    public bool IsChildOf(Transform ancestor)
    {
        // Starts at this transform, so it counts as its own child.
        for (var t = this; t is not null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            var children = current._children;
            // The first child of that name wins and there is no backtracking: for "a/b", a first
            // "a" without a "b" gives null even if a later "a" has one.
            for (var i = 0; i < children.Count; i++)
                if (part.SequenceEqual(children[i].name)) { next = children[i]; break; }
            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    public int GetSiblingIndex()
    {
        if (_parent is not null) return ListByIdentity.IndexOf(_parent._children, this);
        return gameObject.Scene?.RootIndexOf(gameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        ListByIdentity.Remove(_parent._children, this);
        // The count is taken after the removal: of three children, int.MaxValue clamps to 2, the
        // end.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
        _parent.LayoutChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    internal void SetSceneRecursively(Scene? scene)
    {
        gameObject.Scene = scene;
        foreach (var child in _children) child.SetSceneRecursively(scene);
    }

    /// <summary>Detaches from the parent without touching scenes; used when an object is destroyed.</summary>
    internal void Unlink()
    {
        if (_parent is null) return;
        ListByIdentity.Remove(_parent._children, this);
        // Must precede clearing the link, which is the only way up to the ancestors.
        _parent.LayoutChanged();
        _parent = null;
    }

    /// <summary>Puts a fresh copy under a parent or at a scene's root without running hooks.</summary>
    internal void PlaceQuietly(Transform? newParent, Scene? scene)
    {
        // Under a parent, the scene argument is ignored and the parent's scene is used.
        if (newParent is null)
        {
            SetSceneRecursively(scene);
            scene?.AddRoot(gameObject);
        }
        else
        {
            _parent = newParent;
            newParent._children.Add(this);
            SetSceneRecursively(newParent.gameObject.Scene);
        }
        MarkMoved();
        LayoutChanged();
    }

    internal void CopyLocalFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkMoved();
    }

    /// <summary>
    /// A divisor near zero leaves the value undivided, avoiding infinity or NaN in the local scale.
    /// </summary>
    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;
}
