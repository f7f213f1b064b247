/*
 * Takes objects from template to live, between active and inactive, and on to destroyed. IsActive
 * caches what ShouldBeActive works out from the own switch, the parent and the template and dying
 * flags. SetActive, BringToLife and DestroyNow settle the flags of the whole tree first and run
 * component callbacks after. Those callbacks may change the tree, so they run over snapshots, and
 * flags are read again between them.
 */
namespace Vantor.Engine;

public sealed partial class SceneObject
{
    bool isDying;

    /// <summary>The object's own switch, whatever its parents' are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether it is live, and it and all its parents are switched on.</summary>
    public bool IsActive { get; private set; }

    internal bool IsKept { get; private set; }

    /// <summary>Whether it goes at the end of this frame.</summary>
    internal bool IsDoomed { get; private set; }

    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Sets the own switch of this object and of everything below it.</summary>
    public void SetActiveRecursively(bool active)
    {
        ThrowIfDestroyed();
        // Off starts at the top: one SwitchOff quiets the tree, and the calls below then change
        // only own switches. On reaches the top last, so an object that was off wakes its tree in
        // one go, with the switches below already set.
        if (!active)
            SetActive(false);

        using (var below = new Snapshot<SceneObject>(children))
        {
            for (int i = 0; i < below.Count; i++)
            {
                if (!below[i].IsDestroyed)
                    below[i].SetActiveRecursively(active);
            }
        }

        if (active)
            SetActive(true);
    }

