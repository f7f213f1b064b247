/*
 * Keeps the scroller's content under one node, offsetNode, along with the area it covers and the
 * input layers of its buttons. Elements come in through BeginAddElements, AddElement and
 * EndAddElements, in that order, or as children put directly under the scroller, which AdoptStrays
 * moves over during UpdateScroller. Both ways measure with the node at offset zero, so that
 * mTotalArea does not depend on how far the content is scrolled. Whatever changes the children
 * must also keep elementCount in step, or the next update takes stock of everything again.
 */
namespace Vantor.Game;

// What scrolls: adding and measuring the elements, and the input layers of their buttons.
public sealed partial class UIScroller
{
    const int LayerWhileDragging = -1;

    /// <summary>Every button below the scroller, with the input layer that it came with.</summary>
    List<(UIButton Button, int OwnLayer)> scrButtonsList = [];

    /// <summary>
    /// In the scroller's own space, with the content at offset zero.
    /// </summary>
    Area mTotalArea = Area.Empty;
    int elementCount;
    int startInputLayer;
    bool isAddingElements;
    bool isDragging;

    public int NumberOfElements => elementCount;
    public int StartInputLayer => startInputLayer;

    /// <summary>A drag takes the press off the content's buttons and keeps them out of reach until it ends.</summary>
    public bool IsDragging
    {
        get => isDragging;
        set
        {
            if (value == isDragging)
                return;
            // Stored before the loop because LayerFor reads it.
            isDragging = value;
            if (value)
                activeSpring = activeSpringVelocity = Vector3.Zero;
            foreach (var (button, ownLayer) in scrButtonsList.ToArray())
            {
                if (!button.Exists())
                    continue;
                button.inputLayer = LayerFor(ownLayer);
                // Going from Pressed to Normal signals a release outside, not a release, so a drag
                // that began on a button does not count as a click on it.
                if (value && button.State != UIButton.StateType.Disabled)
                    button.State = UIButton.StateType.Normal;
            }
        }
    }

    public void BeginAddElements()
    {
        Asserts.Assert(!isAddingElements);
        isAddingElements = true;
        EnsureContentNode();
        TakeStock();
    }

    /// <summary>Adds an element that already stands where it belongs at offset zero.</summary>
    public void AddElement(SceneObject element)
    {
        // Parented first, so that the local scale read next is the one relative to offsetNode.
        element.Transform.Parent = offsetNode;
        AddElement(element, element.Transform.LocalScale);
    }

    public void AddElement(SceneObject element, Vector3 elementLocalScale)
    {
        Asserts.Assert(isAddingElements && offsetNode.Exists());
        // With no elements, the area is the window's own, put there by FinishMeasuring. It is
        // dropped at the first element, or content smaller than the window would measure as large
        // as the window.
        if (elementCount++ == 0)
            mTotalArea = Area.Empty;
        element.Transform.Parent = offsetNode;
        element.Transform.LocalScale = elementLocalScale;
        Include(element);
        CollectButtons();
    }

    /// <summary>
    /// AddElement only widens the area; the offset limits and snap data are brought up to date
    /// here, once for the whole batch.
    /// </summary>
    public void EndAddElements()
    {
        FinishMeasuring();
        UpdateSnapData();
        isAddingElements = false;
    }

    Transform EnsureContentNode()
    {
        if (!offsetNode.Exists())
        {
            offsetNode = SceneObject.Create(nameof(offsetNode)).OnLayer(Owner.Layer).Transform;
            offsetNode.SetParent(Transform, keepWorldPose: false);
        }
        return offsetNode;
    }

    /// <summary>
    /// Collected into a list of its own, since AdoptStrays reparents the strays and so changes
    /// Owner.Children.
    /// </summary>
    List<SceneObject> StrayChildren()
    {
        var strays = new List<SceneObject>();
        foreach (var child in Owner.Children)
        {
            if (child.Transform != offsetNode)
                strays.Add(child);
        }
        return strays;
    }

    void AdoptStrays()
    {
        // offsetNode is itself a child, so a count of one means that there are no strays.
        if (Owner.Children.Count < 2)
            return;
        // Back to offset zero, where the strays are taken to stand; UpdateScroller moves the node
        // to the current offset later in the same call.
        offsetNode!.Position = Transform.Position;
        foreach (var stray in StrayChildren())
        {
            Include(stray);
            stray.Transform.Parent = offsetNode;
        }
        CollectButtons();
        // Counted anew so that TakeStockIfChanged, which runs next, sees no difference and does
        // not measure everything again.
        elementCount = offsetNode.Owner.Children.Count;
        UpdateOffsetRect();
    }

    void TakeStockIfChanged()
    {
        // Only the number of direct children is compared; an element that merely grows or moves is
        // not measured again by this.
        if (offsetNode!.Owner.Children.Count != elementCount)
            TakeStock();
    }

    void TakeStock()
    {
        elementCount = offsetNode!.Owner.Children.Count;
        CollectButtons();
        // Bounds are measured where things stand in the world, so content scrolled by 50 would
        // otherwise shift the area by 50.
        offsetNode.LocalPosition = Vector3.Zero;
        SetTotalArea();
    }

    void CollectButtons()
    {
        var known = scrButtonsList;
        scrButtonsList = [];
        foreach (var button in Owner.GetAllBelow<UIButton>(includeInactive: true))
        {
            // A button seen before wears a raised layer by now, which must not pass for its own.
            int seen = known.FindIndex(entry => entry.Button == button);
            int ownLayer = seen >= 0 ? known[seen].OwnLayer : button.inputLayer;
            scrButtonsList.Add((button, ownLayer));
            button.inputLayer = LayerFor(ownLayer);
        }
    }

    /// <summary>
    /// A button of own layer 2 in a scroller starting at 10 gets 12, drops to -1 during a drag and
    /// returns to 12 after it.
    /// </summary>
    int LayerFor(int ownLayer) => isDragging ? LayerWhileDragging : ownLayer + startInputLayer;

    void SetTotalArea()
    {
        mTotalArea = Area.Empty;
        Include(offsetNode!.Owner);
        FinishMeasuring();
    }

    void FinishMeasuring()
    {
        // Content without bounds counts as exactly filling the window: nothing to scroll, and no
        // empty area for the scroll bar's sums.
        if (mTotalArea.IsEmpty)
            mTotalArea = Area.Of(mScrollArea);
        UpdateOffsetRect();
    }

    void Include(SceneObject element)
    {
        foreach (var panel in element.GetAllBelow<UINineSlice>(includeInactive: true))
            ExtendsAreaBounds(panel.GetBounds());
        foreach (var renderer in element.GetAllBelow<Renderer>(includeInactive: true))
            ExtendsAreaBounds(renderer.Bounds);
        if (!textfieldBoundsControl)
            return;
        foreach (var field in element.GetAllBelow<UITextField>(includeInactive: true))
            ExtendsAreaBounds(field.GetRendererBounds());
    }

    void ExtendsAreaBounds(Bounds bounds)
    {
        var (min, max) = (bounds.Min, bounds.Max);
        // Takes all four corners of the face at the lowest depth, because in a rotated scroller
        // two opposite corners no longer span the whole extent.
        foreach (var corner in (ReadOnlySpan<Vector3>)[min, min.WithX(max.X), min.WithY(max.Y), max.WithZ(min.Z)])
            mTotalArea = mTotalArea.Including(Transform.InverseTransformPoint(corner).XY());
    }
}
