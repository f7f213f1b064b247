namespace Vantor.Game;

/// <summary>Makes its object a popup, known by the object's name. It must be active in the scene as loaded; it hides itself.</summary>
public sealed class UIPopup : IntrusiveListNode<UIPopup>
{
    public Signal onShow = Signal.Create<UIPopup>();
    public Signal onHide = Signal.Create<UIPopup>();
    public Signal onRemoveFromStack = Signal.Create<UIPopup>();
    public bool showOnAwake;
    public bool pausesGame = true;

    bool awakeGuard;

    /// <summary>The frame in which it last came to the front of the stack.</summary>
    internal int InFrontSince { get; set; }

    protected override bool EnablesLast => true;

    protected override void Wake()
    {
        awakeGuard = true;
        UIManager.Instance.AddPopup(this);
        Owner.SetActive(false);
        if (showOnAwake)
            UIManager.Instance.PushPopup(this, true);
        awakeGuard = false;
    }

    protected override void Enable()
    {
        if (!awakeGuard)
            onShow.Invoke(this);
    }

    protected override void Disable()
    {
        if (!awakeGuard)
            onHide.Invoke(this);
    }

    protected override void Destroy()
    {
        if (UIManager.Instance.Exists())
            UIManager.Instance.RemovePopup(this);
    }
}
