/*
 * Clones a template into one dot per page, in a centred row, and marks the current page by scale
 * and opacity. InitIndicators rebuilds the row with no dot lit, and SetSelected or SetNormalState
 * then lights one. They share the renderer list, in which a dot's index is its page number, and
 * selectedId.
 */
namespace Vantor.Game;

/// <summary>A row of dots under a paged scroller, with the current page's dot lit.</summary>
public sealed class UIPageIndicators : Component
{
    const float xOffsetBetweenIndicators = 0.35f;
    const float normalScale = 0.7f;

    static readonly Color normalColor = Color.White.WithAlpha(0.5f);
    static readonly Color selectedColor = Color.White;

    public SceneObject indicatorTemplate = null!;

    readonly List<SpriteRenderer> indicatorsRndrs = [];
    SceneObject? offsetNode;
    int selectedId;

    Transform Row
    {
        // Made on first use, and made again if the node has been destroyed.
        get
        {
            if (!offsetNode.Exists())
            {
                offsetNode = SceneObject.Create(nameof(offsetNode));
                offsetNode.Transform.SetParent(Transform, keepWorldPose: false);
            }
            return offsetNode.Transform;
        }
    }

    public void InitIndicators(int pagesNum)
    {
        selectedId = 0;
        DestroyIndicators();
        // Shifts the row left by half its length to centre it: 3 pages give -0.35, so the dots sit
        // at -0.35, 0 and 0.35. It must follow DestroyIndicators, which sets the row back to zero.
        Row.LocalPosition = new(-(pagesNum - 1) * 0.5f * xOffsetBetweenIndicators, 0, 0);
        for (int i = 0; i < pagesNum; i++)
        {
            var dot = indicatorTemplate.Clone(Row);
            dot.Transform.LocalPosition = new(i * xOffsetBetweenIndicators, 0, 0);
            indicatorsRndrs.Add(dot.Require<SpriteRenderer>());
            Light(indicatorsRndrs[i], false);
        }
    }

    public void SetSelected(int id)
    {
        // An id outside the row keeps the earlier selection.
        if (id < 0 || id >= indicatorsRndrs.Count)
            return;
        selectedId = id;
        SetNormalState();
    }

    /// <summary>
    /// Lights the dot at selectedId and dims the others; straight after InitIndicators that is dot
    /// 0.
    /// </summary>
    public void SetNormalState()
    {
        for (int i = 0; i < indicatorsRndrs.Count; i++)
            Light(indicatorsRndrs[i], i == selectedId);
    }

    public void DestroyIndicators()
    {
        foreach (var dot in indicatorsRndrs)
            dot.Owner.DestroyNow();
        indicatorsRndrs.Clear();
        Row.LocalPosition = Vector3.Zero;
    }

    protected override void Enable() => SetNormalState();

    static void Light(SpriteRenderer dot, bool selected)
    {
        dot.Transform.LocalScale = new(selected ? 1 : normalScale);
        dot.Color = selected ? selectedColor : normalColor;
    }
}
