namespace Vantor.Game;

/// <summary>Makes its object a page, known by the object's name. It must be active in the scene as loaded; it hides itself.</summary>
public sealed class UIPage : IntrusiveListNode<UIPage>
{
    public Signal onEnter = Signal.Create<UIPage>();
    public Signal onExit = Signal.Create<UIPage>();
    public bool showOnAwake;

    bool awakeGuard;

    /// <summary>The frame in which it last became the active page.</summary>
    internal int ActiveSince { get; set; }

    protected override bool EnablesLast => true;

    protected override void Wake()
    {
        awakeGuard = true;
        UIManager.Instance.AddPage(this);
        Owner.SetActive(false);
        if (showOnAwake)
            UIManager.Instance.GoToPage(this);
        awakeGuard = false;
    }

    protected override void Enable()
    {
        if (!awakeGuard)
            onEnter.Invoke(this);
    }

    protected override void Destroy()
    {
        if (UIManager.Instance.Exists())
            UIManager.Instance.RemovePage(this);
    }
}
