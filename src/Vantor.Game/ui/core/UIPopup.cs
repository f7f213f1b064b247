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

    /// <summary>How it has been seen since it last came to the front of the stack. The UI manager watches the popup in front.</summary>
    internal Sighting Seen { get; set; }

    /// <summary>
    /// Since when a person could have seen the popup as it stands: the frame whose picture first showed it whole, its opening done;
    /// the real time by which that picture was on the screen; and the first frame that began a while after that.
    /// </summary>
    internal readonly record struct Sighting(int? WholeInFrame, double? OnScreenAt, int? LongEnoughFrom);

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