    public void KeepAcrossLoads() => IsKept = true;

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        IsDoomed = true;
        Graveyard.Add(this, afterSeconds: 0);
    }

    public void Destroy(float afterSeconds) => Graveyard.Add(this, afterSeconds);

    public void DestroyNow()
    {
        if (isDying)
            return;

        // The callbacks in SwitchOff and Retire must run before MarkDestroyed, after which
        // Transform, Get and Add throw. Marking the tree as dying first keeps them from switching
        // it on again.
        MarkDying();
        SwitchOff();
        Retire();
        Siblings?.Remove(this);
        MarkDestroyed();
    }

    /// <summary>Puts whole trees in place, then wakes them, parents first.</summary>
    internal static void BringToLife(ReadOnlySpan<SceneObject> tops)
    {
        List<SceneObject> born = [];
        foreach (SceneObject top in tops)
        {
            if (!top.IsTemplate)
                throw new InvalidOperationException($"\"{top.Path}\" is in a scene already.");
            if (top.Parent is null)
                World.RootList.Add(top);
            // Enter settles flags and index for all the trees before any component wakes, so the
            // first callback already meets them complete.
            top.Enter(born);
        }

        WakeEarlyOnes(born);
        foreach (SceneObject sceneObject in born)
        {
            if (sceneObject.IsActive)
                sceneObject.ActivateComponents();
        }
    }

    internal void MoveBelow(SceneObject? newParent)
    {
        for (SceneObject? above = newParent; above is not null; above = above.Parent)
        {
            // Moving A below C in A/B/C walks C, B, A and stops here. Both checks precede the
            // first change, so a refused move leaves the tree as it was.
            if (above == this)
                throw new InvalidOperationException($"\"{Path}\" cannot go below itself.");
        }

        if (!IsTemplate && newParent is { IsTemplate: true })
            throw new InvalidOperationException($"\"{Path}\" is live and cannot go below the template \"{newParent.Path}\".");

        // Siblings follows Parent: here it is the old list, after the assignment the new one. A
        // parentless template has none.
        Siblings?.Remove(this);
        Parent = newParent;
        Siblings?.Add(this);
    }

    /// <summary>Follows the new parent into life, or into being shown or hidden.</summary>
    internal void FollowParent()
    {
        // The parent is set already, so BringToLife leaves this object out of RootList.
        if (IsTemplate && Parent is { IsTemplate: false })
            BringToLife([this]);
        else
            RefreshActivity();
    }

    List<SceneObject>? Siblings => Parent?.children ?? (IsTemplate ? null : World.RootList);

    /// <summary>
    /// Reads the parent's IsActive, not its switch, so a parent must be refreshed before its
    /// children.
    /// </summary>
    bool ShouldBeActive => ActiveSelf && !IsTemplate && !isDying && (Parent?.IsActive ?? true);

    static void WakeEarlyOnes(List<SceneObject> born)
    {
        List<Component>? early = null;
        foreach (SceneObject sceneObject in born)
        {
            foreach (Component component in sceneObject.components)
            {
                if (component.WakeOrder < 0)
                    (early ??= []).Add(component);
            }
        }

        // Lowest order first across all the trees: -20 in the last tree precedes -10 in the first.
        // OrderBy is stable, so equal orders keep parents first.
        foreach (Component component in early?.OrderBy(component => component.WakeOrder).ToList() ?? [])
        {
            if (!component.Owner.IsActive)
                continue;
            component.Activate();
            // BringToLife skips inactive objects, so one that its early component has just hidden
            // gets its pass here.
            if (!component.Owner.IsActive)
                component.Owner.ActivateComponents();
        }
    }

    void Enter(List<SceneObject> born)
    {
        IsTemplate = false;
        IsActive = ShouldBeActive;
        WorldIndex.Add(this);
        foreach (Component component in components)
            WorldIndex.Add(component);

        born.Add(this);
        foreach (SceneObject child in children)
            child.Enter(born);
    }

    void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        if (IsActive)
        {
            SwitchOff();
            return;
        }

        RefreshFlags();
        ActivateChildrenFirst();
    }

    void SwitchOff()
    {
        RefreshFlags();
        DeactivateComponents();
    }

    void RefreshFlags()
    {
        // Below an object whose state stays the same nothing changes either, so the walk can end
        // here.
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        Interpolation.MarkPlaced(transform);
        foreach (SceneObject child in children)
            child.RefreshFlags();
    }

    void ActivateChildrenFirst()
    {
        using (var below = new Snapshot<SceneObject>(children))
        {
            for (int i = 0; i < below.Count; i++)
            {
                if (below[i].IsActive)
                    below[i].ActivateChildrenFirst();
            }
        }

        // A child's callback may have switched this object off meanwhile.
        if (IsActive)
            ActivateComponents();
    }

    void ActivateComponents()
    {
        using var own = new Snapshot<Component>(components);

        // What enables last wakes first: it may hide the object, and then the others must not be enabled.
        for (int i = 0; i < own.Count; i++)
        {
            if (own[i].GoesLast)
                own[i].WakeOnce();
        }

        for (int i = 0; i < own.Count; i++)
        {
            if (!own[i].GoesLast)
                own[i].Activate();
        }

        for (int i = 0; i < own.Count; i++)
        {
            if (own[i].GoesLast)
                own[i].Activate();
        }
    }

    void DeactivateComponents()
    {
        using (var own = new Snapshot<Component>(components))
        {
            // Stops when a callback switches the object back on, so that components just activated
            // again are left alone.
            for (int i = 0; i < own.Count && !IsActive; i++)
                own[i].Deactivate();
        }

        using var below = new Snapshot<SceneObject>(children);
        // Objects that were off already are visited too, so Deactivate must accept their
        // components.
        for (int i = 0; i < below.Count; i++)
            below[i].DeactivateComponents();
    }

    void MarkDying()
    {
        isDying = true;
        foreach (SceneObject child in children)
            child.MarkDying();
    }

    void Retire()
    {
        using (var own = new Snapshot<Component>(components))
        {
            for (int i = 0; i < own.Count; i++)
                own[i].Retire();
        }

        using var below = new Snapshot<SceneObject>(children);
        for (int i = 0; i < below.Count; i++)
            below[i].Retire();
    }

    void MarkDestroyed()
    {
        if (IsDestroyed)
            return;

        if (!IsTemplate)
            WorldIndex.Remove(this);
        foreach (Component component in components)
        {
            component.MarkRemoved();
            if (!IsTemplate)
                WorldIndex.Remove(component);
        }

        // The transform is not in the component list, so it needs its own call.
        transform.MarkRemoved();
        IsDestroyed = isDying = true;
        foreach (SceneObject child in children)
            child.MarkDestroyed();
    }
}
